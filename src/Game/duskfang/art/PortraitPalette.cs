using Engine;

namespace Game.Duskfang;

/// <summary>The colours of the portraits: skin and hair tones, and the look of each portrait colour.</summary>
public static class PortraitPalette
{
    /// <summary>Every portrait layer is a square of this many native units; layers stack exactly.</summary>
    public const int Size = 256;

    public static readonly Color SkinLight = Color.FromHex("#F8D5BC");
    public static readonly Color SkinTan = Color.FromHex("#E9B68F");
    public static readonly Color SkinBrown = Color.FromHex("#B97B57");
    public static readonly Color SkinDeep = Color.FromHex("#7F4F38");

    public static readonly Color HairBlack = Color.FromHex("#2E2433");
    public static readonly Color HairBrown = Color.FromHex("#6E4428");
    public static readonly Color HairBlonde = Color.FromHex("#EBC26C");
    public static readonly Color HairGinger = Color.FromHex("#C9612F");
    public static readonly Color HairGrey = Color.FromHex("#B8B2C2");
    public static readonly Color HairPlum = Color.FromHex("#7B3E7E");

    public static readonly Color Blush = Color.FromHex("#FF7A8A59");
    public static readonly Color Mouth = Color.FromHex("#9B3A44");
    public static readonly Color Eye = Color.FromHex("#2A1E3A");

    public static readonly Color Gold = Color.FromHex("#F2B33D");
    public static readonly Color Silver = Color.FromHex("#D9DCE6");
    public static readonly Color Navy = Color.FromHex("#26346B");
    public static readonly Color Cloth = Color.FromHex("#F7F3EA");

    /// <summary>The main tone of a portrait colour (the backdrop behind the character).</summary>
    public static Color Of(DuskfangColor color) => color switch
    {
        DuskfangColor.Black => Color.FromHex("#2F2B3A"),
        DuskfangColor.White => Color.FromHex("#F3EFE8"),
        DuskfangColor.Blue => Color.FromHex("#4C7FD8"),
        DuskfangColor.Green => Color.FromHex("#57B26B"),
        DuskfangColor.Yellow => Color.FromHex("#F2C94C"),
        DuskfangColor.Orange => Color.FromHex("#F0893B"),
        DuskfangColor.Grey => Color.FromHex("#9B99A8"),
        DuskfangColor.Red => Color.FromHex("#D8474F"),
        DuskfangColor.Violet => Color.FromHex("#8C5AD6"),
        DuskfangColor.Mix => Color.FromHex("#E0709A"),
        _ => Color.FromHex("#6A4A8C"),
    };

    /// <summary>The bands of the Mix backdrop, left to right.</summary>
    public static readonly Color[] MixBands =
    [
        Of(DuskfangColor.Red), Of(DuskfangColor.Orange), Of(DuskfangColor.Yellow), Of(DuskfangColor.Green), Of(DuskfangColor.Blue), Of(DuskfangColor.Violet),
    ];
}
