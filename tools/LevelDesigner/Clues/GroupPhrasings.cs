using System.Numerics;

namespace LevelDesigner.Clues;

/// <summary>The wording shared by clues that count within a group of people, such as the bakers or the women.</summary>
internal static class GroupPhrasings
{
    public static IReadOnlyList<string> For(string group, string werewolves, Quantity count, bool speakerBelongs)
    {
        var phrasings = new List<string>
        {
            $"There {count.Be} {werewolves} among the {group}.",
            $"The {group} include {werewolves}.",
        };
        if (speakerBelongs)
        {
            phrasings.Add($"Among us {group}, there {count.Be} {werewolves}.");
        }
        return phrasings;
    }

    public static IEnumerable<string> Problems(string? group, string what, ulong members)
    {
        if (group is null)
        {
            yield return $"a clue cannot single out {what}";
        }
        else if (BitOperations.PopCount(members) < 2)
        {
            yield return $"{what} needs at least two cards on the board";
        }
    }
}
