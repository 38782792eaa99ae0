using System.Text.Json;
using Engine;

namespace Game.App;

/// <summary>
/// The text of a table: a file of the same path with ".txt" appended in the writable data folder wins over the
/// text resource. Nothing is cached, so a file dropped in or deleted counts from the next read on.
/// </summary>
public static class TableText
{
    /// <exception cref="FileNotFoundException">Neither the data folder nor the resources hold the table.</exception>
    /// <exception cref="InvalidDataException">The data folder's file is not valid text.</exception>
    public static string Read(string tablePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(tablePath);
        string? text;
        try
        {
            text = DataFiles.ReadText(tablePath + ".txt");
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"The table '{tablePath}' in the data folder is unreadable: {e.Message}", e);
        }

        return text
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

    /// <summary>The table's rows as <paramref name="parse"/> makes them.</summary>
    /// <exception cref="FileNotFoundException">Neither the data folder nor the resources hold the table.</exception>
    /// <exception cref="InvalidDataException">The table is not valid text or does not parse; the message names it.</exception>
    public static T Parse<T>(string tablePath, Func<string, T> parse)
    {
        ArgumentNullException.ThrowIfNull(parse);
        var text = Read(tablePath);
        try
        {
            return parse(text);
        }
        catch (JsonException e)
        {
            // The parser names the record type and the place, not the file a player or designer would open.
            throw new InvalidDataException($"The table '{tablePath}' cannot be read: {e.Message}", e);
        }
    }

    /// <summary>
    /// The table's rows as <paramref name="parse"/> makes them; when the table is missing or unreadable, one
    /// error line that names it and says what the game does without it, and <paramref name="fallback"/>.
    /// </summary>
    public static T ReadOr<T>(string tablePath, Func<string, T> parse, T fallback, string without)
    {
        try
        {
            return Parse(tablePath, parse);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The table '{tablePath}' could not be read, so {without}. {e.Message}");
            return fallback;
        }
    }
}
