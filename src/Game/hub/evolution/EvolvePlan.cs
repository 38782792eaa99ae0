using System.Numerics;

namespace Game.Hub;

/// <summary>One entry of the evolution list: the table row it shows and whether it is still locked.</summary>
public readonly record struct EvolveEntry(int Row, bool Locked);

/// <summary>
/// How the evolution list is laid out for a reached level: the entries from the last row to the first (the
/// highest stage on top), the row whose description shows first, and where the list's content sits.
/// </summary>
public sealed record EvolvePlan(IReadOnlyList<EvolveEntry> Entries, int? DescribedRow, Vector2 ContentPosition)
{
    /// <summary>How far the content moves per step, in canvas units.</summary>
    public const float Step = 400f;

    public static EvolvePlan For(IReadOnlyList<EvolveData> rows, int reachedLevel)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var entries = new List<EvolveEntry>(rows.Count);
        int? lowestLocked = null;
        int? described = null;
        for (var row = rows.Count - 1; row >= 0; row--)
        {
            var locked = rows[row].Level > reachedLevel;
            entries.Add(new EvolveEntry(row, locked));
            if (locked)
            {
                lowestLocked = row;
            }
            else
            {
                described ??= row;
            }
        }

        // No locked stage leaves the list one step down; otherwise it moves by the lowest locked row less two,
        // which lifts it when the locks begin near the bottom.
        var steps = lowestLocked is { } k ? k - 2 : 1;
        return new EvolvePlan(entries, described, new Vector2(0f, -Step * steps));
    }
}
