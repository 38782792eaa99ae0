using System.Collections;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>
/// Deep-clones object trees. Every component is constructed fresh (its field initialisers run) and then takes
/// the values of its public and [Serialized] fields. References into the cloned tree, also inside lists,
/// arrays, structs, [Serializable] records and delegates, are pointed at the clones; references outside are
/// kept. Lists, arrays and records are copied once each, so shared or circular ones stay shared or circular
/// in the clone. Fields of other reference types (dictionaries, services) keep the fresh instance's own value.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];
    private static readonly Dictionary<Type, bool> PlainValueCache = [];
    private static readonly Lock CacheLock = new();

    public static SceneObject CloneTree(SceneObject original, Runtime runtime) => CloneTreeWithMap(original, runtime).Clone;

    public static (SceneObject Clone, Dictionary<object, object> Map) CloneTreeWithMap(SceneObject original, Runtime runtime)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CreateShells(original, null, map, pairs);
        foreach (var (from, to) in pairs)
        {
            CopyFields(from, to, map);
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

    private static SceneObject CreateShells(SceneObject original, SceneObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var clone = SceneObject.CreateDetached(original.Name, original.Transform.GetType());
        clone.Layer = original.Layer;
        clone.SetActiveSelfRaw(original.ActiveSelf);
        map[original] = clone;
        map[original.Transform] = clone.Transform;
        pairs.Add((original.Transform, clone.Transform));
        parent?.Transform.AttachChildForClone(clone.Transform);

        foreach (var component in original.Components)
        {
            if (component is Transform || component.Destroyed)
            {
                continue;
            }

            var fresh = Construct(component.GetType());
            clone.AddClonedComponent(fresh);
            map[component] = fresh;
            pairs.Add((component, fresh));
        }

        foreach (var child in original.Transform.ChildList)
        {
            CreateShells(child.SceneObject, clone, map, pairs);
        }

        return clone;
    }

    private static Component Construct(Type type)
    {
        try
        {
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // The component's own constructor failed: report that, not the reflection wrapper.
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            if (TryCopy(field.GetValue(from), map, out var value))
            {
                field.SetValue(to, value);
            }
        }
    }

    private static bool TryCopy(object? value, Dictionary<object, object> map, out object? result)
    {
        switch (value)
        {
            case null:
                result = null;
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
            result = IsPlainValue(type) ? value : CopyStruct(value, map);
            return true;
        }

        if (map.TryGetValue(value, out var mapped))
        {
            result = mapped;
            return true;
        }

        switch (value)
        {
            case SceneObject or Component:
                // Outside the cloned tree: the clone refers to the same object.
                result = value;
                return true;
            case Array { Rank: 1 } array:
                result = CopyArray(array, map);
                return true;
            case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                result = CopyList(list, type, map);
                return true;
        }

        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var record = Activator.CreateInstance(type)!;
            map[value] = record;
            CopyFields(value, record, map);
            result = record;
            return true;
        }

        result = null;
        return false;
    }

    /// <summary>
    /// A struct is copied whole; only its travelling fields that may refer into the tree are remapped. The box
    /// comes from a field or element read, so it is already the copy's own and may be written.
    /// </summary>
    private static object CopyStruct(object boxed, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(boxed.GetType()))
        {
            if (!IsPlainValue(field.FieldType) && TryCopy(field.GetValue(boxed), map, out var value))
            {
                field.SetValue(boxed, value);
            }
        }

        return boxed;
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var elementType = array.GetType().GetElementType()!;
        if (IsPlainValue(elementType))
        {
            var plain = (Array)array.Clone();
            map[array] = plain;
            return plain;
        }

        var copy = Array.CreateInstance(elementType, array.Length);
        map[array] = copy;
        for (var i = 0; i < array.Length; i++)
        {
            if (TryCopy(array.GetValue(i), map, out var element))
            {
                copy.SetValue(element, i);
            }
        }

        return copy;
    }

    private static IList CopyList(IList list, Type type, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(type, list.Count)!;
        map[list] = copy;
        var plain = IsPlainValue(type.GetGenericArguments()[0]);
        foreach (var item in list)
        {
            copy.Add(plain ? item : TryCopy(item, map, out var element) ? element : null);
        }

        return copy;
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

    /// <summary>A value type whose copy can never refer into a tree: primitives, enums and structs of those.</summary>
    private static bool IsPlainValue(Type type)
    {
        if (!type.IsValueType)
        {
            return false;
        }

        if (type.IsPrimitive || type.IsEnum)
        {
            return true;
        }

        lock (CacheLock)
        {
            if (PlainValueCache.TryGetValue(type, out var known))
            {
                return known;
            }
        }

        var plain = true;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.FieldType != type && !IsPlainValue(field.FieldType))
            {
                plain = false;
                break;
            }
        }

        lock (CacheLock)
        {
            PlainValueCache[type] = plain;
        }

        return plain;
    }

    /// <summary>The fields that travel with a component or record: public ones, and others marked [Serialized].</summary>
    internal static FieldInfo[] FieldsOf(Type type)
    {
        lock (CacheLock)
        {
            if (FieldCache.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly)
                    {
                        continue;
                    }

                    // A marked auto-property's backing field ([field: Serialized]) travels like any marked field.
                    var travels = f.IsDefined(typeof(SerializedAttribute), false) || (f.IsPublic && !f.IsDefined(typeof(NonSerializedAttribute), false));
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
