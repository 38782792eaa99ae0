using System.Globalization;
using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public static partial class UIAnimUtils
{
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

    /// <summary>Whole seconds from 1970-01-01 00:00 to the start of today's local date, the local date counted
    /// as if it were UTC: the start of the local day on the scale of <see cref="GetUtc"/>, shifted by the
    /// device's offset from UTC.</summary>
    public static int GetToday() => (int)(DateTime.SpecifyKind(Clock.Now.Date, DateTimeKind.Utc) - Epoch).TotalSeconds;
}
