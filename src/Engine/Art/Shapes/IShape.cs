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

    /// <summary>
    /// True when the distance never changes faster than the point moves (an exact distance, or the smaller or
    /// larger of exact ones), so the distance at a tile's centre tells whether the whole tile is in or out.
    /// </summary>
    bool IsDistanceExact => false;
}
