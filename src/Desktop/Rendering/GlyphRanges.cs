namespace Desktop;

/// <summary>The characters the atlases hold: Latin letters with their accents, and common punctuation.</summary>
internal static class GlyphRanges
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),
        (0xA0, 0xFF),
        (0x100, 0x17F),
        (0x2013, 0x2014),
        (0x2018, 0x201E),
        (0x2022, 0x2022),
        (0x2026, 0x2026),
        (0x20AC, 0x20AC),
        (0x2122, 0x2122),
    ];

    public static int[] Codepoints() => [.. Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1))];
}
