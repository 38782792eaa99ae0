using System.Numerics;

namespace Desktop;

/// <summary>Where a piece of the scene lands on screen: an origin and the screen vectors of one local unit along x and y.</summary>
internal readonly record struct Placement(Vector2 Origin, Vector2 XAxis, Vector2 YAxis)
{
    public static Placement Scaled(Vector2 origin, float scale) => new(origin, new Vector2(scale, 0), new Vector2(0, scale));

    public Vector2 Map(Vector2 local) => Origin + (XAxis * local.X) + (YAxis * local.Y);

    /// <summary>Turned about a local point by an angle (clockwise on screen) and squashed along local x, as a card turning over is.</summary>
    public Placement Turned(Vector2 pivot, float degrees, float squashX = 1f)
    {
        var radians = degrees * Engine.Mathf.Deg2Rad;
        var (sin, cos) = MathF.SinCos(radians);
        var x = ((XAxis * cos) + (YAxis * sin)) * squashX;
        var y = (YAxis * cos) - (XAxis * sin);
        var pivotOnScreen = Map(pivot);
        return new Placement(pivotOnScreen - (x * pivot.X) - (y * pivot.Y), x, y);
    }
}
