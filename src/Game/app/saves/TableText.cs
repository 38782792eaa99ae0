using Engine;

namespace Game.App;

/// <summary>
/// The text of a table: a file of the same path with ".txt" appended in the writable data folder wins over the
/// text resource. Nothing is cached, so a file dropped in or deleted counts from the next read on.
/// </summary>
public static class TableText
{
    /// <exception cref="FileNotFoundException">Neither the data folder nor the resources hold the table.</exception>
    public static string Read(string tablePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(tablePath);
        return DataFiles.ReadText(tablePath + ".txt")
            ?? Resources.Load<TextAsset>(tablePath)?.Text
            ?? throw Missing(tablePath);
    }

    /// <summary>The bytes of the file <see cref="Read"/> would decode, for a reader that parses only what changed.</summary>
    /// <exception cref="FileNotFoundException">Neither the data folder nor the resources hold the table.</exception>
    public static PooledFileBytes ReadBytes(string tablePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(tablePath);
        return PooledFileBytes.ReadIfExists(DataFiles.Resolve(tablePath + ".txt"))
            ?? (Resources.FindTextFile(tablePath) is { } resource ? PooledFileBytes.Read(resource) : throw Missing(tablePath));
    }

    private static FileNotFoundException Missing(string tablePath) =>
        new($"The table '{tablePath}' is neither in the data folder nor in the resources.", tablePath);
}
