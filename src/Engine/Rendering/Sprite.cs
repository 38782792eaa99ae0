using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite's pixels in code; the host rasterises it once at the resolution it needs.</summary>
public interface ISpriteRecipe
{
    /// <summary>Draws into a canvas whose size is the sprite's size times the host's scale.</summary>
    void Draw(PixelCanvas canvas);
}

/// <summary>
/// A sprite: a named picture of a native size in pixels, drawn by its recipe. The border (left, bottom, right,
/// top, in pixels) marks the parts that a sliced image keeps unstretched. Sprites compare by identity.
/// </summary>
public sealed class Sprite : Asset
{
    public Sprite(string name, int width, int height, ISpriteRecipe recipe, Vector4 border = default)
    {
        Name = name;
        Width = width;
        Height = height;
        Recipe = recipe;
        Border = border;
    }

    public int Width { get; }

    public int Height { get; }

    public Vector4 Border { get; }

    public ISpriteRecipe Recipe { get; }

    /// <summary>
    /// Nothing in the picture has a sharp edge (a gradient), so a stretched draw needs only the resolution of its
    /// less stretched side; hosts then rasterise it at the scale it shows rather than at its stretch.
    /// </summary>
    public bool Smooth { get; init; }

    /// <summary>A host's cache slot (the desktop keeps its texture here).</summary>
    public object? HostData { get; set; }

    public override string ToString() => Name;
}
