using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Deep-clones object trees. Every component is constructed fresh (its field initialisers run) and then takes
/// the values of its public and [Serialized] fields. References into the cloned tree, also inside lists,
/// arrays, [Serializable] records and delegates, are pointed at the clones; references outside are kept.
/// Fields of other reference types (dictionaries, services) keep the fresh instance's own value.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];
    private static readonly Lock CacheLock = new();

    public static SceneObject CloneTree(SceneObject original, Runtime runtime) => CloneTreeWithMap(original, runtime).Clone;

    public static (SceneObject Clone, Dictionary<object, object> Map) CloneTreeWithMap(SceneObject original, Runtime runtime)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CreateShells(original, null, map, pairs, runtime);
        foreach (var (from, to) in pairs)
        {
            CopyFields(from, to, map, 0);
        }

        foreach (var (_, to) in pairs)
        {
            try
            {
                to.OnCloned();
            }
            catch (Exception e)
            {
                runtime.Report(e);
            }
        }

        return (root, map);
    }

    private static SceneObject CreateShells(SceneObject original, SceneObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs, Runtime runtime)
    {
        var clone = SceneObject.CreateDetached(original.Name, original.Transform.GetType());
        clone.Layer = original.Layer;
        clone.SetActiveSelfRaw(original.ActiveSelf);
        map[original] = clone;
        map[original.Transform] = clone.Transform;
        pairs.Add((original.Transform, clone.Transform));
        if (parent is not null)
        {
            parent.Transform.AttachChildForClone(clone.Transform);
        }

        foreach (var component in original.Components)
        {
            if (component is Transform || component.Destroyed)
            {
                continue;
            }

            var fresh = (Component)Activator.CreateInstance(component.GetType())!;
            clone.AddClonedComponent(fresh);
            fresh.CreationIndex = runtime.Lifecycle.NextCreationIndex();
            runtime.Lifecycle.Register(fresh);
            map[component] = fresh;
            pairs.Add((component, fresh));
        }

        foreach (var child in original.Transform.ChildList)
        {
            CreateShells(child.SceneObject, clone, map, pairs, runtime);
        }

        return clone;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map, int depth)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            if (TryCopy(field.GetValue(from), map, depth, out var value))
            {
                field.SetValue(to, value);
            }
        }
    }

    private static bool TryCopy(object? value, Dictionary<object, object> map, int depth, out object? result)
    {
        switch (value)
        {
            case null:
                result = null;
                return true;
            case SceneObject or Component:
                result = map.TryGetValue(value, out var mapped) ? mapped : value;
                return true;
            case string or Asset:
                result = value;
                return true;
            case Delegate d:
                result = Rebind(d, map);
                return true;
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            result = value;
            return true;
        }

        if (depth > 32)
        {
            result = null;
            return false;
        }

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                if (TryCopy(array.GetValue(i), map, depth + 1, out var element))
                {
                    copy.SetValue(element, i);
                }
            }

            result = copy;
            return true;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value)
            {
                list.Add(TryCopy(item, map, depth + 1, out var element) ? element : null);
            }

            result = list;
            return true;
        }

        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var record = Activator.CreateInstance(type)!;
            CopyFields(value, record, map, depth + 1);
            result = record;
            return true;
        }

        result = null;
        return false;
    }

    private static Delegate Rebind(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        if (parts.Length > 1)
        {
            Delegate? combined = null;
            foreach (var part in parts)
            {
                combined = Delegate.Combine(combined, Rebind(part, map));
            }

            return combined!;
        }

        return d.Target is { } target && map.TryGetValue(target, out var newTarget)
            ? Delegate.CreateDelegate(d.GetType(), newTarget, d.Method)
            : d;
    }

    internal static FieldInfo[] FieldsOf(Type type)
    {
        lock (CacheLock)
        {
            if (FieldCache.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly || f.IsDefined(typeof(CompilerGeneratedAttribute), false))
                    {
                        continue;
                    }

                    var travels = f.IsPublic ? !f.IsDefined(typeof(NonSerializedAttribute), false) : f.IsDefined(typeof(SerializedAttribute), false);
                    if (travels)
                    {
                        fields.Add(f);
                    }
                }
            }

            cached = [.. fields];
            FieldCache[type] = cached;
            return cached;
        }
    }
}
