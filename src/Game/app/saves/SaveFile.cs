using System.Text.Json;
using System.Text.Json.Nodes;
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

    /// <summary>
    /// Rewrites the whole file as one compact JSON line: the record's keys in its order, then every other key the
    /// file already held. Both modes keep their progress in the same file, so neither save wipes the other's keys.
    /// </summary>
    public static void Write(object record, string fileName)
    {
        var app = AppManager.Instance!;
        app.SaveLog(KeepOtherKeys(PlainJson.ToJson(record), app.LoadLog(fileName)), fileName);
    }

    /// <summary>The record's JSON object followed by the keys of the held text that it lacks; the record alone when the held text is no JSON object.</summary>
    internal static string KeepOtherKeys(string recordJson, string heldText)
    {
        if (ReadObject(heldText) is not { } held)
        {
            return recordJson;
        }

        var merged = JsonNode.Parse(recordJson)!.AsObject();
        var added = false;
        foreach (var (key, value) in held)
        {
            if (!merged.ContainsKey(key))
            {
                merged[key] = value?.DeepClone();
                added = true;
            }
        }

        return added ? merged.ToJsonString() : recordJson;
    }

    private static JsonObject? ReadObject(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
