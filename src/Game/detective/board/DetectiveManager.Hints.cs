using System.Collections;
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Detective;

/// <summary>The hint list beside the board: its lines, and the closing-up that hides crossed-off lines and lifts the rest.</summary>
public sealed partial class DetectiveManager
{
    private static readonly Color CrossedOff = new(0f, 1f, 0f, 1f);

    /// <summary>One line per hint row, "Hint 1 : ...", placed from the container's top by the lines the text really takes.</summary>
    public void InitHint(List<DetectiveHintElement> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        Hints = [];
        var container = Screen.HintContainer!;
        ((RectTransform)container).SizeDelta = new Vector2(0f, 3000f);
        var y = HintTop;
        for (var i = 0; i < rows.Count; i++)
        {
            var line = Scene.Instantiate(Screen.HintTemplate!, container);
            line.SetActive(true);
            var text = line.GetComponent<Label>()!;
            text.Text = $"Hint {i + 1} : {rows[i].hint}";
            text.ForceLayout();
            line.Transform.LocalPosition = new Vector3(0f, y, 0f);
            var hint = DetectiveHint.FromRow(rows[i]);
            hint.HintObject = line;
            hint.RectTransformHintObject = (RectTransform)line.Transform;
            hint.TextHint = text;
            hint.lineCount = text.LineCount;
            Hints.Add(hint);
            y -= HintGap + (HintLineHeight * hint.lineCount);
        }

        if (Board is { } board)
        {
            board.Hints = Hints;
        }
    }

    /// <summary>Scrolls the hint container so that the entry stands at its top.</summary>
    public void UpdateScroll(DetectiveHint entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var y = entry.HintObject!.Transform.LocalPosition.Y;
        Screen.HintContainerRectTransform!.AnchoredPosition = new Vector2(0f, Math.Max(-50f - y, 1f));
    }

    private void StartClosingUp(int times)
    {
        for (var i = 0; i < times; i++)
        {
            StartRoutine(loopUpdatePosition());
        }
    }

    /// <summary>
    /// A frame on, the crossed-off lines turn green; 0.75 s later they go, and the lines after the last of them
    /// rise over ten frames to where the visible lines belong, which a full layout then fixes.
    /// </summary>
    private IEnumerator loopUpdatePosition()
    {
        yield return null;
        var last = Hints.FindLastIndex(h => h.isRemove);
        var k = Math.Max(last, 0);
        foreach (var hint in Hints.Where(h => h.isRemove))
        {
            hint.TextHint!.Color = CrossedOff;
        }

        yield return Yielders.Get(HintGreenSeconds);
        foreach (var hint in Hints.Where(h => h.isRemove))
        {
            hint.HintObject!.SetActive(false);
        }

        var m = k + 1;
        var d = DeltaMove(m);
        if (d > 0f && m < Hints.Count)
        {
            for (var step = 0; step < HintCloseFrames; step++)
            {
                for (var i = m; i < Hints.Count; i++)
                {
                    var line = Hints[i].RectTransformHintObject!;
                    line.LocalPosition = new Vector3(HintX, line.LocalPosition.Y + (d * 0.1f), 0f);
                    line.AnchoredPosition = new Vector2(0f, line.AnchoredPosition.Y);
                }

                yield return null;
            }
        }

        RenderPosition();
    }

    /// <summary>How far entry m stands below the place the visible entries leave for it; 0 when it is hidden or past the end.</summary>
    private float DeltaMove(int m)
    {
        if (m >= Hints.Count)
        {
            return 0f;
        }

        var y = HintTop;
        for (var i = 0; i < Hints.Count; i++)
        {
            var hint = Hints[i];
            if (!hint.HintObject!.ActiveSelf)
            {
                continue;
            }

            if (i == m)
            {
                return MathF.Abs(hint.HintObject.Transform.LocalPosition.Y - y);
            }

            y -= HintGap + (HintLineHeight * hint.lineCount);
        }

        return 0f;
    }

    private void RenderPosition()
    {
        var y = HintTop;
        foreach (var hint in Hints.Where(h => h.HintObject!.ActiveSelf))
        {
            var line = hint.RectTransformHintObject!;
            line.LocalPosition = new Vector3(HintX, y, 0f);
            line.AnchoredPosition = new Vector2(0f, line.AnchoredPosition.Y);
            y -= HintGap + (HintLineHeight * hint.lineCount);
        }
    }
}
