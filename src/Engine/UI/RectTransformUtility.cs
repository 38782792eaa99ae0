using System.Numerics;

namespace Engine;

/// <summary>Conversions between screen pixels (origin bottom-left, y up) and rectangles, through a camera or none.</summary>
public static class RectTransformUtility
{
    /// <summary>The ray of a screen point: through the camera, or straight into the screen for an overlay.</summary>
    public static void ScreenPointToRay(Vector2 screenPoint, Camera? camera, out Vector3 origin, out Vector3 direction)
    {
        if (camera.Exists())
        {
            var ray = camera.ScreenPointToRay(screenPoint);
            origin = ray.Origin;
            direction = ray.Direction;
            return;
        }

        origin = new Vector3(screenPoint, -1f);
        direction = Vector3.UnitZ;
    }

    /// <summary>
    /// Where a screen point meets the rectangle's plane, in the rectangle's local space. False when the plane is
    /// seen edge-on. Works with a flattened (zero z scale) transform too.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(Transform transform, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ScreenPointToRay(screenPoint, camera, out var origin, out var direction);
        var m = transform.LocalToWorld;
        var o = m.Translation;
        var ax = new Vector3(m.M11, m.M12, m.M13);
        var ay = new Vector3(m.M21, m.M22, m.M23);
        var normal = Vector3.Cross(ax, ay);
        var facing = Vector3.Dot(normal, direction);
        if (MathF.Abs(facing) < 1e-12f)
        {
            localPoint = default;
            return false;
        }

        var t = Vector3.Dot(normal, o - origin) / facing;
        var p = origin + (direction * t) - o;
        var a = Vector3.Dot(ax, ax);
        var b = Vector3.Dot(ax, ay);
        var c = Vector3.Dot(ay, ay);
        var d = Vector3.Dot(p, ax);
        var e = Vector3.Dot(p, ay);
        var det = (a * c) - (b * b);
        if (MathF.Abs(det) < 1e-20f)
        {
            localPoint = default;
            return false;
        }

        localPoint = new Vector2(((d * c) - (b * e)) / det, ((a * e) - (b * d)) / det);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);
    }

    /// <summary>A world point in screen pixels (origin bottom-left).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        if (camera.Exists())
        {
            var s = camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }

        return new Vector2(world.X, world.Y);
    }

    /// <summary>The screen position of a rectangle's centre, through its canvas's camera.</summary>
    public static Vector2 ScreenCenter(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>();
        var world = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        return WorldToScreenPoint(canvas?.EventCamera, world);
    }
}
