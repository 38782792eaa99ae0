using System.Globalization;
using Game.App;

namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class StoryLevelManager
{
    /// <summary>The whole number the text spells, or 0.</summary>
    public int ParseInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>The text's number moved by the amount, or the text itself when it spells no whole number.</summary>
    public string ChangeStringNumber(string text, int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? (n + number).ToString(CultureInfo.InvariantCulture)
            : text;
}
