using System.Numerics;

namespace Engine;

/// <summary>
/// A 2D shape described by its signed distance (negative inside), in the sprite's native units with y down.
/// The canvas turns distance into anti-aliased coverage, so one rasteriser serves fills, strokes and shadows.
/// </summary>
public interface IShape
{
    /// <summary>A box that holds every point with a negative distance.</summary>
    Rect Bounds { get; }

    float SignedDistance(Vector2 p);
}
