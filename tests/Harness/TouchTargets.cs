using System.Numerics;
using Engine;

namespace Harness;

/// <summary>What a finger meets on the screen: the topmost graphic that input reaches at a point.</summary>
public static class TouchTargets
{
    /// <summary>The graphic a touch at a screen point meets first, if any.</summary>
    public static Graphic? TopAt(this HeadlessHost host, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(host);
        return UIRenderSystem.Of(host.Runtime).RaycastTop(screenPoint);
    }

    /// <summary>Whether a touch at the middle of the object meets the object itself (or a part of it), not something over it.</summary>
    public static bool Reaches(this HeadlessHost host, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var top = host.TopAt(host.Player().ScreenPointOf(target));
        for (var t = top.Exists() ? top.Transform : null; t is not null; t = t.Parent)
        {
            if (t == target.Transform)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The names from the scene's root down to an object, for messages: "UIManager/MainCanvas/...".</summary>
    public static string PathOf(Component? component)
    {
        var names = new List<string>();
        for (var t = component.Exists() ? component.Transform : null; t is not null; t = t.Parent)
        {
            names.Insert(0, t.SceneObject.Name);
        }

        return names.Count == 0 ? "nothing" : "\"" + string.Join('/', names) + "\"";
    }
}
