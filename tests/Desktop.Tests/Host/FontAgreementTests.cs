using Engine;
using Raylib_cs;

namespace Desktop.Tests.Host;

/// <summary>The engine lays text out with its own reading of the font; the window draws the library's glyphs. They must agree.</summary>
public sealed class FontAgreementTests
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "Lato-Bold.ttf");

    [Fact]
    public void The_library_sizes_glyphs_by_line_height_and_the_engine_by_the_em()
    {
        var scale = LibraryFontScale.Of(TrueTypeFont.Load(FontPath));
        Assert.Equal(new LibraryFontScale(2000, 1974, -426), scale);
        Assert.Equal(120f, scale.LibrarySizeFor(100f), 3);
        Assert.Equal(100f, scale.EmPixelsFor(120), 3);
        Assert.Equal(98, scale.LibraryBaseline(120));
    }

    [Fact]
    public unsafe void Every_advance_the_engine_measures_is_the_one_the_window_draws_with()
    {
        var font = TrueTypeFont.Load(FontPath);
        var scale = LibraryFontScale.Of(font);
        const int librarySize = 1200;
        var em = scale.EmPixelsFor(librarySize);
        int[] codepoints = [.. "AWavyQuickfox jumps, 0123456789!?éÖß€".EnumerateRunes().Select(r => r.Value)];
        var bytes = File.ReadAllBytes(FontPath);
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, librarySize, points, codepoints.Length, FontType.Default);
            try
            {
                for (var i = 0; i < codepoints.Length; i++)
                {
                    // The library keeps whole pixels, so at a thousand pixels an em they agree within one.
                    Assert.InRange(glyphs[i].AdvanceX - font.Advance(codepoints[i], em), -1f, 1f);
                }
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
        }
    }
}
