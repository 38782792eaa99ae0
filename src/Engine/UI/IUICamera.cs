using System.Numerics;

namespace Engine;

/// <summary>
/// What a canvas that renders through a camera needs of that camera: where it looks, how far it sees, and
/// the conversions between screen pixels (origin bottom-left, y up) and world space.
/// </summary>
public interface IUICamera
{
    Transform Transform { get; }

    bool IsAlive { get; }

    bool Orthographic { get; }

    /// <summary>Half the view's height in world units (orthographic cameras).</summary>
    float OrthographicSize { get; }

    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    float FieldOfView { get; }

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    float Depth { get; }

    /// <summary>The part of the screen the camera draws into, in pixels.</summary>
    Rect PixelRect { get; }

    /// <summary>Screen pixels in x and y; z is the distance in front of the camera.</summary>
    Vector3 WorldToScreenPoint(Vector3 world);

    /// <summary>The ray from the camera through a screen point.</summary>
    void ScreenPointToRay(Vector2 screenPoint, out Vector3 origin, out Vector3 direction);
}
