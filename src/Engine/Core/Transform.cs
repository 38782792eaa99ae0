/*
 * Keeps the tree of scene objects and turns each node's local position, angles and scale into a
 * world matrix that is computed only when read. Setters and parent changes mark a node and its
 * subtree as stale; the next read of LocalToWorld recomputes the matrix, asking the parent first,
 * and world positions, scales and point conversions all go through it. SetParent checks the move,
 * detaches, relinks, then runs the subclass hooks and lastly tells the scene object, which updates
 * the scene's roots and activation.
 */
using System.Collections;
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation (Euler degrees, applied Z, then X, then Y) and scale of a scene object, and its place
/// in the hierarchy. The sibling index is the draw order. Every scene object has exactly one.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    [Serialized]
    private Vector3 _localPosition;

    [Serialized]
    private Vector3 _localEulerAngles;

    [Serialized]
    private Vector3 _localScale = Vector3.One;

    private readonly List<Transform> _children = [];
    private Transform? _parent;
    /// <summary>
    /// Valid only while _worldDirty is false. Computing it reads the parent's matrix first, so a
    /// clean node has clean ancestors; put the other way, everything below a stale node is stale
    /// too, which MarkWorldDirty depends on.
    /// </summary>
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    internal List<Transform> ChildList => _children;

    public Transform Root => _parent is null ? this : _parent.Root;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set
        {
            _localEulerAngles = value;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>The matrix from this object's local space to world space (row vectors, as System.Numerics uses).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = LocalMatrix();
                // Row vectors put the local matrix on the left. A local x of 1 under an unrotated
                // root with scale 2 at x = 10 gives 1 * 2 + 10 = 12; setting Position to 12 runs
                // it backwards to 1.
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _worldDirty = false;
            }

            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Inverse(LocalToWorld);

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (_parent is null)
            {
                LocalPosition = value;
            }
            else
            {
                var local = Vector3.Transform(value, _parent.WorldToLocal);
                LocalPosition = local;
            }
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            var m = LocalToWorld;
            // Each row is one local axis in world space, so its length is the scale along that
            // axis. Lengths drop the sign: a scale of -2 reads as 2.
            return new Vector3(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>The translation part of the local matrix; a rectangle transform derives it from its anchors.</summary>
    protected virtual Vector3 LocalTranslation() => _localPosition;

    private Matrix4x4 LocalMatrix()
    {
        var r = _localEulerAngles * Mathf.Deg2Rad;
        var m = Matrix4x4.CreateScale(_localScale);
        if (r != Vector3.Zero)
        {
            m *= Matrix4x4.CreateRotationZ(r.Z) * Matrix4x4.CreateRotationX(r.X) * Matrix4x4.CreateRotationY(r.Y);
        }

        // Written into the matrix last, so the object's own scale and rotation do not affect its
        // offset from the parent.
        m.Translation = LocalTranslation();
        return m;
    }

    /// <summary>Marks this transform and everything under it as moved.</summary>
    protected internal void MarkWorldDirty()
    {
        // A stale node already has a stale subtree, so the walk stops here; several setters in a
        // row cost one walk, and OnTransformChanged runs once until the matrix is read again.
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkWorldDirty();
        }

        OnTransformChanged();
    }

    /// <summary>Runs when this transform's world placement became stale.</summary>
    protected virtual void OnTransformChanged()
    {
    }

    /// <summary>Runs when the parent changed, before activation is refreshed.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Runs when the set or order of children changed.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
        {
            return;
        }

        if (!SceneObject.IsAlive || parent is { SceneObject.IsAlive: false })
        {
            throw new InvalidOperationException($"Cannot parent '{Name}' under '{parent?.Name}': one of them has been destroyed.");
        }

        // Starting at the new parent itself also rejects parenting an object to itself. A loop in
        // the tree would make Root and LocalToWorld recurse without end.
        for (var p = parent; p is not null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
            }
        }

        // Must be read before Detach: a stale matrix computed afterwards would leave out the old
        // parent.
        var world = worldPositionStays ? LocalToWorld : Matrix4x4.Identity;
        var old = _parent;
        Detach();
        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            parent.OnChildrenChanged();
        }

        if (worldPositionStays && !RectLike)
        {
            // The world matrix re-expressed in the new parent's space. The fields are written
            // directly, bypassing the LocalPosition override; if the matrix cannot be decomposed,
            // the old local values stay.
            var local = parent is null ? world : world * parent.WorldToLocal;
            if (Matrix4x4.Decompose(local, out var scale, out _, out var translation))
            {
                _localPosition = translation;
                _localScale = scale;
            }
        }

        // Cleared first so that MarkWorldDirty does not return early: OnTransformChanged has to
        // run even when the matrix was stale before the move.
        _worldDirty = false;
        MarkWorldDirty();
        OnParentChanged();
        // Needs the new parent in place, because it reads Transform.Parent to decide whether the
        // object enters or leaves the root list; the old parent is passed along as it is no longer
        // reachable from here.
        SceneObject.ParentChanged(old);
    }

    /// <summary>Rectangle transforms keep their anchored values when moved between parents.</summary>
    protected virtual bool RectLike => false;

    /// <summary>
    /// Only unlinks: marking the matrix stale and updating roots and activation are left to the
    /// caller, as SetParent does.
    /// </summary>
    internal void Detach()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent.OnChildrenChanged();
            _parent = null;
        }
    }

    /// <summary>
    /// Links without checks, hooks or activation; OnCloned marks the matrix stale.
    /// </summary>
    internal void AttachChildForClone(Transform child)
    {
        child._parent = this;
        _children.Add(child);
    }

    public int GetSiblingIndex()
    {
        if (_parent is not null)
        {
            return _parent._children.IndexOf(this);
        }

        return SceneObject.RootIndex();
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }

        var list = _parent._children;
        // Removed before the index is applied, so the index counts the other siblings: moving A to
        // 1 in A, B, C gives B, A, C. The clamp lets int.MaxValue mean last.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _parent.OnChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a "/"-separated path of child names.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the name wins and there is no backtracking: with two children
            // "a", "a/b" is looked up only under the first.
            foreach (var child in current._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so an object counts as a child of itself.
        for (var p = this; p is not null; p = p._parent)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    protected internal override void OnCloned()
    {
        _worldDirty = false;
        MarkWorldDirty();
    }

    /// <summary>
    /// Walks the live list of direct children; reparenting or reordering them inside a foreach
    /// makes the next step throw.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // A flat axis (a zero scale, as UI often has on z) leaves a matrix without an inverse; a unit axis at right
    // angles to the others stands in for it, so that points along the remaining axes still convert exactly.
    private static Matrix4x4 Inverse(Matrix4x4 m)
    {
        if (Matrix4x4.Invert(m, out var inverse))
        {
            return inverse;
        }

        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        // Each repaired axis feeds the next, so two flat axes can be rebuilt in turn. With scale
        // (2, 3, 0), z becomes the normalized cross of (2, 0, 0) and (0, 3, 0), which is (0, 0,
        // 1).
        x = Solid(x, y, z, Vector3.UnitX);
        y = Solid(y, z, x, Vector3.UnitY);
        z = Solid(z, x, y, Vector3.UnitZ);
        var patched = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, m.M41, m.M42, m.M43, 1f);
        return Matrix4x4.Invert(patched, out inverse) ? inverse : Matrix4x4.Identity;
    }

    private static Vector3 Solid(Vector3 axis, Vector3 a, Vector3 b, Vector3 fallback)
    {
        if (axis.LengthSquared() > 1e-12f)
        {
            return axis;
        }

        // The cross product also vanishes when the other two axes are parallel or one is flat;
        // only then is the fixed unit axis used.
        var across = Vector3.Cross(a, b);
        return across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : fallback;
    }
}
