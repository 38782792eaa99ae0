namespace Engine;

/// <summary>Creating, cloning, finding and destroying scene objects.</summary>
public static class Scene
{
    /// <summary>Clones a tree (a template or a live object) under a parent, or at the top level of the scene.</summary>
    public static SceneObject Instantiate(SceneObject? original, Transform? parent = null, bool worldPositionStays = false)
    {
        if (!original.Exists())
        {
            throw new ArgumentException("Cannot instantiate nothing: the template or object is missing or destroyed.", nameof(original));
        }

        var runtime = Runtime.Current;
        var clone = Cloner.CloneTree(original, runtime);
        Place(clone, parent, worldPositionStays, runtime);
        return clone;
    }

    /// <summary>Clones the tree that holds a component and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T? original, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        if (!original.Exists())
        {
            throw new ArgumentException($"Cannot instantiate nothing: the {typeof(T).Name} is missing or destroyed.", nameof(original));
        }

        var runtime = Runtime.Current;
        var (clone, map) = Cloner.CloneTreeWithMap(original.SceneObject, runtime);
        Place(clone, parent, worldPositionStays, runtime);
        return (T)map[original];
    }

    /// <summary>Puts a finished clone where it belongs; its callbacks start here, once the whole tree exists.</summary>
    private static void Place(SceneObject clone, Transform? parent, bool worldPositionStays, Runtime runtime)
    {
        if (parent is not null)
        {
            clone.Transform.SetParent(parent, worldPositionStays);
        }
        else if (!runtime.Resources.IsBuildingTemplate)
        {
            // A template that nests another stays outside the scene, like every object made while it is built.
            clone.PlaceInScene();
            runtime.Lifecycle.RefreshActivation(clone);
        }
    }

    /// <summary>Destroys at the end of the frame; until then the object is still alive.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj.Exists())
        {
            Runtime.Current.Lifecycle.Destroy(obj);
        }
    }

    public static void Destroy(Component? component)
    {
        if (component.Exists())
        {
            Runtime.Current.Lifecycle.Destroy(component);
        }
    }

    /// <summary>Destroys now: callbacks run and the object is absent when this returns.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj.Exists())
        {
            Runtime.Current.Lifecycle.DestroyImmediate(obj);
        }
    }

    public static void DestroyImmediate(Component? component)
    {
        if (component.Exists())
        {
            Runtime.Current.Lifecycle.DestroyImmediate(component);
        }
    }

    /// <summary>Marks an object to survive scene loads.</summary>
    public static void KeepAlive(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.KeepAlive = true;
    }

    public static IReadOnlyList<SceneObject> Roots => Runtime.Current.Roots;

    /// <summary>The first component of a type anywhere in the scene, in tree order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Runtime.Current.Roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in Runtime.Current.Roots)
        {
            list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }

        return list;
    }

    /// <summary>Finds an object by name, or by a "/"-separated path from a root.</summary>
    public static SceneObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        foreach (var root in Runtime.Current.Roots)
        {
            if (slash >= 0)
            {
                if (root.Name == nameOrPath[..slash] && root.Transform.Find(nameOrPath[(slash + 1)..]) is { } t)
                {
                    return t.SceneObject;
                }

                continue;
            }

            var found = FindByName(root.Transform, nameOrPath);
            if (found is not null)
            {
                return found.SceneObject;
            }
        }

        return null;
    }

    private static Transform? FindByName(Transform t, string name)
    {
        if (t.Name == name)
        {
            return t;
        }

        foreach (var child in t.ChildList)
        {
            var found = FindByName(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
