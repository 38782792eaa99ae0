using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// The UI's shared motion: the pop every popup plays when it opens (a scale pop with a small overshoot), a
/// transition and a slow variant, the immediate hide, press animations for all buttons under a screen, and a
/// countdown text with two clocks in whole seconds since 1970. Every animation first kills the tweens already
/// running on its target, so a new one always replaces an unfinished one.
/// </summary>
public static partial class UIAnimUtils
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

    /// <summary>Whole seconds from 1970-01-01 00:00 UTC to now.</summary>
    public static int GetUtc() => (int)(Clock.UtcNow - Epoch).TotalSeconds;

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
