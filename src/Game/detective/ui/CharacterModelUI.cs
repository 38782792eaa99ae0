using Engine;

namespace Game.Detective;

/// <summary>A character drawn with UI images that can draw a new random look: a hair colour, a boy or a girl, and parts from "CharacterTheme/".</summary>
public sealed partial class CharacterModelUI : Behaviour
{
    public Image? _body;
    public Image? _bodyLine;
    public Image? _head;
    public Image? _headLine;
    public Image? _eyeBrow;
    public Image? _eyes;
    public Image? _mouth;
    public Image? _maskFace;
    public Image? _hairColor;
    public Image? _hairLine;
    public Image? _hairShadow;
    public Image? _hairBack;
    public Image? _hairBackLine;
    public Image? _hairBackShadow;
    public Image? _outfit;

    /// <summary>Hair colours and their shadows, entry by entry.</summary>
    public Color[] _colorHairs = [];

    public Color[] _colorHairShadows = [];

    /// <summary>Not read.</summary>
    public float _time;
}
