using System.Numerics;

namespace Engine;

/// <summary>
/// A component that draws its own quads (particles, skeletal characters) instead of being a UI graphic. The
/// render system that walks a canvas calls every active and enabled one in draw order, right after its
/// object's own graphic and before its children, so such a component layers like an image would.
/// </summary>
public interface ICanvasDrawable
{
    bool IsActiveAndEnabled { get; }

    void Draw(DrawList list, in CanvasDrawContext context);
}

/// <summary>What a drawable needs from the canvas: where world points land on screen and the inherited alpha.</summary>
/// <param name="WorldToScreen">Maps world positions (as transforms give them) to screen pixels with y down.</param>
/// <param name="Alpha">The product of the canvas groups above the drawable.</param>
public readonly record struct CanvasDrawContext(Matrix4x4 WorldToScreen, float Alpha)
{
    public Vector2 ToScreen(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToScreen);
        return new Vector2(p.X, p.Y);
    }
}
