using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>The writer and reader settings that every JSON text of the engine shares.</summary>
internal static class JsonText
{
    /// <summary>Deep enough for any game record, shallow enough to stop a record that refers back to itself.</summary>
    public const int MaxDepth = 64;

    /// <summary>Compact; non-ASCII text stays readable, while quotes, backslashes and every character below
    /// U+0020 are escaped, which is all that a JSON reader needs.</summary>
    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
        SkipValidation = false,
        MaxDepth = MaxDepth,
    };

    public static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = MaxDepth,
    };

    public static readonly JsonReaderOptions ReaderOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = MaxDepth,
    };

    /// <summary>Text (or an escape in it) that is no Unicode, such as a lone surrogate: as malformed as a syntax error.</summary>
    public static JsonException NotUnicode(Type type, Exception cause) =>
        new($"The text for {type.Name} is not valid JSON: it holds text that is not valid Unicode.", cause);
}
