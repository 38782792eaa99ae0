using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

// A JsonException without a message lets the serialiser write its own, which names the type and the path.

/// <summary>Text that also takes a number or a bool as its text.</summary>
internal sealed class LenientTextConverter : JsonConverter<string>
{
    public override bool HandleNull => false;

    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (JsonScalars.TryReadText(ref reader, out var text))
        {
            return text;
        }

        // A converter leaves the reader at the end of the value it read; the serialiser's message then points there.
        reader.Skip();
        throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}

/// <summary>A bool that also takes a number (non-zero is true) or the texts "true" and "false".</summary>
internal sealed class LenientBoolConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (JsonScalars.TryReadBool(ref reader, out var value))
        {
            return value;
        }

        reader.Skip();
        throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);
}
