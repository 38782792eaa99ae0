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
    /// Keeps the text within an area (the screen) once the highlight is placed: the panel moves below the
    /// highlight when there is no room above it, and slides sideways as far as an edge requires.
    /// </summary>
    public void KeepTextInside(RectTransform area)
    {
        ArgumentNullException.ThrowIfNull(area);
        if (!TextPanel.Exists() || TextPanel.Parent is not { } holder)
        {
            return;
        }

        Span<Vector3> bounds = stackalloc Vector3[4];
        Span<Vector3> panel = stackalloc Vector3[4];
        area.GetWorldCorners(bounds);
        TextPanel.GetWorldCorners(panel);
        if (panel[1].Y > bounds[1].Y)
        {
            // Corners run bottom-left, top-left, top-right, bottom-right.
            TextPanel.AnchorMin = new Vector2(0.5f, 0f);
            TextPanel.AnchorMax = new Vector2(0.5f, 0f);
            TextPanel.Pivot = new Vector2(0.5f, 1f);
            TextPanel.AnchoredPosition = new Vector2(TextPanel.AnchoredPosition.X, -TextPanel.AnchoredPosition.Y);
            TextPanel.GetWorldCorners(panel);
        }

        var shift = MathF.Max(0f, bounds[0].X - panel[0].X) - MathF.Max(0f, panel[2].X - bounds[2].X);
        if (shift != 0f)
        {
            var from = holder.InverseTransformPoint(panel[0]);
            var to = holder.InverseTransformPoint(panel[0] + new Vector3(shift, 0f, 0f));
            TextPanel.AnchoredPosition += new Vector2(to.X - from.X, 0f);
        }
    }

    /// <summary>Sizes the highlight, in canvas units.</summary>
    public void SetSize(float width, float height) => Mask!.SetSize(new Vector2(width, height));

    public void SetTutorial(string text) => TextTutorial!.Text = text;
}
