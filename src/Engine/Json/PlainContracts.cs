using System.Reflection;

namespace Engine;

/// <summary>
/// The codec of each type, built once by reflection and cached. Fields of types the flavour cannot hold
/// (dictionaries, interfaces, scene references, dates, nullables, classes without [Serializable]) are left out of the record.
/// </summary>
internal static class PlainContracts
{
    private static readonly Dictionary<Type, PlainCodec?> Cache = [];
    private static readonly Dictionary<Type, IPlainRecordCodec> Records = [];
    private static readonly Dictionary<Type, PlainCodec> TopLevelLists = [];
    private static readonly Lock CacheLock = new();

    /// <summary>The codec of a top-level record, which needs no [Serializable] mark.</summary>
    public static IPlainRecordCodec Record(Type type)
    {
        if (!IsRecordShape(type))
        {
            throw new ArgumentException($"{type.Name} is not a record of fields; plain JSON reads and writes records.", nameof(type));
        }

        lock (CacheLock)
        {
            return RecordLocked(type);
        }
    }

    /// <summary>The codec of a top-level list: of scalars, or of records, which need no mark at the top.</summary>
    public static PlainCodec TopLevelList(Type element)
    {
        lock (CacheLock)
        {
            if (!TopLevelLists.TryGetValue(element, out var list))
            {
                var codec = IsRecordShape(element) ? (PlainCodec)RecordLocked(element) : ForField(element)
                    ?? throw new ArgumentException($"{element.Name} cannot be read from plain JSON.", nameof(element));
                list = Sequence(typeof(PlainListCodec<>), element, codec);
                TopLevelLists[element] = list;
            }

            return list;
        }
    }

    /// <summary>The codec of a field's type, or null when the flavour leaves such fields out.</summary>
    public static PlainCodec? ForField(Type type)
    {
        lock (CacheLock)
        {
            if (IsRecordShape(type))
            {
                return IsMarkedRecord(type) ? (PlainCodec)RecordLocked(type) : null;
            }

            if (!Cache.TryGetValue(type, out var codec))
            {
                codec = PlainScalarCodecs.For(type) ?? Sequence(type);
                Cache[type] = codec;
            }

            return codec;
        }
    }

    private static PlainCodec? Sequence(Type type)
    {
        Type? element = type.IsArray && type.GetArrayRank() == 1 ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        return element is not null && ForField(element) is { } elementCodec
            ? Sequence(type.IsArray ? typeof(PlainArrayCodec<>) : typeof(PlainListCodec<>), element, elementCodec)
            : null;
    }

    private static PlainCodec Sequence(Type codecDefinition, Type element, PlainCodec elementCodec) =>
        (PlainCodec)Activator.CreateInstance(codecDefinition.MakeGenericType(element), elementCodec)!;

    private static IPlainRecordCodec RecordLocked(Type type)
    {
        if (Records.TryGetValue(type, out var cached))
        {
            return cached;
        }

        // Registered before its fields, so a record that holds a list of its own kind finds itself.
        var record = (IPlainRecordCodec)Activator.CreateInstance(typeof(PlainRecordCodec<>).MakeGenericType(type))!;
        Records[type] = record;
        try
        {
            record.SetFields([.. FieldsOf(type)]);
        }
        catch
        {
            Records.Remove(type);
            throw;
        }

        return record;
    }

    private static IEnumerable<(FieldInfo Info, PlainCodec Codec)> FieldsOf(Type type)
    {
        foreach (var info in RecordFields.Of(type))
        {
            if (ForField(info.FieldType) is { } codec)
            {
                yield return (info, codec);
            }
        }
    }

    /// <summary>A nested record is the game's own [Serializable] type; the runtime's own serialisable types
    /// (dates, nullables, ...) keep their state in private fields and would come out empty.</summary>
    private static bool IsMarkedRecord(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), false) && type.Assembly != typeof(object).Assembly;

    private static bool IsRecordShape(Type type) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsArray && !type.IsAbstract && !type.IsInterface && !type.IsPointer
        && !type.IsGenericTypeDefinition && type != typeof(string) && type != typeof(decimal)
        && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type)
        && (type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null);
}
