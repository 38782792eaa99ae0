using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Sprites rasterised from their recipes into textures, kept in the sprite's host slot. A texture is made at the
/// scale the sprite is drawn at (rounded up a step) and made again, finer, only when the sprite is drawn larger;
/// mipmaps and trilinear filtering keep it smooth when drawn smaller.
/// </summary>
internal sealed class SpriteTextureCache : IDisposable
{
    private readonly List<SpriteTexture> _made = [];

    public int TextureCount => _made.Count;

    public Texture2D Get(Sprite sprite, float? wantedScale)
    {
        var held = sprite.HostData as SpriteTexture;
        if (held is not null && held.Owner != this)
        {
            held = null;
        }

        if (held is not null && (held.Failed || wantedScale is not { } wanted || wanted <= held.Scale))
        {
            return held.Texture;
        }

        var scale = SpriteScale.Bucket(wantedScale ?? 1f, sprite);
        if (held is not null && scale <= held.Scale)
        {
            return held.Texture;
        }

        var made = Rasterise(sprite, scale);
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

        (held.Texture, held.Scale, held.Failed) = made;
        return held.Texture;
    }

    private static (Texture2D Texture, float Scale, bool Failed) Rasterise(Sprite sprite, float scale)
    {
        var (width, height) = SpriteScale.PixelSize(sprite, scale);
        var canvas = new PixelCanvas(width, height, scale);
        try
        {
            sprite.Recipe.Draw(canvas);
        }
        catch (Exception e)
        {
            Log.Error($"Sprite '{sprite.Name}' could not be drawn and stays blank: {e.GetType().Name}: {e.Message}");
            return (TextureUpload.Rgba(new byte[4], 1, 1, mipmaps: false), float.MaxValue, true);
        }

        return (TextureUpload.Rgba(canvas.ToPremultipliedRgba32(), width, height, mipmaps: true), scale, false);
    }

    public void Dispose()
    {
        foreach (var t in _made)
        {
            Raylib.UnloadTexture(t.Texture);
        }

        _made.Clear();
    }

    private sealed class SpriteTexture(SpriteTextureCache owner)
    {
        public SpriteTextureCache Owner { get; } = owner;

        public Texture2D Texture { get; set; }

        public float Scale { get; set; }

        public bool Failed { get; set; }
    }
}
