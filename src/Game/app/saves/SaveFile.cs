using System.Text.Json;
using System.Text.Json.Nodes;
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

    /// <summary>
    /// Rewrites the whole file as one compact JSON line: the record's keys in its order, then every other key the
    /// file already held. Both modes keep their progress in the same file, so neither save wipes the other's keys.
    /// </summary>
    public static void Write(object record, string fileName)
    {
        var app = AppManager.Instance!;
        app.SaveLog(KeepOtherKeys(PlainJson.ToJson(record), HeldText(app, fileName)), fileName);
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

    // A file that cannot be read or is no JSON object has no keys to keep: the save replaces it whole.
    private static string HeldText(AppManager app, string fileName)
    {
        try
        {
            return app.LoadLog(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.DecoderFallbackException)
        {
            return "";
        }
    }

    private static List<KeyValuePair<string, JsonNode?>>? ReadObject(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text) is JsonObject held ? [.. held] : null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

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
