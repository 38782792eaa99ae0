using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>The tutorial highlight: a rectangle that stays clear while the rest is dimmed, with the step's text beside it.</summary>
public sealed class MaskTutorial : Behaviour
{
    /// <summary>The highlight rectangle; set in the template.</summary>
    [field: Serialized]
    public RectTransform? Mask { get; set; }

    /// <summary>The tutorial text; set in the template.</summary>
    [field: Serialized]
    public Label? TextTutorial { get; set; }

    /// <summary>The panel that carries the text, beside the highlight; set in the template.</summary>
    [field: Serialized]
    public RectTransform? TextPanel { get; set; }

    /// <summary>
    /// Keeps the text within an area once the highlight is placed, clear of the highlight and of what the player
    /// still needs to read (<paramref name="keepClear"/>): the panel stands above the highlight, else below it,
    /// else at the area's top or bottom, whichever first covers none of it (the least of it when all do), and
    /// slides sideways as far as an edge requires.
    /// </summary>
    public void KeepTextInside(RectTransform area, IReadOnlyList<RectTransform>? keepClear = null)
    {
        ArgumentNullException.ThrowIfNull(area);
        if (!TextPanel.Exists() || TextPanel.Parent is not { } holder || !Mask.Exists())
        {
            return;
        }

        // Corners run bottom-left, top-left, top-right, bottom-right; world Y points up.
        Span<Vector3> bounds = stackalloc Vector3[4];
        Span<Vector3> panel = stackalloc Vector3[4];
        Span<Vector3> hole = stackalloc Vector3[4];
        area.GetWorldCorners(bounds);
        TextPanel.GetWorldCorners(panel);
        Mask.GetWorldCorners(hole);

        var shift = MathF.Max(0f, bounds[0].X - panel[0].X) - MathF.Max(0f, panel[2].X - bounds[2].X);
        var left = panel[0].X + shift;
        var right = panel[2].X + shift;
        var height = panel[1].Y - panel[0].Y;
        var gap = panel[0].Y - hole[1].Y;
        ReadOnlySpan<float> bottoms = [hole[1].Y + gap, hole[0].Y - gap - height, bounds[1].Y - gap - height, bounds[0].Y + gap];
        var best = panel[0].Y;
        var leastCovered = float.MaxValue;
        foreach (var bottom in bottoms)
        {
            if (bottom < bounds[0].Y - 1e-3f || bottom + height > bounds[1].Y + 1e-3f)
            {
                continue;
            }

            var covered = Covered(left, bottom, right, bottom + height, Mask, keepClear);
            if (covered < leastCovered)
            {
                (best, leastCovered) = (bottom, covered);
            }

            if (covered <= 0f)
            {
                break;
            }
        }

        var from = holder.InverseTransformPoint(panel[0]);
        var to = holder.InverseTransformPoint(new Vector3(left, best, panel[0].Z));
        TextPanel.AnchoredPosition += new Vector2(to.X - from.X, to.Y - from.Y);
    }

    // How much of the rectangles the panel would lie over, in world units squared.
    private static float Covered(float left, float bottom, float right, float top, RectTransform hole, IReadOnlyList<RectTransform>? keepClear)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var covered = 0f;
        for (var i = -1; i < (keepClear?.Count ?? 0); i++)
        {
            var rect = i < 0 ? hole : keepClear![i];
            rect.GetWorldCorners(corners);
            var width = MathF.Min(right, corners[2].X) - MathF.Max(left, corners[0].X);
            var height = MathF.Min(top, corners[1].Y) - MathF.Max(bottom, corners[0].Y);
            covered += MathF.Max(0f, width) * MathF.Max(0f, height);
        }

        return covered;
    }

    /// <summary>Sizes the highlight, in canvas units.</summary>
    public void SetSize(float width, float height) => Mask!.SetSize(new Vector2(width, height));

    public void SetTutorial(string text) => TextTutorial!.Text = text;
}
