using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>The codec of one type in the plain-record flavour, as the contract cache holds it.</summary>
internal abstract class PlainCodec
{
}

/// <summary>
/// Writes and reads values of <typeparamref name="T"/> straight on the UTF-8 text, without boxing: a table is
/// read whole on every level load, so the reader must not build a document or box every number.
/// </summary>
internal abstract class PlainCodec<T> : PlainCodec
{
    public abstract void Write(Utf8JsonWriter writer, T value);

    /// <summary>
    /// Reads the value the reader stands on into <paramref name="value"/>, which holds the field's current value
    /// (a record fills it in place) or a new list element's. A value that says nothing usable for the type (null
    /// into a number, blank text) leaves it as it is. The reader is left on the value's last token.
    /// </summary>
    /// <exception cref="JsonReadError">The value cannot be read as the type.</exception>
    public abstract void Read(ref Utf8JsonReader reader, ref T value);
}

/// <summary>A value that does not fit its field; the record readers add where it sat on the way out.</summary>
internal sealed class JsonReadError : Exception
{
    private readonly List<string> _path = [];

    public JsonReadError(string message)
        : base(message)
    {
    }

    public JsonReadError()
    {
    }

    public JsonReadError(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>The value the reader stands on, shown as its raw text (or as "object" or "array"), is not what the field takes.</summary>
    public static JsonReadError Mismatch(ref Utf8JsonReader reader, string expected)
    {
        var shown = reader.TokenType switch
        {
            JsonTokenType.StartObject => "object",
            JsonTokenType.StartArray => "array",
            JsonTokenType.String => Shorten("\"" + Encoding.UTF8.GetString(reader.ValueSpan) + "\""),
            _ => Shorten(Encoding.UTF8.GetString(reader.ValueSpan)),
        };
        return new JsonReadError($"{shown} is not {expected}");
    }

    public JsonReadError At(string segment)
    {
        _path.Add(segment);
        return this;
    }

    /// <summary>Where the value sat, as "$.elements[3].level".</summary>
    public string Path => "$" + string.Concat(Enumerable.Reverse(_path));

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..37] + "...";
}
