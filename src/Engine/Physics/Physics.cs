using System.Numerics;

namespace Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    public Transform Transform => Collider.Transform;

    public SceneObject SceneObject => Collider.SceneObject;
}

/// <summary>Ray casts against the box colliders of the scene.</summary>
public static class Physics
{
    /// <summary>
    /// The nearest collider the ray enters within the distance. Colliders met at the same distance (flat
    /// boxes in one plane, as on a UI board) go to the one drawn on top: the later in the hierarchy's draw order.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        BoxCollider? best = null;
        var bestDistance = 0f;
        foreach (var collider in Runtime.Current.Colliders)
        {
            var layer = collider.SceneObject.Layer;
            if (layer is < 0 or >= 32 || (layerMask & (1 << layer)) == 0 || collider.Intersect(ray) is not { } distance || distance > maxDistance)
            {
                continue;
            }

            if (best is null || distance < bestDistance || (distance == bestDistance && HierarchyOrder.Compare(collider.Transform, best.Transform) > 0))
            {
                best = collider;
                bestDistance = distance;
            }
        }

        hit = best is null ? default : new RaycastHit(best, ray.GetPoint(bestDistance), bestDistance);
        return best is not null;
    }
}
