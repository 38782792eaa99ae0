using System.Globalization;
using System.Text;

namespace Game.Duskfang;

/// <summary>The pieces of JSON text the sheet import writes by hand: escaped strings and arrays of strings.</summary>
internal static class LevelSheetJson
{
    /// <summary>
    /// The text's content for a JSON string, without the surrounding quotes: backslash, double quote and every
    /// character below U+0020 escaped (line feed, carriage return and tab by their letters).
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        var escaped = new StringBuilder(text.Length + 8);
        AppendEscaped(escaped, text);
        return escaped.ToString();
    }

    public static StringBuilder AppendString(StringBuilder json, string? text)
    {
        json.Append('"');
        if (!string.IsNullOrEmpty(text))
        {
            AppendEscaped(json, text);
        }

        return json.Append('"');
    }

    public static StringBuilder AppendStrings(StringBuilder json, IEnumerable<string> texts)
    {
        json.Append('[');
        var first = true;
        foreach (var text in texts)
        {
            if (!first)
            {
                json.Append(',');
            }

            AppendString(json, text);
            first = false;
        }

        return json.Append(']');
    }

    public static StringBuilder AppendNumber(StringBuilder json, int value) => json.Append(value.ToString(CultureInfo.InvariantCulture));

    public static StringBuilder AppendBool(StringBuilder json, bool value) => json.Append(value ? "true" : "false");

    private static void AppendEscaped(StringBuilder json, string text)
    {
        foreach (var c in text)
        {
            switch (c)
            {
                case '\\':
                    json.Append(@"\\");
                    break;
                case '"':
                    json.Append("\\\"");
                    break;
                case '\n':
                    json.Append(@"\n");
                    break;
                case '\r':
                    json.Append(@"\r");
                    break;
                case '\t':
                    json.Append(@"\t");
                    break;
                case < ' ':
                    json.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default:
                    json.Append(c);
                    break;
            }
        }
    }
}
