using System.Globalization;
using Engine;

namespace Game.Detective;

/// <summary>
/// A character that changes its look about once a second: eyebrows, eyes, hair and outfit drawn at random from
/// the "CharacterTheme/" sprites. The runtime draws sprites through images, so its parts are images; a part
/// whose sprite is not there is left empty.
/// </summary>
public sealed class CharacterModel : Behaviour
{
    public Image? _body;
    public Image? _bodyLine;
    public Image? _head;
    public Image? _headLine;
    public Image? _eyeBrow;
    public Image? _eyes;
    public Image? _mouth;
    public Image? _hairColor;
    public Image? _hairLine;
    public Image? _hairShadow;
    public Image? _outfit;

    /// <summary>Seconds since the last new look.</summary>
    [Serialized]
    private float _time;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_time <= 1f)
        {
            return;
        }

        _time = 0f;
        const string look = "Girl";
        Set(_eyeBrow, $"CharacterTheme/Eyebrow_{look}/Eyebrow_{look}_{Draw(1, 6)}");
        Set(_eyes, $"CharacterTheme/Eyes_{look}/Eyes_{look}_{Draw(1, 6)}");
        var hair = Draw(1, 2);
        Set(_hairColor, $"CharacterTheme/Hair_{look}/{hair}_Hair_{look}_Color");
        Set(_hairLine, $"CharacterTheme/Hair_{look}/{hair}_Hair_{look}_Line");
        Set(_hairShadow, $"CharacterTheme/Hair_{look}/{hair}_Hair_{look}_Shadow");
        Set(_outfit, $"CharacterTheme/Outfit_{look}/Outfit_{look}_{Draw(1, 6)}");
    }

    /// <summary>A whole number from min to max, both included.</summary>
    internal static string Draw(int min, int max) => Rng.Range(min, max + 1).ToString(CultureInfo.InvariantCulture);

    internal static Sprite? Set(Image? part, string path)
    {
        var sprite = Resources.Load<Sprite>(path);
        if (part.Exists())
        {
            part!.Sprite = sprite;
        }

        return sprite;
    }
}
