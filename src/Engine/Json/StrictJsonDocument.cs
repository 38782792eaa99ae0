using System.Text.Json;
using System.Text.Unicode;

namespace Engine;

/// <summary>
/// A JSON document of a file's bytes in which every key and text is valid Unicode: bytes that are not UTF-8, or
/// an escaped lone surrogate, fail as malformed JSON does, with a <see cref="JsonException"/>, instead of a read
/// of that key or text failing later (or quietly turning into U+FFFD).
/// </summary>
public static class StrictJsonDocument
{
    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    public static JsonDocument Parse(ReadOnlyMemory<byte> utf8)
    {
        if (!Utf8.IsValid(utf8.Span))
        {
            throw new JsonException("The text is not valid UTF-8.");
        }

        var body = utf8.Span.StartsWith(Utf8Mark) ? utf8[Utf8Mark.Length..] : utf8;
        var document = JsonDocument.Parse(body, JsonText.DocumentOptions);
        try
        {
            CheckTexts(document.RootElement);
            return document;
        }
        catch (InvalidOperationException e)
        {
            document.Dispose();
            throw new JsonException("The text holds an escape that is not valid Unicode.", e);
        }
    }

    private static void CheckTexts(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                _ = element.GetString();
                break;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    _ = member.Name;
                    CheckTexts(member.Value);
                }

                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    CheckTexts(item);
                }

                break;
        }
    }
}
