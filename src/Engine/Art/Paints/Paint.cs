using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>What fills a shape: a colour per point, in the sprite's native units.</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 p);

    public static implicit operator Paint(Color color) => new SolidPaint(color);

    public static Paint FromColor(Color color) => new SolidPaint(color);
}

public sealed class SolidPaint(Color color) : Paint
{
    public Color Color { get; } = color;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(Vector2 p) => Color;
}
