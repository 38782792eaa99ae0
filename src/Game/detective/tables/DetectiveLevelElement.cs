using Engine;

namespace Game.Detective;

/// <summary>
/// One category row of a board. The items of column K in every row of a board belong together.
/// </summary>
[Serializable]
public sealed class DetectiveLevelElement
{
    public const int Columns = 9;

    /// <summary>The board the row belongs to.</summary>
    public int level;

    public string object1 = "";
    public string object2 = "";
    public string object3 = "";
    public string object4 = "";
    public string object5 = "";
    public string object6 = "";
    public string object7 = "";
    public string object8 = "";
    public string object9 = "";

    /// <summary>The item of column index + 1 as written; null outside the nine columns.</summary>
    public string? Column(int index) => index switch
    {
        0 => object1,
        1 => object2,
        2 => object3,
        3 => object4,
        4 => object5,
        5 => object6,
        6 => object7,
        7 => object8,
        8 => object9,
        _ => null,
    };
}

/// <summary>The table "Object", read through its one-key wrapper.</summary>
[Serializable]
public sealed class DetectiveLevelContainer
{
    public List<DetectiveLevelElement> detectiveLevelElements = [];

    public static DetectiveLevelContainer Parse(string text) =>
        new() { detectiveLevelElements = PlainJson.FromJsonArray<DetectiveLevelElement>(text, nameof(detectiveLevelElements)) };
}
