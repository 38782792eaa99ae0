using System.Globalization;

namespace Game.Duskfang;

/// <summary>
/// The calendar table's dates: always "yyyy/MM/dd" in the invariant culture, so a table reads the same on every
/// device whatever its language or calendar.
/// </summary>
public static class CalendarDate
{
    public const string Format = "yyyy/MM/dd";

    public static string ToText(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The text is not a date of that form.</exception>
    public static DateTime Parse(string? text) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw new FormatException($"'{text}' is not a calendar date of the form {Format}.");
}
