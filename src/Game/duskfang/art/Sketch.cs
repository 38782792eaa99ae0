using System.Numerics;
using Engine;

namespace Game.Duskfang;

/// <summary>
/// A sprite recipe built up shape by shape, in drawing order, in the sprite's native units (y down). The
/// game's flat cartoon look comes from <see cref="Inked"/>: a fill with a dark outline of even width.
/// </summary>
public sealed class Sketch : ISpriteRecipe
{
    /// <summary>The outline colour of every inked shape: a deep plum, softer than black.</summary>
    public static readonly Color Ink = Color.FromHex("#2A1E3A");

    public const float InkWidth = 3f;

    private readonly List<ISpriteRecipe> _layers = [];

    public int Count => _layers.Count;

    public Sketch Fill(IShape shape, Paint paint)
    {
        _layers.Add(new FillLayer(shape, paint));
        return this;
    }

    public Sketch Stroke(IShape shape, float width, Paint paint)
    {
        _layers.Add(new StrokeLayer(shape, width, paint));
        return this;
    }

    public Sketch Shadow(IShape shape, Color color, float blur, Vector2 offset = default)
    {
        _layers.Add(new ShadowLayer(shape, color, blur, offset));
        return this;
    }

    /// <summary>A filled shape with the ink outline laid over its edge.</summary>
    public Sketch Inked(IShape shape, Paint paint, float width = InkWidth) => Fill(shape, paint).Stroke(shape, width, Ink);

    /// <summary>Draws another recipe at this point of the order.</summary>
    public Sketch Then(ISpriteRecipe recipe)
    {
        _layers.Add(recipe);
        return this;
    }

    public void Draw(PixelCanvas canvas)
    {
        foreach (var layer in _layers)
        {
            layer.Draw(canvas);
        }
    }
}

/// <summary>Short names for the shapes the game's art is drawn with (native units, y down, angles in degrees clockwise).</summary>
public static class Shapes
{
    public static Vector2 P(float x, float y) => new(x, y);

    public static IShape Circle(float x, float y, float r) => new CircleShape(P(x, y), r);

    public static IShape Ellipse(float x, float y, float rx, float ry) => new EllipseShape(P(x, y), P(rx, ry));

    public static IShape Box(float x, float y, float w, float h, float r = 0f) =>
        r > 0f ? new RoundedRectShape(new Rect(x, y, w, h), r) : new RectShape(new Rect(x, y, w, h));

    /// <summary>A box with its own radius per corner: top-left, top-right, bottom-right, bottom-left.</summary>
    public static IShape Box(float x, float y, float w, float h, float tl, float tr, float br, float bl) =>
        new RoundedRectShape(new Rect(x, y, w, h), new Vector4(tl, tr, br, bl));

    public static IShape Line(float x1, float y1, float x2, float y2, float width) => new CapsuleShape(P(x1, y1), P(x2, y2), width / 2f);

    /// <summary>A polygon from x, y pairs.</summary>
    public static IShape Poly(params float[] xy)
    {
        ArgumentNullException.ThrowIfNull(xy);
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = P(xy[2 * i], xy[(2 * i) + 1]);
        }

        return new PolygonShape(points);
    }

    public static IShape Arc(float x, float y, float r, float thickness, float start, float sweep) => new ArcShape(P(x, y), r, thickness, start, sweep);

    public static IShape Star(float x, float y, float outer, float inner, int points = 5, float rotation = 0f) =>
        PolygonShape.Star(P(x, y), outer, inner, points, rotation);

    /// <summary>Round-cornered version of a shape: shrunk, then grown back round.</summary>
    public static IShape Soft(this IShape shape, float radius) => shape.Inflated(-radius).Inflated(radius);
}

/// <summary>Colour helpers for shading flat art.</summary>
public static class Tints
{
    public static Color Darker(this Color c, float amount = 0.2f) => Color.Lerp(c, Color.Black.WithAlpha(c.A), amount);

    public static Color Lighter(this Color c, float amount = 0.2f) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);
}
