using System.Numerics;

namespace Engine;

/// <summary>Adds UI geometry to a draw list: quads over local rectangles, glyphs, and clips.</summary>
public static class CanvasDraw
{
    /// <summary>The whole sprite: u0, v0, u1, v1.</summary>
    public static readonly Vector4 FullUv = new(0f, 0f, 1f, 1f);

    /// <summary>Adds a quad over a local rectangle; skipped when it would be invisible.</summary>
    public static void AddQuad(this DrawList list, in CanvasDrawContext context, in Matrix4x4 localToWorld, Rect local, Vector4 uv, Color color,
        Sprite? sprite, SceneObject? source, Texture? texture = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        var a = color.A * context.Alpha;
        if (a <= 0f || local.Width == 0f || local.Height == 0f)
        {
            return;
        }

        var m = localToWorld * context.WorldToScreen;
        ref var cmd = ref list.Add();
        cmd.Kind = DrawKind.Quad;
        cmd.P0 = Project(local.XMin, local.YMax, m);
        cmd.P1 = Project(local.XMax, local.YMax, m);
        cmd.P2 = Project(local.XMax, local.YMin, m);
        cmd.P3 = Project(local.XMin, local.YMin, m);
        cmd.Uv = uv;
        cmd.Color = color with { A = a };
        cmd.Sprite = sprite;
        cmd.Texture = texture;
        cmd.Source = source;
    }

    /// <summary>Adds one glyph: the pen on the baseline at a local point; one font pixel is one local unit.</summary>
    public static void AddGlyph(this DrawList list, in CanvasDrawContext context, in Matrix4x4 localToWorld, Vector2 pen, int codepoint, float fontSize,
        Color color, SceneObject? source)
    {
        ArgumentNullException.ThrowIfNull(list);
        var a = color.A * context.Alpha;
        if (a <= 0f)
        {
            return;
        }

        var m = localToWorld * context.WorldToScreen;
        var origin = Project(pen.X, pen.Y, m);
        ref var cmd = ref list.Add();
        cmd.Kind = DrawKind.Glyph;
        cmd.P0 = origin;
        cmd.P1 = Project(pen.X + 1f, pen.Y, m) - origin;

        // Font pixels count downwards, as glyph pictures do.
        cmd.P2 = Project(pen.X, pen.Y - 1f, m) - origin;
        cmd.Codepoint = codepoint;
        cmd.FontSize = fontSize;
        cmd.Color = color with { A = a };
        cmd.Source = source;
    }

    /// <summary>The draw-list box that holds a rectangle's corners.</summary>
    public static Rect ScreenBounds(in CanvasDrawContext context, RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var r = rect.Rect;
        var m = rect.LocalToWorld * context.WorldToScreen;
        var a = Project(r.XMin, r.YMin, m);
        var b = Project(r.XMax, r.YMax, m);
        var c = Project(r.XMin, r.YMax, m);
        var d = Project(r.XMax, r.YMin, m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    internal static void PushClip(this DrawList list, Rect clip, SceneObject source)
    {
        ref var cmd = ref list.Add();
        cmd.Kind = DrawKind.PushClip;
        cmd.Clip = clip;
        cmd.Source = source;
    }

    internal static void PopClip(this DrawList list, SceneObject source)
    {
        ref var cmd = ref list.Add();
        cmd.Kind = DrawKind.PopClip;
        cmd.Source = source;
    }

    private static Vector2 Project(float x, float y, in Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(p.X, p.Y);
    }
}
