/*
 * Checks the chain of ever smaller images built from RGBA bytes, four to a pixel. Build returns
 * one array with the levels back to back, largest first, and their count, so the tests find a
 * level by its byte offset.
 */
namespace Desktop.Tests.Host;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, new[] { 1 })]
    [InlineData(4, 4, new[] { 16, 4, 1 })]
    [InlineData(5, 3, new[] { 15, 2, 1 })]
    [InlineData(8, 1, new[] { 8, 4, 2, 1 })]
    public void The_levels_halve_rounding_down_to_one_pixel_as_the_window_library_reads_them(int width, int height, int[] pixelsPerLevel)
    {
        // For 5 x 3 the levels are 5 x 3, 2 x 1 and 1 x 1: 15 + 2 + 1 = 18 pixels, or 72 bytes.
        var (pixels, levels) = MipChain.Build(new byte[width * height * 4], width, height);

        Assert.Equal(pixelsPerLevel.Length, levels);
        Assert.Equal(pixelsPerLevel.Sum() * 4, pixels.Length);
    }

    [Fact]
    public void A_level_averages_premultiplied_pixels_so_a_transparent_neighbour_only_thins_an_edge()
    {
        // Left column opaque red, right column transparent (premultiplied, so all zero), over 2 x 2 pixels.
        byte[] rgba = [255, 0, 0, 255, 0, 0, 0, 0, 255, 0, 0, 255, 0, 0, 0, 0];

        var (pixels, _) = MipChain.Build(rgba, 2, 2);

        Assert.Equal(rgba, pixels[..16]);
        // Two of four pixels are red, and 510 / 4 = 127.5 rounds up to 128 for red and alpha
        // alike.
        Assert.Equal(new byte[] { 128, 0, 0, 128 }, pixels[16..]);
    }

    [Fact]
    public void An_odd_edge_row_is_averaged_with_itself_not_read_past_the_end()
    {
        // 3 x 1: the smaller level is 1 x 1, made of the first two pixels.
        byte[] rgba = [10, 20, 30, 40, 30, 40, 50, 60, 255, 255, 255, 255];

        var (pixels, levels) = MipChain.Build(rgba, 3, 1);

        Assert.Equal(2, levels);
        // The first level takes 3 x 4 = 12 bytes.
        Assert.Equal(new byte[] { 20, 30, 40, 50 }, pixels[12..]);
    }
}
