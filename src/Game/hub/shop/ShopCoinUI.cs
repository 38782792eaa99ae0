using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>The coin shop: the stock on top and one row of items to take.</summary>
public sealed class ShopCoinUI : UIController, IScreen
{
    public static string Path => "Quillop/ShopCoinUI";

    [Serialized]
    internal SceneObject? _cardTemplate;

    public SceneObject? ItemTemplate;

    public Transform? Content;

    public Transform? CardContent;

    public List<Transform> EquipItems = [];

    public Action? OnButtonCloseClick;

    private readonly List<SceneObject> _blankCards = [];

    public void InitBlankCard(int n) => ItemButtons.InitBlankCards(_cardTemplate, CardContent, n, EquipItems, _blankCards);

    public void ClickButtonClose() => OnButtonCloseClick?.Invoke();
}
