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

    /// <summary>
    /// The word for a job, as the card's detail shows it; clues use the same word in the plural, so that a
    /// player finds the group a clue names by the word on the cards.
    /// </summary>
    public static string JobWord(Job job) => job switch
    {
        Job.Fireman => "Firefighter",
        Job.Police => "Police officer",
        Job.FlightAttendant => "Flight attendant",
        Job.FootballPlayer => "Football player",
        Job.Sportsman => "Athlete",
        Job.Fortune => "Fortune teller",
        Job.TennisPlayer => "Tennis player",
        _ => job.ToString(),
    };

    /// <summary>The plural a clue uses for the cards of one job, or none for jobs a clue cannot single out.</summary>
    public static string? JobPlural(Job job) =>
        job is Job.None or Job.Casual ? null : JobWord(job).ToLowerInvariant() + "s";

    public static string? GenderPlural(Gender gender) => gender switch
    {
        Gender.Male => "men",
        Gender.Female => "women",
        _ => null,
    };
}
