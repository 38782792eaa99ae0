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
        var index = IndexFor(screenEmPixels);
        return _atlases[index] ??= FontAtlas.Upload(Rasterise(index));
    }

    /// <summary>The ladder step <see cref="For"/> would draw from, when that atlas is not made yet.</summary>
    public int? MissingFor(float screenEmPixels)
    {
        var index = IndexFor(screenEmPixels);
        return _atlases[index] is null ? index : null;
    }

    /// <summary>The CPU's part of making a ladder step; any thread may run it.</summary>
    public FontAtlas.Pixels Rasterise(int index) =>
        FontAtlas.Rasterise(_file, _scale, (int)MathF.Ceiling(_scale.LibrarySizeFor(EmSizes[index])), _codepoints);

    /// <summary>Takes in a ladder step rasterised ahead; main thread only.</summary>
    public void Install(int index, FontAtlas.Pixels pixels) => _atlases[index] ??= FontAtlas.Upload(pixels);

    private static int IndexFor(float screenEmPixels)
    {
        for (var i = 0; i < EmSizes.Length; i++)
        {
            if (EmSizes[i] >= screenEmPixels - 0.01f)
            {
                return i;
            }
        }

        return EmSizes.Length - 1;
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases)
        {
            atlas?.Dispose();
        }
    }
}
