using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Sprites rasterised from their recipes into textures, kept in the sprite's host slot. A texture is made at the
/// scale the sprite is drawn at (rounded up a step) and made again, finer, only when the sprite is drawn larger;
/// mipmaps and trilinear filtering keep it smooth when drawn smaller. The sprites a frame needs can be
/// rasterised ahead, side by side on the CPU's cores, before the frame is drawn.
/// </summary>
internal sealed class SpriteTextureCache : IDisposable
{
    private readonly List<SpriteTexture> _made = [];

    public int TextureCount => _made.Count;

    public Texture2D Get(Sprite sprite, float? wantedScale)
    {
        var held = Held(sprite);
        if (ScaleNeeded(held, sprite, wantedScale) is not { } scale)
        {
            return held!.Texture;
        }

        return Install(sprite, held, Rasterise(sprite, scale));
    }

    /// <summary>The scale a draw at this size would rasterise the sprite at; null when its texture serves.</summary>
    public float? ScaleNeeded(Sprite sprite, float? wantedScale) => ScaleNeeded(Held(sprite), sprite, wantedScale);

    /// <summary>Rasterised pixels of a sprite at a scale; any thread may run it.</summary>
    public static Raster Rasterise(Sprite sprite, float scale)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var (width, height) = SpriteScale.PixelSize(sprite, scale);
        var canvas = new PixelCanvas(width, height, scale);
        try
        {
            sprite.Recipe.Draw(canvas);
        }
        catch (Exception e)
        {
            return new Raster(TexturePixels.Of(new byte[4], 1, 1, mipmaps: false), float.MaxValue, $"{e.GetType().Name}: {e.Message}");
        }

        return new Raster(TexturePixels.Of(canvas.ToPremultipliedRgba32(), width, height, mipmaps: true), scale, null);
    }

    /// <summary>Takes in a sprite rasterised ahead, unless its texture already serves that scale; main thread only.</summary>
    public void Install(Sprite sprite, Raster raster)
    {
        ArgumentNullException.ThrowIfNull(raster);
        var held = Held(sprite);
        if (held is null || (!held.Failed && raster.Scale > held.Scale))
        {
            Install(sprite, held, raster);
        }
    }

    public void Dispose()
    {
        foreach (var t in _made)
        {
            Raylib.UnloadTexture(t.Texture);
        }

        _made.Clear();
    }

    private static float? ScaleNeeded(SpriteTexture? held, Sprite sprite, float? wantedScale)
    {
        if (held is not null && (held.Failed || wantedScale is not { } wanted || wanted <= held.Scale))
        {
            return null;
        }

        var scale = SpriteScale.Bucket(wantedScale ?? 1f, sprite);
        return held is not null && scale <= held.Scale ? null : scale;
    }

    private SpriteTexture? Held(Sprite sprite) => sprite.HostData is SpriteTexture held && held.Owner == this ? held : null;

    private Texture2D Install(Sprite sprite, SpriteTexture? held, Raster raster)
    {
        if (raster.Error is { } error)
        {
            Log.Error($"Sprite '{sprite.Name}' could not be drawn and stays blank: {error}");
        }

        var texture = TextureUpload.Upload(raster.Pixels);
        if (held is null)
        {
            held = new SpriteTexture(this);
            _made.Add(held);
            sprite.HostData = held;
        }
        else
        {
            // Quads already batched this frame still point at the old texture: draw them before it goes.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(held.Texture);
        }

        (held.Texture, held.Scale, held.Failed) = (texture, raster.Scale, raster.Error is not null);
        return held.Texture;
    }

    /// <summary>A sprite's pixels at a scale, or, when its recipe failed, a blank pixel and what went wrong.</summary>
    public sealed record Raster(TexturePixels Pixels, float Scale, string? Error);

    private sealed class SpriteTexture(SpriteTextureCache owner)
    {
        public SpriteTextureCache Owner { get; } = owner;

        public Texture2D Texture { get; set; }

        public float Scale { get; set; }

        public bool Failed { get; set; }
    }
}
