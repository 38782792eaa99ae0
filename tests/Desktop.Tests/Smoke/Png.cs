/*
 * Decodes a PNG file into RGBA bytes so that tests can ask for the colour of a pixel. Read walks
 * the chunks, takes the size and colour type from IHDR, gathers the IDAT data and inflates it;
 * Unfilter then undoes each row's prediction and widens RGB to RGBA. Another bit depth, colour
 * type or interlacing raises InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Desktop.Tests.Smoke;

/// <summary>A decoded 8-bit RGB or RGBA PNG (what the program's screenshots are), enough to check pixels.</summary>
public sealed class Png
{
    /// <summary>
    /// Four bytes a pixel, row by row from the top left, whether or not the file had alpha; the
    /// indexer leaves the alpha out.
    /// </summary>
    private readonly byte[] _rgba;

    private Png(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Pixel (2, 1) of a picture 10 wide starts at byte (1 * 10 + 2) * 4 = 48. Keep x below Width,
    /// since a larger one lands in the next row.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    public static Png Read(string path)
    {
        var file = File.ReadAllBytes(path);
        // The length is tested first because reading the eight signature bytes throws on a shorter
        // file.
        if (file.Length < 8 || BinaryPrimitives.ReadUInt64BigEndian(file) != 0x89504E470D0A1A0A)
        {
            throw new InvalidDataException($"{path} is not a PNG.");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("Only 8-bit non-interlaced PNGs are read here.");
                }

                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"PNG colour type {data[9]} is not read here."),
                };
            }
            else if (type == "IDAT")
            {
                // One compressed stream may be cut at any byte into several IDAT chunks, so the
                // pieces are joined before inflating.
                compressed.Write(data);
            }

            // The 12 bytes are the length, type and checksum around the data: a 13-byte IHDR at 8
            // puts the next chunk at 33.
            at += 12 + length;
        }

        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new Png(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Each raw row is a filter byte followed by stride bytes, hence the steps of stride + 1.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The row above the first counts as zeros.
            var up = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // Left, above and above left, in the same channel. They must be decoded already,
                // so rows and bytes are taken in order.
                int a = i >= channels ? row[i - channels] : 0;
                int b = up[i];
                int c = i >= channels ? up[i - channels] : 0;
                // The cast keeps the sum modulo 256: 200 + 100 becomes 44.
                row[i] = (byte)(src[i] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {filter} is unknown."),
                });
            }
        }

        if (channels == 4)
        {
            return pixels;
        }

        var rgba = new byte[width * height * 4];
        for (var p = 0; p < width * height; p++)
        {
            rgba[(p * 4) + 0] = pixels[(p * 3) + 0];
            rgba[(p * 4) + 1] = pixels[(p * 3) + 1];
            rgba[(p * 4) + 2] = pixels[(p * 3) + 2];
            rgba[(p * 4) + 3] = 255;
        }

        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
