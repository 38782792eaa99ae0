using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>One glyph in an atlas: its texture region and its box relative to the pen, in atlas pixels (y down).</summary>
internal readonly record struct AtlasGlyph(Vector4 Uv, Vector2 BoxMin, Vector2 BoxMax, float Advance)
{
    public bool IsBlank => BoxMax.X <= BoxMin.X || BoxMax.Y <= BoxMin.Y;
}

/// <summary>The game font rasterised at one size into a premultiplied texture.</summary>
internal sealed class FontAtlas : IDisposable
{
    // Room around each glyph for filtering, and the margin drawn around its box so the filter's fade is not cut.
    private const int Padding = 2;
    private const int Bleed = 1;

    private readonly Dictionary<int, AtlasGlyph> _glyphs;

    private FontAtlas(float emPixels, Texture2D texture, Dictionary<int, AtlasGlyph> glyphs)
    {
        EmPixels = emPixels;
        Texture = texture;
        _glyphs = glyphs;
    }

    /// <summary>Pixels per em this atlas was rasterised at.</summary>
    public float EmPixels { get; }

    public Texture2D Texture { get; }

    public bool TryGet(int codepoint, out AtlasGlyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>The atlas's pixels and glyph places, worked out by the CPU alone, so any thread may do it.</summary>
    public static unsafe Pixels Rasterise(byte[] file, LibraryFontScale scale, int librarySize, int[] codepoints)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(codepoints);
        GlyphInfo* infos;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            infos = Raylib.LoadFontData(data, file.Length, librarySize, points, codepoints.Length, FontType.Default);
        }

        if (infos is null)
        {
            throw new InvalidDataException($"The font could not be rasterised at {librarySize} px.");
        }

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, librarySize, Padding, 1);
        try
        {
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(&image);
            var pixels = TexturePixels.Of(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height, mipmaps: true);
            var baseline = scale.LibraryBaseline(librarySize);
            var glyphs = new Dictionary<int, AtlasGlyph>(codepoints.Length);
            for (var i = 0; i < codepoints.Length; i++)
            {
                var info = infos[i];
                var rec = recs[i];
                var min = new Vector2(info.OffsetX - Bleed, info.OffsetY - baseline - Bleed);
                var size = new Vector2(rec.Width + (2 * Bleed), rec.Height + (2 * Bleed));
                var uv = new Vector4(
                    (rec.X - Bleed) / image.Width,
                    (rec.Y - Bleed) / image.Height,
                    (rec.X + rec.Width + Bleed) / image.Width,
                    (rec.Y + rec.Height + Bleed) / image.Height);
                glyphs[info.Value] = rec.Width > 0 && rec.Height > 0
                    ? new AtlasGlyph(uv, min, min + size, info.AdvanceX)
                    : new AtlasGlyph(default, default, default, info.AdvanceX);
            }

            return new Pixels(scale.EmPixelsFor(librarySize), pixels, glyphs);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(infos, codepoints.Length);
        }
    }

    /// <summary>Makes the texture of rasterised pixels; main thread only.</summary>
    public static FontAtlas Upload(Pixels pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        return new FontAtlas(pixels.EmPixels, TextureUpload.Upload(pixels.Texture), pixels.Glyphs);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    /// <summary>An atlas rasterised and not yet uploaded.</summary>
    public sealed record Pixels(float EmPixels, TexturePixels Texture, Dictionary<int, AtlasGlyph> Glyphs);
}
