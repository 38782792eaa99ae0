using System.Runtime.CompilerServices;

namespace Desktop;

/// <summary>
/// A texture's smaller levels worked out on the CPU, each a 2 x 2 box average of the one above, halved (rounded
/// down, at least 1) as the window library steps through the levels it uploads. Averaging premultiplied colour
/// keeps transparent pixels from darkening the edges. A software GL driver builds the same levels several times
/// slower.
/// </summary>
internal static class MipChain
{
    /// <summary>The levels from the full-size one down to 1 x 1, one after another, and how many there are.</summary>
    public static (byte[] Pixels, int Levels) Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var levels = 1;
        var total = (long)width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * 4;
        }

        var pixels = new byte[total];
        rgba[..(width * height * 4)].CopyTo(pixels);
        var source = 0;
        var target = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(pixels.AsSpan(source, w * h * 4), w, h, pixels.AsSpan(target, nw * nh * 4), nw, nh);
            source = target;
            target += nw * nh * 4;
            (w, h) = (nw, nh);
        }

        return (pixels, levels);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<byte> from, int width, int height, Span<byte> to, int newWidth, int newHeight)
    {
        for (var y = 0; y < newHeight; y++)
        {
            var y0 = Math.Min(2 * y, height - 1);
            var y1 = Math.Min((2 * y) + 1, height - 1);
            for (var x = 0; x < newWidth; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min((2 * x) + 1, width - 1);
                var a = ((y0 * width) + x0) * 4;
                var b = ((y0 * width) + x1) * 4;
                var c = ((y1 * width) + x0) * 4;
                var d = ((y1 * width) + x1) * 4;
                var o = ((y * newWidth) + x) * 4;
                for (var k = 0; k < 4; k++)
                {
                    to[o + k] = (byte)((from[a + k] + from[b + k] + from[c + k] + from[d + k] + 2) >> 2);
                }
            }
        }
    }
}
