using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>What the entry points need of a record codec whose type they know only at run time.</summary>
internal interface IPlainRecordCodec
{
    Type Type { get; }

    /// <summary>Set once the field codecs exist; split from construction so records can nest themselves.</summary>
    void SetFields(IEnumerable<(FieldInfo Info, PlainCodec Codec)> fields);

    void WriteBoxed(Utf8JsonWriter writer, object record);

    /// <summary>Reads the object the reader stands on into a record of a class, in place.</summary>
    void FillBoxed(ref Utf8JsonReader reader, object record);
}

/// <summary>
/// A record: its public fields (unless [NonSerialized]) and its non-public [Serialized] fields, by name, base
/// class fields first and then in declaration order. Reading fills the record the field already holds (so keys
/// the text lacks keep their values) or a freshly constructed one; keys the record lacks are ignored.
/// </summary>
internal sealed class PlainRecordCodec<T> : PlainCodec<T>, IPlainRecordCodec
{
    private readonly Func<T> _create = Constructor();
    private PlainField<T>[] _fields = [];

    public Type Type => typeof(T);

    public void SetFields(IEnumerable<(FieldInfo Info, PlainCodec Codec)> fields)
    {
        var built = new List<PlainField<T>>();
        foreach (var (info, codec) in fields)
        {
            if (built.Exists(f => f.Name == info.Name))
            {
                throw new ArgumentException($"{typeof(T).Name} has two fields named \"{info.Name}\" (one hides a base class field), so its JSON would be ambiguous.");
            }

            built.Add(new PlainField<T>(info, codec));
        }

        _fields = [.. built];
    }

    public T Create() => _create();

    public void WriteBoxed(Utf8JsonWriter writer, object record) => Write(writer, (T)record);

    public void FillBoxed(ref Utf8JsonReader reader, object record)
    {
        var filled = (T)record;
        Fill(ref reader, ref filled);
    }

    public override void Write(Utf8JsonWriter writer, T value)
    {
        // The plain flavour writes no nulls: a missing record is written as a new one would be.
        var record = value ?? Create();
        writer.WriteStartObject();
        foreach (var field in _fields)
        {
            writer.WritePropertyName(field.EncodedName);
            field.Write(writer, ref record);
        }

        writer.WriteEndObject();
    }

    public override void Read(ref Utf8JsonReader reader, ref T value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                value ??= Create();
                Fill(ref reader, ref value);
                return;
            case JsonTokenType.Null:
                if (!typeof(T).IsValueType)
                {
                    value = default!;
                }

                return;
            default:
                throw JsonReadError.Mismatch(ref reader, $"an object for {typeof(T).Name}");
        }
    }

    /// <summary>Reads the keys of the object the reader stands on into <paramref name="record"/>.</summary>
    public void Fill(ref Utf8JsonReader reader, ref T record)
    {
        // Rows mostly list their keys in field order, so the search for a key starts after the last one found.
        var next = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var field = Find(ref reader, ref next);
            reader.Read();
            if (field is null)
            {
                reader.Skip();
                continue;
            }

            try
            {
                field.Read(ref reader, ref record);
            }
            catch (JsonReadError e)
            {
                throw e.At("." + field.Name);
            }
        }
    }

    private PlainField<T>? Find(ref Utf8JsonReader reader, ref int next)
    {
        if (!reader.ValueIsEscaped)
        {
            return Find(reader.ValueSpan, ref next);
        }

        var name = new byte[reader.ValueSpan.Length];
        return Find(name.AsSpan(0, reader.CopyString(name)), ref next);
    }

    private PlainField<T>? Find(ReadOnlySpan<byte> name, ref int next)
    {
        for (var tried = 0; tried < _fields.Length; tried++)
        {
            var index = next + tried;
            if (index >= _fields.Length)
            {
                index -= _fields.Length;
            }

            if (name.SequenceEqual(_fields[index].Utf8Name))
            {
                next = index + 1;
                return _fields[index];
            }
        }

        return null;
    }

    private static Func<T> Constructor()
    {
        var constructor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return constructor is null
            ? static () => default!
            : Expression.Lambda<Func<T>>(Expression.New(constructor)).Compile();
    }
}

internal delegate void FieldWriter<TRecord>(Utf8JsonWriter writer, ref TRecord record);

internal delegate void FieldReader<TRecord>(ref Utf8JsonReader reader, ref TRecord record);

/// <summary>
/// One field of a record. Its reader and writer are compiled once: the reader hands the field itself, by
/// reference, to its codec, so a value is neither boxed nor copied in and out, and a record is filled in place.
/// </summary>
internal sealed class PlainField<TRecord>
{
    public PlainField(FieldInfo info, PlainCodec codec)
    {
        Name = info.Name;
        Utf8Name = System.Text.Encoding.UTF8.GetBytes(Name);
        EncodedName = JsonEncodedText.Encode(Name, JsonText.WriterOptions.Encoder);

        var codecType = typeof(PlainCodec<>).MakeGenericType(info.FieldType);
        var typedCodec = Expression.Constant(codec, codecType);
        var record = Expression.Parameter(typeof(TRecord).MakeByRefType(), "record");
        var field = Expression.Field(record, info);
        var reader = Expression.Parameter(typeof(Utf8JsonReader).MakeByRefType(), "reader");
        var writer = Expression.Parameter(typeof(Utf8JsonWriter), "writer");
        Read = Expression.Lambda<FieldReader<TRecord>>(
            Expression.Call(typedCodec, codecType.GetMethod(nameof(PlainCodec<int>.Read))!, reader, field), reader, record).Compile();
        Write = Expression.Lambda<FieldWriter<TRecord>>(
            Expression.Call(typedCodec, codecType.GetMethod(nameof(PlainCodec<int>.Write))!, writer, field), writer, record).Compile();
    }

    public string Name { get; }

    /// <summary>The name as the reader sees an unescaped key.</summary>
    public byte[] Utf8Name { get; }

    public JsonEncodedText EncodedName { get; }

    /// <summary>Reads the value the reader stands on into the field.</summary>
    public FieldReader<TRecord> Read { get; }

    /// <summary>Writes the field's value.</summary>
    public FieldWriter<TRecord> Write { get; }
}

internal static class RecordFields
{
    /// <summary>The fields that travel: public ones unless [NonSerialized], non-public ones marked [Serialized],
    /// base class fields first; read-only fields stay as constructed.</summary>
    public static IEnumerable<FieldInfo> Of(Type type)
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
