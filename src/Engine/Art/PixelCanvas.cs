using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A pixel buffer that sprite recipes draw into (RGBA, straight alpha, row 0 at the top). Shapes, gradients and
/// glyph helpers build on <see cref="Blend"/>.
/// </summary>
public sealed partial class PixelCanvas
{
    private readonly float[] _rgba;

    public PixelCanvas(int width, int height, float scale = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Scale = scale;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels of this canvas per pixel of the sprite's native size.</summary>
    public float Scale { get; }

    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return new Color(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        _rgba[i] = c.R;
        _rgba[i + 1] = c.G;
        _rgba[i + 2] = c.B;
        _rgba[i + 3] = c.A;
    }

    /// <summary>Composites a colour over a pixel with a coverage in 0..1 ("over" with straight alpha).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Blend(int x, int y, Color c, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var a = c.A * Math.Clamp(coverage, 0f, 1f);
        if (a <= 0f)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        var da = _rgba[i + 3];
        var outA = a + (da * (1f - a));
        if (outA <= 0f)
        {
            return;
        }

        _rgba[i] = ((c.R * a) + (_rgba[i] * da * (1f - a))) / outA;
        _rgba[i + 1] = ((c.G * a) + (_rgba[i + 1] * da * (1f - a))) / outA;
        _rgba[i + 2] = ((c.B * a) + (_rgba[i + 2] * da * (1f - a))) / outA;
        _rgba[i + 3] = outA;
    }

    /// <summary>The pixels as 8-bit RGBA bytes, for uploading to a texture.</summary>
    public byte[] ToRgba32()
    {
        var bytes = new byte[_rgba.Length];
        for (var i = 0; i < _rgba.Length; i++)
        {
            bytes[i] = ToByte(_rgba[i]);
        }

        return bytes;
    }
}
