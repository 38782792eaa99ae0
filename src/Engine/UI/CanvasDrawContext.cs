using System.Numerics;

namespace Engine;

/// <summary>
/// What a drawable gets while the draw list is built: the list, the alpha its canvas groups give it, and the
/// mapping from world space to the draw list's pixels (origin top-left, y down).
/// </summary>
public sealed class CanvasDrawContext
{
    /// <summary>The whole sprite: u0, v0, u1, v1.</summary>
    public static readonly Vector4 FullUv = new(0f, 0f, 1f, 1f);

    private IUICamera? _camera;
    private float _screenHeight;

    internal CanvasDrawContext(DrawList list) => List = list;

    public DrawList List { get; }

    /// <summary>The product of the canvas groups' alphas above the object being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The canvas being drawn.</summary>
    public Canvas Canvas { get; private set; } = null!;

    internal void Begin(Canvas canvas, float screenHeight)
    {
        Canvas = canvas;
        _camera = canvas.EventCamera;
        _screenHeight = screenHeight;
    }

    /// <summary>A world point in draw-list pixels.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        if (_camera is { } cam)
        {
            var s = cam.WorldToScreenPoint(world);
            return new Vector2(s.X, _screenHeight - s.Y);
        }

        return new Vector2(world.X, _screenHeight - world.Y);
    }

    /// <summary>Adds a quad over a local rectangle; skipped when it would be invisible.</summary>
    public void AddQuad(in Matrix4x4 localToWorld, Rect local, Vector4 uv, Color color, Sprite? sprite, SceneObject? source)
    {
        var a = color.A * Alpha;
        if (a <= 0f || local.Width == 0f || local.Height == 0f)
        {
            return;
        }

        ref var cmd = ref List.Add();
        cmd.Kind = DrawKind.Quad;
        cmd.P0 = ToScreen(Vector3.Transform(new Vector3(local.XMin, local.YMax, 0f), localToWorld));
        cmd.P1 = ToScreen(Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), localToWorld));
        cmd.P2 = ToScreen(Vector3.Transform(new Vector3(local.XMax, local.YMin, 0f), localToWorld));
        cmd.P3 = ToScreen(Vector3.Transform(new Vector3(local.XMin, local.YMin, 0f), localToWorld));
        cmd.Uv = uv;
        cmd.Color = color with { A = a };
        cmd.Sprite = sprite;
        cmd.Source = source;
    }

    /// <summary>Adds one glyph: the pen on the baseline at a local point, drawn at a size in local units.</summary>
    public void AddGlyph(in Matrix4x4 localToWorld, Vector2 pen, int codepoint, float fontSize, Color color, SceneObject? source)
    {
        var a = color.A * Alpha;
        if (a <= 0f)
        {
            return;
        }

        var origin = ToScreen(Vector3.Transform(new Vector3(pen, 0f), localToWorld));
        ref var cmd = ref List.Add();
        cmd.Kind = DrawKind.Glyph;
        cmd.P0 = origin;
        cmd.P1 = ToScreen(Vector3.Transform(new Vector3(pen.X + 1f, pen.Y, 0f), localToWorld)) - origin;
        cmd.P2 = ToScreen(Vector3.Transform(new Vector3(pen.X, pen.Y - 1f, 0f), localToWorld)) - origin;
        cmd.Codepoint = codepoint;
        cmd.FontSize = fontSize;
        cmd.Color = color with { A = a };
        cmd.Source = source;
    }

    /// <summary>The screen box (draw-list pixels) that holds a rectangle's world corners.</summary>
    public Rect ScreenBounds(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = ToScreen(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.FromMinMax(min, max);
    }

    internal void PushClip(Rect clip, SceneObject source)
    {
        ref var cmd = ref List.Add();
        cmd.Kind = DrawKind.PushClip;
        cmd.Clip = clip;
        cmd.Source = source;
    }

    internal void PopClip(SceneObject source)
    {
        ref var cmd = ref List.Add();
        cmd.Kind = DrawKind.PopClip;
        cmd.Source = source;
    }
}
