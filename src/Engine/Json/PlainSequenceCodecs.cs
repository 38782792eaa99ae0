using System.Text.Json;

namespace Engine;

/// <summary>
/// A <c>List&lt;T&gt;</c> or a <c>T[]</c>: a JSON array, written as [] when missing, read as empty from null.
/// Every read gives a new sequence; a null element of a number list reads as 0.
/// </summary>
internal abstract class PlainSequenceCodec<TSequence, T> : PlainCodec<TSequence?>
    where TSequence : class, IEnumerable<T>
{
    private readonly PlainCodec<T> _element;

    protected PlainSequenceCodec(PlainCodec<T> element) => _element = element;

    public override void Write(Utf8JsonWriter writer, TSequence? value)
    {
        writer.WriteStartArray();
        foreach (var item in value ?? Enumerable.Empty<T>())
        {
            _element.Write(writer, item);
        }

        writer.WriteEndArray();
    }

    public override void Read(ref Utf8JsonReader reader, ref TSequence? value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartArray:
                value = Finish(ReadItems(ref reader));
                return;
            case JsonTokenType.Null:
                value = Finish([]);
                return;
            default:
                throw JsonReadError.Mismatch(ref reader, "an array");
        }
    }

    protected abstract TSequence Finish(List<T> items);

    private List<T> ReadItems(ref Utf8JsonReader reader)
    {
        var items = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Before it is read an element holds what a new one would: null, or a new value (a struct's own
            // constructor runs), which a null or blank element keeps.
            var item = typeof(T).IsValueType ? Activator.CreateInstance<T>() : default!;
            try
            {
                _element.Read(ref reader, ref item);
            }
            catch (JsonReadError e)
            {
                throw e.At($"[{items.Count}]");
            }

            items.Add(item);
        }

        return items;
    }
}

internal sealed class PlainListCodec<T>(PlainCodec<T> element) : PlainSequenceCodec<List<T>, T>(element)
{
    protected override List<T> Finish(List<T> items) => items;
}

internal sealed class PlainArrayCodec<T>(PlainCodec<T> element) : PlainSequenceCodec<T[], T>(element)
{
    protected override T[] Finish(List<T> items) => [.. items];
}
