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

    public void Draw(CanvasDrawContext context, float screenHeight)
    {
        var roots = _canvases.DrawRoots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            context.Begin(root, screenHeight);
            DrawNode(context, root.Transform, Inherited(root), isDrawRoot: true);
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

    private static GroupState Inherited(Canvas root) => root.Transform.Parent is { } p ? GroupState.Of(p) : GroupState.Open;

    private static void DrawNode(CanvasDrawContext context, Transform t, GroupState groups, bool isDrawRoot)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
        {
            return;
        }

        var components = obj.Components;
        Mask? mask = null;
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

        context.Alpha = groups.Alpha;
        if (groups.Alpha <= 0f)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ICanvasDrawable drawable || components[i] is Behaviour { Enabled: false })
            {
                continue;
            }

            if (mask is { ShowMaskGraphic: false } && drawable is Graphic)
            {
                continue;
            }

            try
            {
                drawable.Draw(context);
            }
            catch (Exception e)
            {
                Runtime.Current.Report(e);
            }
        }

        if (mask is not null && t is RectTransform maskRect)
        {
            context.PushClip(context.ScreenBounds(maskRect), obj);
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            DrawNode(context, t.GetChild(i), groups, isDrawRoot: false);
            context.Alpha = groups.Alpha;
        }

        if (mask is not null && t is RectTransform)
        {
            context.PopClip(obj);
        }
    }

    private static void HitNode(Transform t, Vector2 point, IUICamera? camera, GroupState groups, bool raycasterOn, bool isDrawRoot, ref Graphic? top)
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

                    raycasterOn = GraphicRaycaster.IsActiveOn(c);
                    break;
                case CanvasGroup { Enabled: true } g:
                    groups = groups.Apply(g);
                    break;
                case Mask { Enabled: true } m:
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
