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
    // Text that cannot be UTF-8 (a lone surrogate) is refused rather than read with replacement characters.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var codec = PlainContracts.Record(record.GetType());
        return Write(w => codec.WriteBoxed(w, record));
    }

    /// <summary>A top-level array of records, the form of the game's tables.</summary>
    public static string ToJsonArray<T>(IEnumerable<T> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var codec = (PlainRecordCodec<T>)PlainContracts.Record(typeof(T));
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
        var codec = (PlainRecordCodec<T>)PlainContracts.Record(typeof(T));
        return Read(text, typeof(T), (ref Utf8JsonReader reader) =>
        {
            var record = codec.Create();
            EnsureObject(ref reader, typeof(T));
            codec.Fill(ref reader, ref record);
            return record;
        });
    }

    /// <summary>Reads a JSON object into an existing record; keys the text lacks keep the record's values.</summary>
    public static void FromJsonOverwrite(string text, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.GetType().IsValueType)
        {
            throw new ArgumentException("A struct would be filled as a copy; read it with FromJson instead.", nameof(record));
        }

        var codec = PlainContracts.Record(record.GetType());
        Read(text, codec.Type, (ref Utf8JsonReader reader) =>
        {
            EnsureObject(ref reader, codec.Type);
            codec.FillBoxed(ref reader, record);
            return record;
        });
    }

    /// <summary>
    /// Reads a top-level JSON array as the list member <paramref name="key"/> of a one-key wrapper object,
    /// which is how every game table is read: null reads as an empty list, a null row is refused, and errors
    /// name the key.
    /// </summary>
    public static List<T> FromJsonArray<T>(string text, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(key);
        var codec = (PlainListCodec<T>)PlainContracts.TopLevelList(typeof(T));
        return Read(text, typeof(T), (ref Utf8JsonReader reader) =>
        {
            List<T>? rows = null;
            try
            {
                codec.Read(ref reader, ref rows);
            }
            catch (JsonReadError e)
            {
                throw e.At("." + key);
            }

            // A table's code reads every row's fields, so a null row would fail far from the file it came from.
            var nullRow = rows!.FindIndex(row => row is null);
            if (nullRow >= 0)
            {
                throw new JsonReadError("null is not a row").At($"[{nullRow}]").At("." + key);
            }

            return rows;
        });
    }

    private delegate TResult Reading<TResult>(ref Utf8JsonReader reader);

    /// <summary>
    /// Reads the UTF-8 form of <paramref name="text"/> in one pass. Text that is not JSON is reported as such
    /// even when the read stopped earlier, at a value that did not fit; only a failed read pays for that check.
    /// </summary>
    private static TResult Read<TResult>(string text, Type type, Reading<TResult> read)
    {
        ArgumentNullException.ThrowIfNull(text);
        int byteCount;
        try
        {
            byteCount = StrictUtf8.GetByteCount(text);
        }
        catch (EncoderFallbackException e)
        {
            throw JsonText.NotUnicode(type, e);
        }

        var buffer = ArrayPool<byte>.Shared.Rent(byteCount);
        var length = StrictUtf8.GetBytes(text, buffer);
        try
        {
            var reader = new Utf8JsonReader(buffer.AsSpan(0, length), JsonText.ReaderOptions);
            reader.Read();
            var result = read(ref reader);

            // Reading past the value proves that nothing follows it: trailing text throws.
            reader.Read();
            return result;
        }
        catch (Exception) when (SyntaxError(buffer.AsSpan(0, length)) is { } syntax)
        {
            throw new JsonException($"The text for {type.Name} is not valid JSON: {syntax.Message}", syntax);
        }
        catch (JsonReadError e)
        {
            throw new JsonException($"The JSON for {type.Name} does not fit at {e.Path}: {e.Message}.", e.Path, null, null, e);
        }
        catch (InvalidOperationException e)
        {
            // The reader's text getters refuse an escaped lone surrogate.
            throw JsonText.NotUnicode(type, e);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static JsonException? SyntaxError(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, JsonText.ReaderOptions);
        try
        {
            while (reader.Read())
            {
            }

            return null;
        }
        catch (JsonException e)
        {
            return e;
        }
    }

    private static void EnsureObject(ref Utf8JsonReader reader, Type type)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"The JSON for {type.Name} is not an object but {Kind(reader.TokenType)}.");
        }
    }

    private static string Kind(JsonTokenType token) => token switch
    {
        JsonTokenType.StartArray => "array",
        JsonTokenType.String => "string",
        JsonTokenType.Number => "number",
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        _ => "null",
    };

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
