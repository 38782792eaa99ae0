using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The scalar rules both flavours share: numbers are written in the invariant culture in their shortest
/// round-trip form (a JSON number cannot hold NaN or an infinity, so those go as the invariant culture's text),
/// and the lenient reading rule: a number or bool read as text gives its text, a number read as a bool gives
/// non-zero, the texts "true" and "false" read as a bool give that value, and numeric text read as a number
/// parses in the invariant culture. The readers read the value a reader over contiguous text stands on.
/// </summary>
internal static class JsonScalars
{
    public static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Text for a text field; false when the value is no scalar.</summary>
    public static bool TryReadText(ref Utf8JsonReader reader, out string? text)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                text = reader.GetString();
                return true;
            case JsonTokenType.Number:
                // A number's token is its own text, ASCII and never escaped.
                text = Encoding.UTF8.GetString(reader.ValueSpan);
                return true;
            case JsonTokenType.True:
                text = "true";
                return true;
            case JsonTokenType.False:
                text = "false";
                return true;
            case JsonTokenType.Null:
                text = null;
                return true;
            default:
                text = null;
                return false;
        }
    }

    public static bool TryReadBool(ref Utf8JsonReader reader, out bool value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.True:
                value = true;
                return true;
            case JsonTokenType.False:
                value = false;
                return true;
            case JsonTokenType.Number:
                value = reader.GetDouble() != 0;
                return true;
            case JsonTokenType.String:
                return TryParseBool(reader.GetString()!, out value);
            default:
                value = false;
                return false;
        }
    }

    public static bool TryParseBool(string text, out bool value)
    {
        if (bool.TryParse(text.Trim(), out value))
        {
            return true;
        }

        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            value = number != 0;
            return true;
        }

        return false;
    }

    /// <summary>A whole number: a JSON number or numeric text with no fraction.</summary>
    public static bool TryReadInteger(ref Utf8JsonReader reader, out long value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                return reader.TryGetInt64(out value) || TryWholeDecimal(reader.TryGetDecimal(out var d), d, out value);
            case JsonTokenType.String:
                var text = reader.GetString()!;
                return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)
                    || TryWholeDecimal(decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed), parsed, out value);
            default:
                value = 0;
                return false;
        }
    }

    public static bool TryReadUnsigned(ref Utf8JsonReader reader, out ulong value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                return reader.TryGetUInt64(out value);
            case JsonTokenType.String:
                return ulong.TryParse(reader.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
            default:
                value = 0;
                return false;
        }
    }

    public static bool TryReadFloat(ref Utf8JsonReader reader, out float value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                return reader.TryGetSingle(out value);
            case JsonTokenType.String:
                return TryParseFloat(reader.GetString(), out value);
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>The same rule for a value already parsed into a document (the settings file reads one).</summary>
    public static bool TryReadFloat(JsonElement element, out float value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                return element.TryGetSingle(out value);
            case JsonValueKind.String:
                return TryParseFloat(element.GetString(), out value);
            default:
                value = 0;
                return false;
        }
    }

    private static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static bool TryReadDouble(ref Utf8JsonReader reader, out double value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                return reader.TryGetDouble(out value);
            case JsonTokenType.String:
                return double.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
            default:
                value = 0;
                return false;
        }
    }

    public static bool TryReadDecimal(ref Utf8JsonReader reader, out decimal value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                return reader.TryGetDecimal(out value);
            case JsonTokenType.String:
                return decimal.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
            default:
                value = 0;
                return false;
        }
    }

    public static bool TryReadChar(ref Utf8JsonReader reader, out char value)
    {
        if (reader.TokenType == JsonTokenType.String && reader.GetString() is { Length: 1 } text)
        {
            value = text[0];
            return true;
        }

        if (reader.TokenType == JsonTokenType.Number && reader.TryGetUInt16(out var code))
        {
            value = (char)code;
            return true;
        }

        value = '\0';
        return false;
    }

    /// <summary>True for null, or text with nothing but blanks (a table cell left empty): a number, bool or
    /// enumeration reads either as if the key were absent.</summary>
    public static bool SaysNothing(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Null
        || (reader.TokenType == JsonTokenType.String && string.IsNullOrWhiteSpace(reader.GetString()));

    private static bool TryWholeDecimal(bool parsed, decimal number, out long value)
    {
        if (parsed && decimal.Truncate(number) == number && number >= long.MinValue && number <= long.MaxValue)
        {
            value = (long)number;
            return true;
        }

        value = 0;
        return false;
    }
}
