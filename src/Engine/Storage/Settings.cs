namespace Engine;

/// <summary>Static access to the running runtime's key-value settings (see <see cref="KeyValueSettings"/>).</summary>
public static class Settings
{
    private static KeyValueSettings Current => Runtime.Current.Settings;

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Writes pending changes; false (and an error line) when the write failed.</summary>
    public static bool Save() => Current.Save();
}
