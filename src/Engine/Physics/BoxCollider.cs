using System.Numerics;

namespace Engine;

/// <summary>
/// A box in its object's local space, turned, scaled and moved with the transform. A box may be flat (a size of 0
/// on an axis): rays still hit its face. Ray casts see it while it is enabled and its object is active.
/// </summary>
public sealed class BoxCollider : Behaviour
{
    [Serialized]
    private Vector3 _center;

    [Serialized]
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set => _center = value;
    }

    public Vector3 Size
    {
        get => _size;
        set => _size = Vector3.Abs(value);
    }

    /// <summary>The distance along the ray to where it enters the box, or null when it misses or starts inside.</summary>
    public float? Intersect(Ray ray)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
        {
            return null;
        }

        // An affine map keeps the ray's parameter, so distances found in local space are world distances.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var min = _center - (_size / 2f);
        var max = _center + (_size / 2f);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return null;
                }

                continue;
            }

            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
        }

        return enter <= exit && enter >= 0f ? enter : null;
    }

    protected internal override void OnEnable() => Runtime.Current.Colliders.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Colliders.Remove(this);
}
