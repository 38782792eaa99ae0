using Engine;

namespace Game.Duskfang;

/// <summary>
/// The level table as last parsed, with the bytes it was parsed from. A read takes the file's bytes every time
/// and parses again only when they differ, so an edited table counts at the next load while an unchanged one
/// costs a read and a compare. A table that fails to parse is never kept, so it fails on every read.
/// </summary>
public static class LevelTableCache
{
    // One snapshot swapped whole: runtimes of parallel tests may read different tables at once.
    private static Snapshot? _last;

    /// <exception cref="System.Text.Json.JsonException">The table does not parse.</exception>
    public static LevelTable Read(PooledFileBytes bytes, Func<string, DuskfangLevelContainer> parse)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(parse);
        if (Volatile.Read(ref _last) is { } last && bytes.Span.SequenceEqual(last.Bytes))
        {
            return last.Table;
        }

        var table = new LevelTable(parse(bytes.DecodeText()).elements);
        Volatile.Write(ref _last, new Snapshot(bytes.Span.ToArray(), table));
        return table;
    }

    private sealed record Snapshot(byte[] Bytes, LevelTable Table);
}
