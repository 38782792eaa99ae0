using System.Globalization;

namespace Desktop;

/// <summary>Screen insets in window pixels that the game must keep its controls out of.</summary>
internal readonly record struct Insets(int Top, int Bottom, int Left, int Right)
{
    public bool IsEmpty => Top == 0 && Bottom == 0 && Left == 0 && Right == 0;
}

/// <summary>
/// A simulated safe area: fixed insets, or a device preset whose insets follow the window's height so that a
/// preset looks the same at any window size.
/// </summary>
internal sealed record SafeAreaOption(string Name, Insets Fixed, NotchStyle Notch, float TopShare = 0f, float BottomShare = 0f)
{
    private static readonly Dictionary<string, SafeAreaOption> Presets = new(StringComparer.OrdinalIgnoreCase)
    {
        ["notch"] = new("notch", default, NotchStyle.Notch, 47f / 844f, 34f / 844f),
        ["island"] = new("island", default, NotchStyle.Island, 59f / 852f, 34f / 852f),
        ["punch-hole"] = new("punch-hole", default, NotchStyle.PunchHole, 32f / 800f, 0f),
    };

    public static IEnumerable<string> PresetNames => Presets.Keys;

    public Insets For(int windowWidth, int windowHeight)
    {
        if (Notch == NotchStyle.None)
        {
            return Fixed;
        }

        return new Insets((int)MathF.Round(windowHeight * TopShare), (int)MathF.Round(windowHeight * BottomShare), 0, 0);
    }

    public static SafeAreaOption Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (Presets.TryGetValue(text, out var preset))
        {
            return preset;
        }

        var parts = text.Split(',');
        var values = new int[4];
        if (parts.Length == 4 && parts.Select((p, i) => int.TryParse(p.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out values[i])).All(ok => ok))
        {
            return new SafeAreaOption(text, new Insets(values[0], values[1], values[2], values[3]), NotchStyle.None);
        }

        throw new OptionsException($"--safe-area wants TOP,BOTTOM,LEFT,RIGHT in pixels or one of {string.Join(", ", PresetNames)}, not '{text}'.");
    }
}

/// <summary>The cut-out a preset draws over the top of the window, so a screenshot shows what it hides.</summary>
internal enum NotchStyle
{
    None,
    Notch,
    Island,
    PunchHole,
}
