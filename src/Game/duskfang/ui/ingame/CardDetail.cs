using Engine;

namespace Game.Duskfang;

/// <summary>The in-game screen's panel that shows a held revealed card: its portrait, name, gender, job and position.</summary>
public sealed class CardDetail : Behaviour
{
    [field: Serialized]
    public Character? Character { get; set; }

    [field: Serialized]
    public SceneObject? Display { get; set; }

    [field: Serialized]
    public SceneObject? ObjGood { get; set; }

    [field: Serialized]
    public SceneObject? ObjBad { get; set; }

    [field: Serialized]
    public Label? TextInfo { get; set; }

    [field: Serialized]
    public Label? TextPosition { get; set; }

    /// <summary>Shows the card with its own portrait choices; the good mark shows for either side.</summary>
    public void ShowCardDetail(DuskfangLevelElement element, CharacterDisplaySpriteIndex spriteIndices)
    {
        ArgumentNullException.ThrowIfNull(element);
        Character!.SetCharacterWithIndices(element, spriteIndices);
        Display!.SetActive(true);
        TextInfo!.Text = $"Name: {element.calculateName}\nGender: {element.gender}\nJob: {DuskfangJobWords.Of(element.job)}\n";
        TextPosition!.Text = PositionName.Of(element.x, element.y);
        ObjGood!.SetActive(true);
        ObjBad!.SetActive(false);
    }

    public void HideCardDetail()
    {
        Display!.SetActive(false);
        TextInfo!.Text = "";
    }
}
