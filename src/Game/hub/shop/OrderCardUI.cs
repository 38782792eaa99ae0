using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>The order cards: the stock on top, then two rows of cards to order at level 1 and level 2.</summary>
public sealed class OrderCardUI : UIController, IScreen
{
    public static string Path => "Quillop/OrderCardUI";

    [Serialized]
    internal SceneObject? _cardTemplate;

    public SceneObject? ItemTemplate;

    public Transform? Content;

    public Transform? CardContent1;

    public Transform? CardContent2;

    public List<Transform> EquipItems = [];

    public Action? OnButtonCloseClick;

    private readonly List<SceneObject> _blankCards = [];

    public void InitBlankCard(int n) => ItemButtons.InitBlankCards(_cardTemplate, CardContent1, n, EquipItems, _blankCards);

    public void ClickButtonClose() => OnButtonCloseClick?.Invoke();
}
