using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// JSON for plain records: a record's public fields (not [NonSerialized]) and its non-public [Serialized] fields,
/// by name, base class fields first, in declaration order; compact; enums as numbers; floats in the invariant
/// culture, shortest round-trip form. Reading: keys the text lacks keep the field's value (a new record's
/// initial value), unknown keys are ignored, a null or missing list reads as empty, and scalars are read
/// leniently (see <see cref="JsonScalars"/>). Nested records need [Serializable]; fields of types the flavour
/// cannot hold are left out. The writer writes no nulls: a missing text as "", a missing list as [], a
/// missing record as a new one. Text that is not JSON, or a value that does not fit its field, throws a
/// <see cref="JsonException"/> that says where; the caller logs it.
/// </summary>
public static class PlainJson
{
    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var codec = PlainContracts.Record(record.GetType());
        return Write(w => codec.Write(w, record));
    }

    /// <summary>A top-level array of records, the form of the game's tables.</summary>
    public static string ToJsonArray<T>(IEnumerable<T> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var codec = PlainContracts.Record(typeof(T));
        return Write(w =>
        {
            w.WriteStartArray();
            foreach (var record in records)
            {
                codec.Write(w, record);
            }

            w.WriteEndArray();
        });
    }

    /// <summary>A new record read from a JSON object.</summary>
    public static T FromJson<T>(string text)
    {
        var codec = PlainContracts.Record(typeof(T));
        var record = codec.CreateInstance();
        ReadInto(text, codec, record, typeof(T));
        return (T)record;
    }

    /// <summary>Reads a JSON object into an existing record; keys the text lacks keep the record's values.</summary>
    public static void FromJsonOverwrite(string text, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.GetType().IsValueType)
        {
            throw new ArgumentException("A struct would be filled as a copy; read it with FromJson instead.", nameof(record));
        }

        ReadInto(text, PlainContracts.Record(record.GetType()), record, record.GetType());
    }

    /// <summary>
    /// Reads a top-level JSON array as the list member <paramref name="key"/> of a one-key wrapper object,
    /// which is how every game table is read: null reads as an empty list, and errors name the key.
    /// </summary>
    public static List<T> FromJsonArray<T>(string text, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(key);
        var codec = PlainContracts.TopLevelList(typeof(T));
        using var document = Parse(text, typeof(T));
        try
        {
            return (List<T>)codec.Read(document.RootElement, null)!;
        }
        catch (JsonReadError e)
        {
            throw Failure(typeof(T), e.At("." + key));
        }
    }

    private static void ReadInto(string text, PlainRecordCodec codec, object record, Type type)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var document = Parse(text, type);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"The JSON for {type.Name} is not an object but {document.RootElement.ValueKind.ToString().ToLowerInvariant()}.");
        }

        try
        {
            codec.Fill(document.RootElement, record);
        }
        catch (JsonReadError e)
        {
            throw Failure(type, e);
        }
    }

    private static JsonDocument Parse(string text, Type type)
    {
        try
        {
            return JsonDocument.Parse(text, JsonText.DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new JsonException($"The text for {type.Name} is not valid JSON: {e.Message}", e);
        }
    }

    private static JsonException Failure(Type type, JsonReadError e) =>
        new($"The JSON for {type.Name} does not fit at {e.Path}: {e.Message}.", e.Path, null, null, e);

    private static string Write(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, JsonText.WriterOptions))
        {
            try
            {
                write(writer);
            }
            catch (InvalidOperationException e) when (writer.CurrentDepth >= JsonText.WriterOptions.MaxDepth)
            {
                throw new JsonException("The record nests too deeply to write; does it refer back to itself?", e);
            }
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
