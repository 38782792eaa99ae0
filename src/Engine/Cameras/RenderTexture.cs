namespace Engine;

/// <summary>A picture a host can draw: sprites are drawn from recipes, render textures by cameras.</summary>
public abstract class Texture : Asset
{
    public abstract int Width { get; }

    public abstract int Height { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>A host's cache slot (the desktop keeps its GPU texture here).</summary>
    public object? HostData { get; set; }
}

public enum TextureFilter
{
    Point,
    Bilinear,
}

public enum RenderTextureFormat
{
    Rgba32,
}

/// <summary>
/// A texture that cameras render into by hand. Headless it holds no pixels, only what was rendered into it
/// and when, so tests can follow a capture.
/// </summary>
public sealed class RenderTexture : Texture
{
    private readonly int _width;
    private readonly int _height;

    public RenderTexture(int width, int height, int depthBits = 24, RenderTextureFormat format = RenderTextureFormat.Rgba32)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _width = width;
        _height = height;
        DepthBits = depthBits;
        Format = format;
    }

    public override int Width => _width;

    public override int Height => _height;

    public int DepthBits { get; }

    public RenderTextureFormat Format { get; }

    public bool UseMipMap { get; set; }

    public bool IsCreated { get; private set; }

    /// <summary>Renders received since it was created, counting every camera.</summary>
    public int RenderCount { get; private set; }

    public Camera? LastRenderedBy { get; private set; }

    public int LastRenderedFrame { get; private set; } = -1;

    public void Create() => IsCreated = true;

    public void Release()
    {
        IsCreated = false;
        RenderCount = 0;
        LastRenderedBy = null;
        LastRenderedFrame = -1;
    }

    internal void RecordRender(Camera camera, int frame)
    {
        IsCreated = true;
        RenderCount++;
        LastRenderedBy = camera;
        LastRenderedFrame = frame;
    }
}
