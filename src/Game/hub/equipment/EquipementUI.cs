using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>The equipment screen: the character with its level and upgrade button, its equipment slots and the stock below.</summary>
public sealed class EquipementUI : UIController, IScreen
{
    public static string Path => "Quillop/EquipementUI";

    [Serialized]
    internal SceneObject? _cardTemplate;

    public SceneObject? ItemTemplate;

    public Transform? Content;

    public Transform? CardContent;

    /// <summary>The equipment slots: the template's, then one per blank card.</summary>
    public List<Transform> EquipItems = [];

    public SceneObject? Character;

    public Label? TextLevelCharacter;

    public Action? OnButtonUpgradeCharacterClick;

    private readonly List<SceneObject> _blankCards = [];

    public void InitBlankCard(int numberBlankCard) => ItemButtons.InitBlankCards(_cardTemplate, CardContent, numberBlankCard, EquipItems, _blankCards);

    public void ClickButtonUpgradeCharacter() => OnButtonUpgradeCharacterClick?.Invoke();
}
