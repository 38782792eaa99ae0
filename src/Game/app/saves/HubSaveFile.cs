using Engine;

namespace Game.App;

/// <summary>
/// The hub's save files, one per record, named after the game key, as JSON that writes every member (nulls
/// included) and a line end. A game key that could lead to another folder is refused, and a file that does not
/// parse is kept as ".bad" while the held record stays.
/// </summary>
public sealed record HubSaveFile(string Pattern)
{
    public static readonly HubSaveFile User = new("SaveData_{0}_User.json");

    public static readonly HubSaveFile Equipment = new("SaveData_{0}_Equipment.json");

    public static readonly HubSaveFile Tournament = new("SaveData_{0}_Tournament.json");

    /// <summary>The longest file name, in UTF-8 bytes, that the usual file systems take.</summary>
    public const int MaxFileNameBytes = 255;

    /// <summary>The file name for the game key, or null (with an error) for a key that holds a path separator
    /// or "..", or any other character a file name cannot hold, or that makes a name too long for a file.</summary>
    public string? FileName(string? game)
    {
        if (game is null || game.Contains("..", StringComparison.Ordinal) || game.IndexOfAny(['/', '\\']) >= 0
            || game.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            Log.Error("[SaveDataManager] The game key is refused: a game key names a file, so it cannot hold a path separator or \"..\".");
            return null;
        }

        var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, Pattern, game);
        if (System.Text.Encoding.UTF8.GetByteCount(name) > MaxFileNameBytes)
        {
            Log.Error($"[SaveDataManager] The game key is refused: it makes a file name longer than {MaxFileNameBytes} bytes.");
            return null;
        }

        return name;
    }

    /// <summary>Writes the record to the game key's file; a refused key writes nothing.</summary>
    public void Write<T>(string? game, T record)
    {
        if (FileName(game) is { } file)
        {
            AppManager.Instance!.SaveLog(GeneralJson.Serialize(record), file);
        }
    }

    /// <summary>The record in the game key's file, or <paramref name="held"/> when there is no text, the key is
    /// refused or the text does not parse.</summary>
    public T Read<T>(string? game, T held) where T : class
    {
        if (FileName(game) is not { } file)
        {
            return held;
        }

        return SaveFile.Load(file, GeneralJson.Deserialize<T>, held, held);
    }
}
