using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The scalar rules both flavours share: numbers are written in the invariant culture in their shortest
/// round-trip form (a JSON number cannot hold NaN or an infinity, so those go as the invariant culture's text),
/// and the lenient reading rule: a number or bool read as text gives its text, a number read as a bool gives
/// non-zero, the texts "true" and "false" read as a bool give that value, and numeric text read as a number
/// parses in the invariant culture.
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

    /// <summary>Text for a text field; false when the element is no scalar.</summary>
    public static bool TryReadText(JsonElement element, out string? text)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                text = element.GetString();
                return true;
            case JsonValueKind.Number:
                text = element.GetRawText();
                return true;
            case JsonValueKind.True:
                text = "true";
                return true;
            case JsonValueKind.False:
                text = "false";
                return true;
            case JsonValueKind.Null:
                text = null;
                return true;
            default:
                text = null;
                return false;
        }
    }

    public static bool TryReadBool(JsonElement element, out bool value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.True:
                value = true;
                return true;
            case JsonValueKind.False:
                value = false;
                return true;
            case JsonValueKind.Number:
                value = element.GetDouble() != 0;
                return true;
            case JsonValueKind.String:
                return TryParseBool(element.GetString()!, out value);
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
    public static bool TryReadInteger(JsonElement element, out long value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                return element.TryGetInt64(out value) || TryWholeDecimal(element.TryGetDecimal(out var d), d, out value);
            case JsonValueKind.String:
                var text = element.GetString()!;
                return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)
                    || TryWholeDecimal(decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed), parsed, out value);
            default:
                value = 0;
                return false;
        }
    }

    public static bool TryReadUnsigned(JsonElement element, out ulong value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                return element.TryGetUInt64(out value);
            case JsonValueKind.String:
                return ulong.TryParse(element.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
            default:
                value = 0;
                return false;
        }
    }

    public static bool TryReadFloat(JsonElement element, out float value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                return element.TryGetSingle(out value);
            case JsonValueKind.String:
                return float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
            default:
                value = 0;
                return false;
        }
    }

    public static bool TryReadDouble(JsonElement element, out double value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                return element.TryGetDouble(out value);
            case JsonValueKind.String:
                return double.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
            default:
                value = 0;
                return false;
        }
    }

    public static bool TryReadDecimal(JsonElement element, out decimal value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                return element.TryGetDecimal(out value);
            case JsonValueKind.String:
                return decimal.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>True for text with nothing but blanks: a table cell left empty, read as if the key were absent.</summary>
    public static bool IsBlankText(JsonElement element) =>
        element.ValueKind == JsonValueKind.String && string.IsNullOrWhiteSpace(element.GetString());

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
