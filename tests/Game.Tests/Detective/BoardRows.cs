/*
 * Builds small detective boards for the tests and lets them be read and played by item name
 * instead of by object. Row, Rule and Hint make the level data, ThreeByThree turns rows into a
 * board, and the extension methods look items up by name, so expected values can be plain string
 * arrays.
 */
using Game.Detective;

namespace Game.Tests.Detective;

/// <summary>Small boards written as rows of item names, an empty string leaving a column empty.</summary>
internal static class BoardRows
{
    /// <summary>
    /// Column n is written to the public field named object followed by n, so the first name lands
    /// in object1. Single throws when there are more names than such fields, and columns beyond the
    /// names given keep their default.
    /// </summary>
    public static DetectiveLevelElement Row(params string[] names)
    {
        var row = new DetectiveLevelElement();
        var fields = typeof(DetectiveLevelElement).GetFields();
        for (var i = 0; i < names.Length; i++)
        {
            fields.Single(f => f.Name == $"object{i + 1}").SetValue(row, names[i]);
        }

        return row;
    }

    public static DetectiveConnectElement Rule(string object1, string object2, string condition, bool require = true) =>
        new() { object1 = object1, object2 = object2, condition = condition, require = require };

    /// <summary>
    /// Omitted negatives become an empty list rather than null.
    /// </summary>
    public static DetectiveHint Hint(string[] positives, string[]? negatives = null, string condition = "") =>
        new() { Objects = [.. positives], NegativeObjects = [.. negatives ?? []], Condition = condition };

    /// <summary>Three rows of three: Anna, Bram, Cara; cat, dog, owl; mill, well, barn (a column belongs together).</summary>
    public static DetectiveBoard ThreeByThree(params DetectiveConnectElement[] rules) => new(
        [Row("Anna", "Bram", "Cara"), Row("cat", "dog", "owl"), Row("mill", "well", "barn")], rules, new BlockMessage());

    /// <summary>
    /// The null-forgiving operator checks nothing, so a misspelt name is not reported here.
    /// </summary>
    public static BoardItem Item(this DetectiveBoard board, string name) => board.GetCharacterAvatar(name)!;

    public static string[] Names(this IEnumerable<BoardItem> items) => [.. items.Select(i => i.NameCharacter)];

    public static string[] SlotNames(this BoardItem item) => [.. item.ObjectElements.Select(s => s.NameObject)];

    /// <summary>
    /// A null target stands for a release over empty space and is passed on as null, without a
    /// lookup.
    /// </summary>
    public static DropOutcome Drop(this DetectiveBoard board, string dragged, string? target, bool together) =>
        board.Drop(board.Item(dragged), target is null ? null : board.Item(target), together);
}
