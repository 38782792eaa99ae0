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
            ?? throw new FileNotFoundException($"The table '{tablePath}' is neither in the data folder nor in the resources.", tablePath);
    }
}
