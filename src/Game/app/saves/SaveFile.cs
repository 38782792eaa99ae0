using System.Text.Json;
using Engine;

namespace Game.App;

/// <summary>
/// Whole-file save records in the writable data folder, written through <see cref="AppManager.SaveLog"/> and read
/// from the text of <see cref="AppManager.LoadLog"/>. A file that does not parse never stops the game: it is logged, kept
/// beside itself with ".bad" appended (the next save replaces the original), and the caller goes on with the
/// record it holds.
/// </summary>
public static class SaveFile
{
    /// <summary>The file both modes save their progress in.</summary>
    public const string GamePlay = "SaveData_Detective_GamePlay.json";

    public const string BadSuffix = ".bad";

    /// <summary>The record in a save file's text; null (logged, the file kept as ".bad") when it does not parse.</summary>
    public static T? Parse<T>(string fileName, string text) where T : class => Parse(fileName, text, PlainJson.FromJson<T>);

    /// <summary>The record that <paramref name="read"/> makes of a save file's text, by the same rule.</summary>
    public static T? Parse<T>(string fileName, string text, Func<string, T?> read) where T : class
    {
        ArgumentNullException.ThrowIfNull(read);
        try
        {
            return read(text);
        }
        catch (JsonException e)
        {
            Log.Error($"The save file \"{fileName}\" could not be read and is kept as \"{fileName}{BadSuffix}\"; the game goes on without it. {e.Message}");
            DataFiles.Copy(fileName, fileName + BadSuffix);
            return null;
        }
    }

    /// <summary>Replaces the whole file with the record's compact JSON and a line end.</summary>
    public static void Write(object record, string fileName) => AppManager.Instance!.SaveLog(PlainJson.ToJson(record), fileName);
}
