using System.Globalization;
using LevelDesigner.Board;

namespace LevelDesigner.Clues;

/// <summary>Small pieces of English shared by the clue texts.</summary>
public static class Wording
{
    private static readonly string[] Numbers =
        ["no", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve"];

    public static string Number(int count) =>
        count >= 0 && count < Numbers.Length ? Numbers[count] : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>A sentence begins with a capital letter.</summary>
    public static string Sentence(string text) =>
        text.Length > 0 && char.IsAsciiLetterLower(text[0]) ? char.ToUpperInvariant(text[0]) + text[1..] : text;

    /// <summary>"A and B", or "A, B and C".</summary>
    public static string List(IReadOnlyList<string> items) => items.Count switch
    {
        0 => "",
        1 => items[0],
        _ => $"{string.Join(", ", items.Take(items.Count - 1))} and {items[^1]}",
    };

    /// <summary>The plural a clue uses for the cards of one job, or none for jobs a clue cannot single out.</summary>
    public static string? JobPlural(Job job) => job switch
    {
        Job.None or Job.Casual => null,
        Job.Fireman => "firefighters",
        Job.Police => "police officers",
        Job.FlightAttendant => "flight attendants",
        Job.FootballPlayer => "football players",
        Job.Sportsman => "athletes",
        Job.Fortune => "fortune tellers",
        Job.TennisPlayer => "tennis players",
        _ => job.ToString().ToLowerInvariant() + "s",
    };

    public static string? GenderPlural(Gender gender) => gender switch
    {
        Gender.Male => "men",
        Gender.Female => "women",
        _ => null,
    };
}
