using System.Globalization;

namespace Services;

/// <summary>
/// One remote value as the service keeps it: text, read as the type the caller asks for. A value that
/// cannot be read as that type throws <see cref="FormatException"/>; a static value reads as the type's zero.
/// </summary>
public readonly record struct RemoteValue(string? Text, RemoteValueSource Source)
{
    private static readonly string[] TrueWords = ["true", "t", "yes", "y", "on", "1"];
    private static readonly string[] FalseWords = ["false", "f", "no", "n", "off", "0"];

    public static RemoteValue Static => new(null, RemoteValueSource.Static);

    /// <summary>The raw text (empty for a static value).</summary>
    public string StringValue => Text ?? string.Empty;

    public long LongValue => Text is null
        ? 0
        : long.TryParse(Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"The value \"{Text}\" is not a whole number.");

    public double DoubleValue => Text is null
        ? 0
        : double.TryParse(Text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"The value \"{Text}\" is not a number.");

    public bool BooleanValue
    {
        get
        {
            if (Text is null)
            {
                return false;
            }

            var word = Text.Trim();
            if (TrueWords.Contains(word, StringComparer.OrdinalIgnoreCase))
            {
                return true;
            }

            return FalseWords.Contains(word, StringComparer.OrdinalIgnoreCase)
                ? false
                : throw new FormatException($"The value \"{Text}\" is not a boolean.");
        }
    }

    /// <summary>A default given in code, as the text the service keeps.</summary>
    public static string TextOf(object value) => value switch
    {
        string text => text,
        bool flag => flag ? "true" : "false",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
