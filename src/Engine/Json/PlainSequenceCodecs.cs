using System.Collections;
using System.Text.Json;

namespace Engine;

/// <summary>A <c>List&lt;T&gt;</c> or a <c>T[]</c>: a JSON array, written as [] when missing, read as empty from null.</summary>
internal sealed class PlainSequenceCodec : PlainCodec
{
    private readonly Type _elementType;
    private readonly PlainCodec _element;
    private readonly bool _isArray;
    private readonly Type _listType;

    public PlainSequenceCodec(Type elementType, PlainCodec element, bool isArray)
    {
        _elementType = elementType;
        _element = element;
        _isArray = isArray;
        _listType = typeof(List<>).MakeGenericType(elementType);
    }

    public override void Write(Utf8JsonWriter writer, object? value)
    {
        writer.WriteStartArray();
        if (value is IEnumerable items)
        {
            foreach (var item in items)
            {
                _element.Write(writer, item);
            }
        }

        writer.WriteEndArray();
    }

    public override object? Read(JsonElement element, object? current)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Array:
                var list = (IList)Activator.CreateInstance(_listType, element.GetArrayLength())!;
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    try
                    {
                        var value = _element.Read(item, null);
                        list.Add(ReferenceEquals(value, Unchanged) ? DefaultElement() : value);
                    }
                    catch (JsonReadError e)
                    {
                        throw e.At($"[{index}]");
                    }

                    index++;
                }

                return _isArray ? ToArray(list) : list;
            case JsonValueKind.Null:
                return _isArray ? Array.CreateInstance(_elementType, 0) : Activator.CreateInstance(_listType);
            default:
                throw JsonReadError.Mismatch(element, "an array");
        }
    }

    /// <summary>A null element of a number list reads as 0.</summary>
    private object? DefaultElement() => _elementType.IsValueType ? Activator.CreateInstance(_elementType) : null;

    private Array ToArray(IList list)
    {
        var array = Array.CreateInstance(_elementType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }
}
