using Engine;

namespace Desktop;

/// <summary>
/// The game font at a ladder of sizes, each rasterised on first use. A glyph is drawn from the smallest atlas
/// at least as large as it appears on screen and scaled down from there, so text stays crisp at any size.
/// </summary>
internal sealed class FontAtlasSet : IDisposable
{
    /// <summary>Atlas sizes in pixels per em; text drawn larger than the last is scaled up from it.</summary>
    private static readonly int[] EmSizes = [12, 16, 20, 24, 30, 36, 44, 54, 66, 80, 96, 128];

    private readonly byte[] _file;
    private readonly FontAtlas?[] _atlases = new FontAtlas?[EmSizes.Length];
    private readonly int[] _codepoints;
    private readonly LibraryFontScale _scale;

    /// <summary>The atlases of the font file the engine measures text with, holding the characters it has.</summary>
    public FontAtlasSet(string fontPath, TrueTypeFont font)
    {
        ArgumentNullException.ThrowIfNull(font);
        _file = File.ReadAllBytes(fontPath);
        _scale = LibraryFontScale.Of(font);
        _codepoints = [.. GlyphRanges.Codepoints().Where(c => c == ' ' || font.HasGlyph(c))];
    }

    /// <summary>The atlas to draw a glyph from that appears this many pixels per em on screen.</summary>
    public FontAtlas For(float screenEmPixels)
    {
        var index = EmSizes.Length - 1;
        for (var i = 0; i < EmSizes.Length; i++)
        {
            if (EmSizes[i] >= screenEmPixels - 0.01f)
            {
                index = i;
                break;
            }
        }

        return _atlases[index] ??= FontAtlas.Load(_file, _scale, (int)MathF.Ceiling(_scale.LibrarySizeFor(EmSizes[index])), _codepoints);
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases)
        {
            atlas?.Dispose();
        }
    }
}
