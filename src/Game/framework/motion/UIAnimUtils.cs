using System.Globalization;
using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// The UI's shared motion: the pop every popup plays when it opens (a scale pop with a small overshoot), a
/// transition and a slow variant, the immediate hide, press animations for all buttons under a screen, and a
/// countdown text with two clocks in whole seconds since 1970. Every animation first kills the tweens already
/// running on its target, so a new one always replaces an unfinished one.
/// </summary>
public static class UIAnimUtils
{
    /// <summary>Length of the pop-up show animation in seconds; read at each call.</summary>
    public static float POPUP_TIME = 0.3f;

    // The button walk expands at most this many nodes, so a large screen costs a bounded amount of work.
    private const int MaxExpandedNodes = 200;

    private const float SlowPopupDelay = 0.1f;
    private const float SlowPopupTime = 0.3f;

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Pops the transform from 0.8 of its scale through 1.02 and 0.98 back to it, in three equal steps.</summary>
    public static void PlayShowPopUpAnim(Transform transform, Action? onFinish = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var time = POPUP_TIME;
        var scale = transform.LocalScale;
        transform.KillTweens();
        transform.LocalScale = scale * 0.8f;
        PopThrough(transform, scale * 1.02f, scale * 0.98f, scale, time, onFinish);
    }

    /// <summary>Moves the transform at once and pops it from its current scale to a new one.</summary>
    public static void PlayTransitionPopUpAnim(Transform transform, Vector3 newPosition, Vector3 newScale, float popupTime, Action? onFinish = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.KillTweens();
        transform.LocalPosition = newPosition;
        PopThrough(transform, newScale * 0.98f, newScale * 1.02f, newScale, popupTime, onFinish);
    }

    /// <summary>Grows the transform from 0.6 of its scale back to it, after a short pause.</summary>
    public static void PlayShowPopUpAnimSlow(Transform transform, Action? onFinish = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var scale = transform.LocalScale;
        transform.KillTweens();
        transform.LocalScale = scale * 0.6f;
        Finish(transform.TweenLocalScale(scale, SlowPopupTime).WithDelay(SlowPopupDelay).WithEase(Ease.OutQuad), onFinish);
    }

    /// <summary>Hides the object at once through its canvas group (one is added when it has none); it stays active and keeps its scale.</summary>
    public static void PlayHidePopUpAnim(Transform transform, Action? onFinish = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var group = transform.SceneObject.GetComponent<CanvasGroup>() ?? transform.SceneObject.AddComponent<CanvasGroup>();
        group.KillTweens();
        group.Alpha = 0f;
        onFinish?.Invoke();
    }

    /// <summary>Gives every button under the root that has no press animation yet one with the defaults.</summary>
    public static void AssignAnimForChildButtons(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var button in GetAllNestedChildComponents<Button>(root))
        {
            if (button.GetComponent<ButtonAnimAssignee>() is null)
            {
                button.SceneObject.AddComponent<ButtonAnimAssignee>().Setup();
            }
        }
    }

    /// <summary>A countdown: "2d5h" with days left, else "4:7" under an hour, else "1:2:3".</summary>
    public static string TimeSpanToString(TimeSpan time)
    {
        var c = CultureInfo.InvariantCulture;
        if (time.Days > 0)
        {
            return string.Create(c, $"{time.Days}d{time.Hours}h");
        }

        return time.Hours <= 0
            ? string.Create(c, $"{time.Minutes}:{time.Seconds}")
            : string.Create(c, $"{time.Hours}:{time.Minutes}:{time.Seconds}");
    }

    /// <summary>Whole seconds from 1970-01-01 00:00 UTC to now.</summary>
    public static int GetUtc() => (int)(Clock.UtcNow - Epoch).TotalSeconds;

    /// <summary>Whole seconds from 1970-01-01 00:00 to the start of today's local date, the local date counted
    /// as if it were UTC: the start of the local day on the scale of <see cref="GetUtc"/>, shifted by the
    /// device's offset from UTC.</summary>
    public static int GetToday() => (int)(DateTime.SpecifyKind(Clock.Now.Date, DateTimeKind.Utc) - Epoch).TotalSeconds;

    // Three tweens started together, each waiting its turn; each reads its start value when its delay ends, so
    // it takes over from the one before.
    private static void PopThrough(Transform transform, Vector3 first, Vector3 second, Vector3 end, float time, Action? onFinish)
    {
        var step = time / 3f;
        transform.TweenLocalScale(first, step).WithEase(Ease.OutQuad);
        transform.TweenLocalScale(second, step).WithDelay(step).WithEase(Ease.InQuad);
        Finish(transform.TweenLocalScale(end, step).WithDelay(2f * step).WithEase(Ease.OutQuad), onFinish);
    }

    private static void Finish(Tween tween, Action? onFinish)
    {
        if (onFinish is not null)
        {
            tween.OnComplete(onFinish);
        }
    }

    /// <summary>
    /// The components of a type on the root and below it, found with a walk that expands at most 200 nodes:
    /// each expansion collects the component on each direct child (stacking the children that have children
    /// of their own) and then on the node itself. A node may be collected twice.
    /// </summary>
    private static List<T> GetAllNestedChildComponents<T>(Transform root) where T : class
    {
        var found = new List<T>();
        var pending = new Stack<Transform>();
        var node = root;
        for (var expanded = 0; expanded < MaxExpandedNodes; expanded++)
        {
            if (expanded > 0)
            {
                if (!pending.TryPop(out node))
                {
                    break;
                }
            }

            for (var i = 0; i < node.ChildCount; i++)
            {
                var child = node.GetChild(i);
                if (child.ChildCount > 0)
                {
                    pending.Push(child);
                }

                Collect(child, found);
            }

            Collect(node, found);
        }

        return found;
    }

    private static void Collect<T>(Transform node, List<T> found) where T : class
    {
        if (node.SceneObject.GetComponent<T>() is { } component)
        {
            found.Add(component);
        }
    }
}
