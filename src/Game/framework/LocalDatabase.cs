using System.Globalization;
using Engine;

namespace Game.Framework;

/// <summary>
/// A typed front to the key-value settings: integers, floats and strings by key (any other type as text), and
/// whole records as JSON text. Every write and delete is saved at once. Integers and floats travel through their
/// text in the device culture, both for the default and for the stored value.
/// </summary>
public static partial class LocalDatabase
{
    private static CultureInfo Culture => CultureInfo.CurrentCulture;

    /// <summary>The value under the key, or the default when the key holds no value of T's kind.</summary>
    public static T GetValue<T>(string key, T defaultValue)
    {
        object read = Kind<T>() switch
        {
            ValueKind.Int => Settings.GetInt(key, int.Parse(Text(defaultValue), Culture)),
            ValueKind.Float => Settings.GetFloat(key, float.Parse(Text(defaultValue), Culture)),
            _ => Settings.GetString(key, Text(defaultValue)),
        };
        return (T)Convert.ChangeType(read, typeof(T), Culture);
    }

    public static void SetValue<T>(string key, T value)
    {
        switch (Kind<T>())
        {
            case ValueKind.Int:
                Settings.SetInt(key, int.Parse(Text(value), Culture));
                break;
            case ValueKind.Float:
                Settings.SetFloat(key, float.Parse(Text(value), Culture));
                break;
            default:
                Settings.SetString(key, Text(value));
                break;
        }

        Settings.Save();
    }

    public static void Delete(string key)
    {
        Settings.DeleteKey(key);
        Settings.Save();
    }

    private static string Text<T>(T value) => Convert.ToString(value, Culture) ?? "";

    private static ValueKind Kind<T>() =>
        typeof(T) == typeof(int) ? ValueKind.Int : typeof(T) == typeof(float) ? ValueKind.Float : ValueKind.Text;

    private enum ValueKind
    {
        Int,
        Float,
        Text,
    }
}
