using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// General-purpose JSON: every public field and property (fields marked [NonSerialized] aside), nulls included,
/// compact, by name, base class members first and then in declaration order. Reading leaves the members the text
/// lacks at their initial values, ignores unknown keys, keeps nulls as nulls, takes enums as numbers and reads
/// scalars by the same lenient rule as <see cref="PlainJson"/>. Malformed text throws a
/// <see cref="JsonException"/>.
/// </summary>
public static class GeneralJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        PropertyNameCaseInsensitive = false,
        WriteIndented = false,
        MaxDepth = JsonText.MaxDepth,
        Converters = { new LenientTextConverter(), new LenientBoolConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DeclarationOrder.Apply } },
    };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T? Deserialize<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            // The serializer reads a lone surrogate as U+FFFD, which would lose a key or a value unseen.
            var utf8 = StrictUtf8.GetBytes(text);
            return JsonSerializer.Deserialize<T>(utf8, Options);
        }
        catch (Exception e) when (e is EncoderFallbackException or InvalidOperationException)
        {
            throw JsonText.NotUnicode(typeof(T), e);
        }
    }
}
