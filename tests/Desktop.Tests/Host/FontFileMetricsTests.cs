/*
 * Checks the font numbers read straight from a file's bytes, and the error for bytes that hold no
 * font.
 */
namespace Desktop.Tests.Host;

public sealed class FontFileMetricsTests
{
    private static string FontPath => Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "Lato-Bold.ttf");

    [Fact]
    public void The_game_font_relates_the_libraries_pixel_height_to_the_em()
    {
        var metrics = FontFileMetrics.Read(File.ReadAllBytes(FontPath));
        Assert.Equal(new FontFileMetrics(2000, 1974, -426), metrics);
        // The line height is 1974 + 426 = 2400 units on a 2000-unit em, a ratio of 1.2, so 100
        // becomes 120.
        Assert.Equal(120f, metrics.LibrarySizeFor(100f), 3);
        Assert.Equal(100f, metrics.EmPixelsFor(120), 3);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused_clearly()
    {
        var e = Assert.Throws<InvalidDataException>(() => FontFileMetrics.Read(new byte[64]));
        Assert.Contains("no 'head' table", e.Message);
    }
}
