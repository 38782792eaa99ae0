using Engine;

namespace Desktop;

/// <summary>
/// Relates the window library's glyph sizes to the game's. The library sizes glyphs by the font's
/// ascender-to-descender height; the game, like its metrics, by the em.
/// </summary>
internal readonly record struct LibraryFontScale(int UnitsPerEm, int Ascender, int Descender)
{
    public static LibraryFontScale Of(TrueTypeFont font)
    {
        ArgumentNullException.ThrowIfNull(font);
        return new LibraryFontScale(font.UnitsPerEm, font.Ascender, font.Descender);
    }

    /// <summary>The library's pixel height that draws glyphs one em of this many pixels.</summary>
    public float LibrarySizeFor(float emPixels) => emPixels * (Ascender - Descender) / UnitsPerEm;

    public float EmPixelsFor(int librarySize) => librarySize * (float)UnitsPerEm / (Ascender - Descender);

    /// <summary>The library's baseline below the top of a glyph cell, truncated as it does when it places glyphs.</summary>
    public int LibraryBaseline(int librarySize) => (int)(Ascender * ((float)librarySize / (Ascender - Descender)));
}
