namespace Game.Duskfang;

/// <summary>
/// The level table's rows grouped by level, in table order within each level. The rows stay inside: every read
/// hands out copies, so a round or the names changing a row never reach the next load.
/// </summary>
public sealed class LevelTable
{
    private readonly Dictionary<int, DuskfangLevelElement[]> _rowsByLevel;

    public LevelTable(IEnumerable<DuskfangLevelElement> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        _rowsByLevel = rows.GroupBy(row => row.level).ToDictionary(group => group.Key, group => group.ToArray());
    }

    public bool HasRows(int level) => _rowsByLevel.ContainsKey(level);

    /// <summary>Fresh copies of one level's rows in table order; empty when the level has none.</summary>
    public List<DuskfangLevelElement> CopyRowsOf(int level)
    {
        if (!_rowsByLevel.TryGetValue(level, out var rows))
        {
            return [];
        }

        var copies = new List<DuskfangLevelElement>(rows.Length);
        foreach (var row in rows)
        {
            copies.Add(row.Copy());
        }

        return copies;
    }
}
