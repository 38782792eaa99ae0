using Engine;

namespace Game.Framework;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public static partial class LocalDatabase
{
    /// <summary>The record read from the key's JSON text, or the default when the key holds no text. Text that
    /// is not JSON of a T throws the reader's <see cref="System.Text.Json.JsonException"/>.</summary>
    public static T? GetJSONData<T>(string key, T? defaultData)
    {
        var text = Settings.GetString(key, "");
        return text.Length == 0 ? defaultData : GeneralJson.Deserialize<T>(text);
    }

    /// <summary>Stores the record as JSON that writes every member, nulls included.</summary>
    public static void SetJSONData<T>(string key, T data)
    {
        Settings.SetString(key, GeneralJson.Serialize(data));
        Settings.Save();
    }

    public static bool ContainKey(string key) => Settings.HasKey(key);
}
