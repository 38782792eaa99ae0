using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A record: its public fields (unless [NonSerialized]) and its non-public [Serialized] fields, by name, base
/// class fields first and then in declaration order. Reading fills the record the field already holds (so keys
/// the text lacks keep their values) or a freshly constructed one; keys the record lacks are ignored.
/// </summary>
internal sealed class PlainRecordCodec : PlainCodec
{
    private readonly Type _type;
    private PlainField[] _fields = [];
    private Dictionary<string, PlainField> _byName = [];

    public PlainRecordCodec(Type type) => _type = type;

    /// <summary>Set once the field codecs exist; split from construction so records can nest themselves.</summary>
    public void SetFields(PlainField[] fields)
    {
        _fields = fields;
        _byName = new Dictionary<string, PlainField>(StringComparer.Ordinal);
        foreach (var field in fields)
        {
            if (!_byName.TryAdd(field.Name, field))
            {
                throw new ArgumentException($"{_type.Name} has two fields named \"{field.Name}\" (one hides a base class field), so its JSON would be ambiguous.");
            }
        }
    }

    public object CreateInstance() => Activator.CreateInstance(_type, nonPublic: true)
        ?? throw new JsonException($"{_type.Name} could not be constructed.");

    public override bool ReadsCurrent => true;

    public override void Write(Utf8JsonWriter writer, object? value)
    {
        // The plain flavour writes no nulls: a missing record is written as a new one would be.
        var record = value ?? CreateInstance();
        writer.WriteStartObject();
        foreach (var field in _fields)
        {
            writer.WritePropertyName(field.EncodedName);
            field.Codec.Write(writer, field.Info.GetValue(record));
        }

        writer.WriteEndObject();
    }

    public override object? Read(JsonElement element, object? current)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var record = current ?? CreateInstance();
                Fill(element, record);
                return record;
            case JsonValueKind.Null:
                return _type.IsValueType ? Unchanged : null;
            default:
                throw JsonReadError.Mismatch(element, $"an object for {_type.Name}");
        }
    }

    /// <summary>Reads the object's keys into <paramref name="record"/> (a boxed struct is filled in place).</summary>
    public void Fill(JsonElement element, object record)
    {
        foreach (var property in element.EnumerateObject())
        {
            if (!_byName.TryGetValue(property.Name, out var field))
            {
                continue;
            }

            try
            {
                var current = field.Codec.ReadsCurrent ? field.Info.GetValue(record) : null;
                var value = field.Codec.Read(property.Value, current);
                if (!ReferenceEquals(value, Unchanged))
                {
                    field.Info.SetValue(record, value);
                }
            }
            catch (JsonReadError e)
            {
                throw e.At("." + field.Name);
            }
        }
    }

    internal static IEnumerable<FieldInfo> SerializedFields(Type type)
    {
        var levels = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType) && t != typeof(Component); t = t.BaseType)
        {
            levels.Push(t);
        }

        foreach (var level in levels)
        {
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var travels = field.IsPublic
                    ? !field.IsDefined(typeof(NonSerializedAttribute), false)
                    : field.IsDefined(typeof(SerializedAttribute), false);
                if (travels && !field.IsInitOnly)
                {
                    yield return field;
                }
            }
        }
    }
}

internal sealed record PlainField(string Name, JsonEncodedText EncodedName, FieldInfo Info, PlainCodec Codec);
