using Engine;

namespace Game.Duskfang;

/// <summary>The in-game screen's panel that shows a held revealed card: its portrait, name, gender, job and position.</summary>
public sealed class CardDetail : Behaviour
{
    [Serialized]
    private Character? _character;

    [Serialized]
    private SceneObject? _display;

    [Serialized]
    private SceneObject? _objGood;

    [Serialized]
    private SceneObject? _objBad;

    [Serialized]
    private Label? _textInfo;

    [Serialized]
    private Label? _textPosition;

    public Character? Character
    {
        get => _character;
        set => _character = value;
    }

    public SceneObject? Display
    {
        get => _display;
        set => _display = value;
    }

    public SceneObject? ObjGood
    {
        get => _objGood;
        set => _objGood = value;
    }

    public SceneObject? ObjBad
    {
        get => _objBad;
        set => _objBad = value;
    }

    public Label? TextInfo
    {
        get => _textInfo;
        set => _textInfo = value;
    }

    public Label? TextPosition
    {
        get => _textPosition;
        set => _textPosition = value;
    }

    /// <summary>Shows the card with its own portrait choices; the good mark shows for either side.</summary>
    public void ShowCardDetail(DuskfangLevelElement element, CharacterDisplaySpriteIndex spriteIndices)
    {
        ArgumentNullException.ThrowIfNull(element);
        _character!.SetCharacterWithIndices(element, spriteIndices);
        _display!.SetActive(true);
        _textInfo!.Text = $"Name: {element.calculateName}\nGender: {element.gender}\nJob: {element.job}\n";
        _textPosition!.Text = PositionName.Of(element.x, element.y);
        _objGood!.SetActive(true);
        _objBad!.SetActive(false);
    }

    public void HideCardDetail()
    {
        _display!.SetActive(false);
        _textInfo!.Text = "";
    }
}
