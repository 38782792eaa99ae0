using System.Collections;
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Detective;

/// <summary>Slides rectangles to a target anchored position; a board item's slide back goes through it.</summary>
public sealed class AnimationManager : SingletonMono<AnimationManager>
{
    [Serialized]
    private WaitEndOfFrame _waitForEndOfFrame = WaitEndOfFrame.Instance;

    public void MoveTo(RectTransform rect, Vector2 target, float duration) => StartRoutine(loopMoveTo(rect, target, duration));

    /// <summary>
    /// Moves in even steps of the frame's time until the duration has passed, then sits on the target. Slides of
    /// one rectangle run side by side, the last to write winning each frame; a slide whose rectangle is gone ends.
    /// </summary>
    private IEnumerator loopMoveTo(RectTransform rect, Vector2 target, float duration)
    {
        var elapsed = 0f;
        var start = rect.AnchoredPosition;
        while (rect.Exists())
        {
            if (elapsed >= duration)
            {
                rect.AnchoredPosition = target;
                yield break;
            }

            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            rect.AnchoredPosition = start + ((target - start) * t);
            yield return _waitForEndOfFrame;
        }
    }
}
