using System.Numerics;
using Engine;

namespace Game.Hub;

/// <summary>
/// Lines its shown children up in rows from the top, left to right, each row centred, wrapping at its width, and
/// grows to hold them; it follows the children every frame, since item screens rebuild their buttons on each tap.
/// </summary>
public sealed class HubRow : Behaviour
{
    public float Spacing = 24f;

    private readonly List<RectTransform> _shown = [];

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform row)
        {
            return;
        }

        var shown = _shown;
        shown.Clear();
        for (var i = 0; i < row.ChildCount; i++)
        {
            if (row.GetChild(i) is RectTransform child && child.SceneObject.ActiveSelf && child.SceneObject.IsAlive)
            {
                shown.Add(child);
            }
        }

        var width = row.Rect.Width;
        var y = 0f;
        var start = 0;
        while (start < shown.Count)
        {
            var cell = shown[start].Rect.Size;
            var perRow = Math.Max(1, (int)((width + Spacing) / (cell.X + Spacing)));
            var count = Math.Min(perRow, shown.Count - start);
            var left = -((count * cell.X) + ((count - 1) * Spacing)) / 2f;
            for (var i = 0; i < count; i++)
            {
                var child = shown[start + i];
                child.AnchorMin = new Vector2(0.5f, 1f);
                child.AnchorMax = new Vector2(0.5f, 1f);
                child.Pivot = new Vector2(0f, 1f);
                child.AnchoredPosition = new Vector2(left + (i * (cell.X + Spacing)), -y);
            }

            y += cell.Y + Spacing;
            start += count;
        }

        row.SizeDelta = row.SizeDelta with { Y = Math.Max(y - Spacing, 0f) };
    }
}
