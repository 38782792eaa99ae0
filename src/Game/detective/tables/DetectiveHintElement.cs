using Engine;

namespace Game.Detective;

/// <summary>
/// A hint line beside a board, with the items whose joins (positive) and blocks (negative) cross it off.
/// </summary>
[Serializable]
public sealed class DetectiveHintElement
{
    /// <summary>Marks a hint without a positive condition, once trimmed.</summary>
    public const string NoPositiveCondition = "false";

    /// <summary>The board the hint belongs to.</summary>
    public int level;

    public string hint = "";

    public string condition = "";

    public string object1 = "";
    public string object2 = "";
    public string object3 = "";
    public string object4 = "";
    public string object5 = "";
    public string object6 = "";
    public string object7 = "";
    public string object8 = "";
    public string object9 = "";

    public string objectNegative1 = "";
    public string objectNegative2 = "";
    public string objectNegative3 = "";
    public string objectNegative4 = "";
    public string objectNegative5 = "";
    public string objectNegative6 = "";
    public string objectNegative7 = "";
    public string objectNegative8 = "";
    public string objectNegative9 = "";
}

/// <summary>The table "Hint", read through its one-key wrapper.</summary>
[Serializable]
public sealed class DetectiveHintContainer
{
    public List<DetectiveHintElement> detectiveHintElements = [];

    public static DetectiveHintContainer Parse(string text) =>
        new() { detectiveHintElements = PlainJson.FromJsonArray<DetectiveHintElement>(text, nameof(detectiveHintElements)) };
}
