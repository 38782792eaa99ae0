using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Adds pictures, text and clips to a draw list for pieces of the scene laid out in local units.</summary>
internal sealed class SceneDrawing(DrawList list, IFontMetrics metrics)
{
    private static readonly Vector4 WholeSprite = new(0, 0, 1, 1);

    public void Image(Sprite? sprite, Rect local, Color color, in Placement at)
    {
        ref var c = ref list.Add();
        c.Kind = DrawKind.Quad;
        c.P0 = at.Map(local.Min);
        c.P1 = at.Map(new Vector2(local.XMax, local.YMin));
        c.P2 = at.Map(local.Max);
        c.P3 = at.Map(new Vector2(local.XMin, local.YMax));
        c.Uv = WholeSprite;
        c.Color = color;
        c.Sprite = sprite;
    }

    public void Image(PanelArt panel, Rect body, Color color, in Placement at) => Image(panel.Sprite, panel.Around(body), color, at);

    /// <summary>One line of text centred on a point of its baseline.</summary>
    public void Text(string text, Vector2 baselineCentre, float size, Color color, in Placement at)
    {
        var width = 0f;
        foreach (var ch in text)
        {
            width += metrics.Advance(ch, size);
        }

        var pen = baselineCentre.X - (width / 2f);
        foreach (var ch in text)
        {
            ref var c = ref list.Add();
            c.Kind = DrawKind.Glyph;
            c.P0 = at.Map(new Vector2(pen, baselineCentre.Y));
            c.P1 = at.XAxis;
            c.P2 = at.YAxis;
            c.Codepoint = ch;
            c.FontSize = size;
            c.Color = color;
            pen += metrics.Advance(ch, size);
        }
    }

    /// <summary>Clips what follows to a local rectangle (placed without turning) until <see cref="EndClip"/>.</summary>
    public void BeginClip(Rect local, in Placement at)
    {
        ref var c = ref list.Add();
        c.Kind = DrawKind.PushClip;
        c.Clip = Rect.FromMinMax(at.Map(local.Min), at.Map(local.Max));
    }

    public void EndClip() => list.Add().Kind = DrawKind.PopClip;
}
