using System.Numerics;

namespace Engine;

/// <summary>
/// How a root canvas stands in the world and lands on the screen. An overlay's world space is screen pixels;
/// a canvas seen through a camera faces it at the plane distance, sized to fill its view.
/// </summary>
internal static class CanvasProjection
{
    /// <summary>The world-to-draw-list matrix of an overlay: flip y so that the origin is the top-left corner.</summary>
    public static Matrix4x4 Overlay(float screenHeight) => new(
        1f, 0f, 0f, 0f,
        0f, -1f, 0f, 0f,
        0f, 0f, 1f, 0f,
        0f, screenHeight, 0f, 1f);

    /// <summary>
    /// The world-to-draw-list matrix through a camera. Exact for orthographic cameras; a perspective camera is
    /// flattened at the canvas plane, which is where UI lies.
    /// </summary>
    public static Matrix4x4 ThroughCamera(Camera camera, float planeDistance, float screenHeight)
    {
        Axes(camera, out var position, out var right, out var up, out var forward);
        var halfHeight = HalfHeight(camera, planeDistance);
        var halfWidth = halfHeight * camera.Aspect;
        var kx = camera.PixelWidth / (2f * halfWidth);
        var ky = camera.PixelHeight / (2f * halfHeight);
        return new Matrix4x4(
            kx * right.X, -ky * up.X, forward.X, 0f,
            kx * right.Y, -ky * up.Y, forward.Y, 0f,
            kx * right.Z, -ky * up.Z, forward.Z, 0f,
            (-kx * Vector3.Dot(position, right)) + (camera.PixelWidth * 0.5f),
            screenHeight - (camera.PixelHeight * 0.5f) + (ky * Vector3.Dot(position, up)),
            -Vector3.Dot(position, forward),
            1f);
    }

    /// <summary>Where the canvas's centre stands and how many world units one screen pixel is.</summary>
    public static void Place(Camera camera, float planeDistance, out Vector3 centre, out float unitsPerPixel, out Vector3 euler)
    {
        Axes(camera, out var position, out _, out _, out var forward);
        centre = position + (forward * planeDistance);
        unitsPerPixel = 2f * HalfHeight(camera, planeDistance) / camera.PixelHeight;

        // Euler angles add up exactly for turns about one axis, which is how UI cameras are turned, if at all.
        euler = Vector3.Zero;
        for (var t = camera.Transform; t is not null; t = t.Parent)
        {
            euler += t.LocalEulerAngles;
        }
    }

    // A perspective camera sees nothing at distance 0; the near plane stands in for a plane closer than it.
    private static float HalfHeight(Camera camera, float planeDistance) => camera.Orthographic
        ? camera.OrthographicSize
        : MathF.Max(planeDistance, camera.NearClipPlane) * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);

    private static void Axes(Camera camera, out Vector3 position, out Vector3 right, out Vector3 up, out Vector3 forward)
    {
        var m = camera.Transform.LocalToWorld;
        position = m.Translation;
        right = Normalized(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX);
        up = Normalized(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY);
        forward = Normalized(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ);
    }

    private static Vector3 Normalized(Vector3 v, Vector3 fallback) => v.LengthSquared() < 1e-12f ? fallback : Vector3.Normalize(v);
}
