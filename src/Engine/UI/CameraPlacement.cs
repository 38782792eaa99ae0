using System.Numerics;

namespace Engine;

/// <summary>Where a canvas seen through a camera stands: facing the camera at the plane distance, sized to fill its view.</summary>
internal static class CameraPlacement
{
    public static void Place(IUICamera camera, float planeDistance, Vector2 pixelSize, out Vector3 centre, out float unitsPerPixel, out Vector3 euler)
    {
        var m = camera.Transform.LocalToWorld;
        var forward = Vector3.Normalize(new Vector3(m.M31, m.M32, m.M33));
        centre = camera.Transform.Position + (forward * planeDistance);
        var viewHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * planeDistance * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        unitsPerPixel = pixelSize.Y > 0f ? viewHeight / pixelSize.Y : 1f;
        euler = camera.Transform.LocalEulerAngles;
        for (var p = camera.Transform.Parent; p is not null; p = p.Parent)
        {
            euler += p.LocalEulerAngles;
        }
    }
}
