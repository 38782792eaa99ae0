using System.Globalization;

namespace Game.Framework;

/// <summary>A countdown as the in-game screens show it: whole seconds below a minute, else minutes and seconds, unpadded ("4:0", "1:5", "59").</summary>
public static class CountdownText
{
    public static string Format(float seconds)
    {
        var n = (int)seconds;
        return n < 60
            ? n.ToString(CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{n / 60}:{n % 60}");
    }
}
