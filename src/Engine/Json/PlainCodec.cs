using System.Text.Json;

namespace Engine;

/// <summary>Writes and reads the values of one type in the plain-record flavour.</summary>
internal abstract class PlainCodec
{
    /// <summary>What <see cref="Read"/> gives when the element says nothing usable for the type (null into a
    /// number, blank text): the field keeps its value, a list element gets its type's default.</summary>
    public static readonly object Unchanged = new();

    /// <summary>True when <see cref="Read"/> builds on the value the field holds (records fill it in place),
    /// so the reader fetches that value only for these.</summary>
    public virtual bool ReadsCurrent => false;

    public abstract void Write(Utf8JsonWriter writer, object? value);

    /// <summary>The value that <paramref name="element"/> gives a field currently holding <paramref name="current"/>
    /// (passed only when <see cref="ReadsCurrent"/>), or <see cref="Unchanged"/>.</summary>
    /// <exception cref="JsonReadError">The element cannot be read as the type.</exception>
    public abstract object? Read(JsonElement element, object? current);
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

    public static JsonReadError Mismatch(JsonElement element, string expected)
    {
        var shown = element.ValueKind is JsonValueKind.Object or JsonValueKind.Array
            ? element.ValueKind.ToString().ToLowerInvariant()
            : Shorten(element.GetRawText());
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
