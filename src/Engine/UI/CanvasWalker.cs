/*
 * Both passes start from the draw roots that CanvasSet.Refresh has gathered and sorted, so the set
 * must be refreshed first. From each root they recurse through the transforms, parent before
 * children and siblings in child order, passing the group state down by value. An object's
 * components are read in two steps: canvases, groups and masks settle the state, then the graphics
 * use it. A nested canvas that overrides sorting ends the walk of its parent, because it is a draw
 * root itself. The two passes must keep the same order and the same stops, or input would land on
 * something other than what is seen on top.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Walks the canvases in draw order. The draw pass fills the draw list; the hit pass finds the topmost graphic
/// under a screen point, which is the last one hit in draw order.
/// </summary>
internal sealed class CanvasWalker
{
    private readonly CanvasSet _canvases;

    public CanvasWalker(CanvasSet canvases) => _canvases = canvases;

    public void Draw(DrawList list, float screenHeight)
    {
        var roots = _canvases.DrawRoots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            // The clip starts empty, so masks above a nested draw root do not cut what it draws.
            DrawNode(list, root.WorldToScreen(screenHeight), root.Transform, Inherited(root), clip: null, isDrawRoot: true);
        }
    }

    /// <summary>The topmost graphic that input can reach at a screen point, or none.</summary>
    public Graphic? Hit(Vector2 screenPoint)
    {
        Graphic? top = null;
        var roots = _canvases.DrawRoots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            HitNode(root.Transform, screenPoint, root.EventCamera, Inherited(root), raycasterOn: false, isDrawRoot: true, ref top);
        }

        return top;
    }

    /// <summary>
    /// Starts at the parent because the walk applies the root's own groups itself; starting at the
    /// root would turn an alpha of 0.5 into 0.25.
    /// </summary>
    private static GroupState Inherited(Canvas root) => root.Transform.Parent is { } p ? GroupState.Of(p) : GroupState.Open;

    private static void DrawNode(DrawList list, in Matrix4x4 worldToScreen, Transform t, GroupState groups, Rect? clip, bool isDrawRoot)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
        {
            return;
        }

        var components = obj.Components;
        Mask? mask = null;
        // All components are scanned before anything is drawn, so a group or mask listed after a
        // graphic still affects it.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true, OverrideSorting: true } when !isDrawRoot:
                    return;
                case CanvasGroup { Enabled: true } g:
                    groups = groups.Apply(g);
                    break;
                case Mask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }

        if (groups.Alpha <= 0f)
        {
            return;
        }

        var context = new CanvasDrawContext(worldToScreen, groups.Alpha);
        // With a hidden mask graphic, the object's graphics are skipped, but its other drawables
        // and its children are still drawn.
        if (mask is not { ShowMaskGraphic: false })
        {
            for (var i = 0; i < components.Count; i++)
            {
                // Inside a mask, a graphic wholly outside it is left out: it could not be seen.
                if (components[i] is Graphic { Enabled: true } g && (clip is not { } c || t is not RectTransform r || Overlaps(CanvasDraw.ScreenBounds(context, r), c)))
                {
                    Guarded(g, list, context);
                }
            }
        }

        // These come after the graphics, so they lie over them, and they are not tested against
        // the clip.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ICanvasDrawable { IsActiveAndEnabled: true } d)
            {
                Guarded(d, list, context);
            }
        }

        // Pushed only after the object's own drawing, so a mask cuts its children and not itself;
        // without a RectTransform there is no rectangle to clip to.
        var clips = mask is not null && t is RectTransform;
        if (clips)
        {
            var bounds = CanvasDraw.ScreenBounds(context, (RectTransform)t);
            list.PushClip(bounds, obj);
            clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            DrawNode(list, worldToScreen, t.GetChild(i), groups, clip, isDrawRoot: false);
        }

        // Every early return comes before the push, which keeps pushes and pops paired.
        if (clips)
        {
            list.PopClip(obj);
        }
    }

    /// <summary>
    /// The comparisons are strict: a rectangle ending at x = 100 does not overlap one starting at
    /// 100.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.XMin < b.XMax && a.XMax > b.XMin && a.YMin < b.YMax && a.YMax > b.YMin;

    // A drawable that throws loses its own commands for the frame; the rest of the screen is still drawn.
    private static void Guarded(Graphic g, DrawList list, in CanvasDrawContext context)
    {
        try
        {
            g.Draw(list, context);
        }
        catch (Exception e)
        {
            Runtime.Current.Report(e);
        }
    }

    private static void Guarded(ICanvasDrawable d, DrawList list, in CanvasDrawContext context)
    {
        try
        {
            d.Draw(list, context);
        }
        catch (Exception e)
        {
            Runtime.Current.Report(e);
        }
    }

    private static void HitNode(Transform t, Vector2 point, Camera? camera, GroupState groups, bool raycasterOn, bool isDrawRoot, ref Graphic? top)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
        {
            return;
        }

        var components = obj.Components;
        var clipped = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true } c:
                    if (c.OverrideSorting && !isDrawRoot)
                    {
                        return;
                    }

                    // The nearest enabled canvas decides for its subtree, so a nested canvas can
                    // switch hits off or on again.
                    raycasterOn = GraphicRaycaster.IsActiveOn(c);
                    break;
                case CanvasGroup { Enabled: true } g:
                    groups = groups.Apply(g);
                    break;
                case Mask { Enabled: true } m:
                    // Only noted here, since the mask's own graphics are still tested below; a
                    // point outside rules out the children.
                    clipped = !RectTransformUtility.RectangleContainsScreenPoint(m.RectTransform, point, camera);
                    break;
            }
        }

        // A group that does not block still lets a group below it that ignores its parents block again.
        if (raycasterOn && groups.BlocksRaycasts)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, RaycastTarget: true } g && g.Raycast(point, camera))
                {
                    // Later hits overwrite earlier ones, across roots too, so the search cannot
                    // stop at the first.
                    top = g;
                }
            }
        }

        if (clipped)
        {
            return;
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            HitNode(t.GetChild(i), point, camera, groups, raycasterOn, isDrawRoot: false, ref top);
        }
    }
}
