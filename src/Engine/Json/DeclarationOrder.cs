using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// Puts the members of an object contract in declaration order, base class members first. Fields and
/// auto-properties interleave as declared (an auto-property sits where its hidden field was declared); other
/// properties follow the fields of their class, in their own order. An explicit [JsonPropertyOrder] still wins.
/// </summary>
internal static class DeclarationOrder
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        RemoveNonSerialized(info);
        var ordered = info.Properties
            .OrderBy(p => p.Order)
            .ThenBy(p => Depth(p.AttributeProvider as MemberInfo))
            .ThenBy(p => Position(p.AttributeProvider as MemberInfo))
            .ToList();
        info.Properties.Clear();
        foreach (var property in ordered)
        {
            info.Properties.Add(property);
        }
    }

    private static void RemoveNonSerialized(JsonTypeInfo info)
    {
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is FieldInfo field && field.IsDefined(typeof(NonSerializedAttribute), false))
            {
                info.Properties.RemoveAt(i);
            }
        }
    }

    private static int Depth(MemberInfo? member)
    {
        var depth = 0;
        for (var t = member?.DeclaringType?.BaseType; t is not null; t = t.BaseType)
        {
            depth++;
        }

        return depth;
    }

    private static (int Group, int Row) Position(MemberInfo? member) => member switch
    {
        FieldInfo field => (0, field.MetadataToken),
        PropertyInfo property when BackingField(property) is { } backing => (0, backing.MetadataToken),
        PropertyInfo property => (1, property.MetadataToken),
        _ => (2, 0),
    };

    private static FieldInfo? BackingField(PropertyInfo property) =>
        property.DeclaringType?.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
}
