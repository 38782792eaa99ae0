using System.Text.Json;
using Engine;

namespace Game.App;

/// <summary>
/// Whole-file save records in the writable data folder, written through <see cref="AppManager.SaveLog"/>. A file
/// that cannot be read as a record (not valid text, empty, "null", not JSON of the record) never stops the game:
/// it is logged in one line, kept beside itself with ".bad" appended (the next save replaces the original), and
/// the caller goes on with the record it holds.
/// </summary>
public static class SaveFile
{
    /// <summary>The file both modes save their progress in.</summary>
    public const string GamePlay = "SaveData_Detective_GamePlay.json";

    public const string BadSuffix = ".bad";

    /// <summary>
    /// The record that <paramref name="read"/> makes of the file's text; <paramref name="whenMissing"/> when there
    /// is no such file, and <paramref name="whenUnreadable"/> when it holds no record.
    /// </summary>
    public static T Load<T>(string fileName, Func<string, T?> read, T whenMissing, T whenUnreadable) where T : class
    {
        ArgumentNullException.ThrowIfNull(read);
        string? text;
        try
        {
            text = DataFiles.ReadText(fileName);
        }
        catch (InvalidDataException e)
        {
            return KeptAside(fileName, e.Message, whenUnreadable);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file \"{fileName}\" could not be opened; the game goes on without it. {e.Message}");
            return whenUnreadable;
        }

        if (text is null)
        {
            return whenMissing;
        }

        if (text.Length == 0)
        {
            return KeptAside(fileName, "It is empty.", whenUnreadable);
        }

        try
        {
            return read(text) ?? KeptAside(fileName, "It holds null.", whenUnreadable);
        }
        catch (JsonException e)
        {
            return KeptAside(fileName, e.Message, whenUnreadable);
        }
    }

    /// <summary>Replaces the whole file with the record's compact JSON and a line end.</summary>
    public static void Write(object record, string fileName) => AppManager.Instance!.SaveLog(PlainJson.ToJson(record), fileName);

    private static T KeptAside<T>(string fileName, string reason, T held)
    {
        var bad = fileName + BadSuffix;
        try
        {
            DataFiles.Copy(fileName, bad);
            Log.Error($"The save file \"{fileName}\" could not be read and is kept as \"{bad}\"; the game goes on without it. {reason}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file \"{fileName}\" could not be read, nor kept as \"{bad}\" ({e.Message}); the game goes on without it. {reason}");
        }

        return held;
    }
}
