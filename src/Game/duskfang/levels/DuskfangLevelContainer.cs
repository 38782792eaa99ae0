using Engine;

namespace Game.Duskfang;

/// <summary>The level table: a JSON array of rows, read through the key "elements".</summary>
[Serializable]
public sealed partial class DuskfangLevelContainer
{
    public List<DuskfangLevelElement> elements = [];

    /// <exception cref="System.Text.Json.JsonException">The text is not an array of rows, or a row cannot be
    /// dealt (<see cref="LevelRowRules"/>).</exception>
    public static DuskfangLevelContainer Parse(string text)
    {
        var elements = PlainJson.FromJsonArray<DuskfangLevelElement>(text, "elements");
        LevelRowRules.Check(elements);
        return new() { elements = elements };
    }
}
