using Engine;

namespace Game.Detective;

/// <summary>One entry of the hint list beside the board: its rule (condition, positive and negative items) and its line on screen.</summary>
public sealed partial class DetectiveHint
{
    /// <summary>The row's condition, trimmed; "false" marks a hint without a positive condition.</summary>
    public string Condition = "";

    public SceneObject? HintObject;

    public RectTransform? RectTransformHintObject;

    public Label? TextHint;

    public List<string> Objects = [];

    public List<string> NegativeObjects = [];

    /// <summary>The number of text lines the entry takes on screen.</summary>
    public int lineCount;

    /// <summary>Crossed off; never reset.</summary>
    public bool isRemove;

    /// <summary>The entry of a hint row: its condition and items trimmed, empty item fields skipped.</summary>
    public static DetectiveHint FromRow(DetectiveHintElement row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return new DetectiveHint
        {
            Condition = row.condition?.Trim() ?? "",
            Objects = Trimmed(row.object1, row.object2, row.object3, row.object4, row.object5, row.object6, row.object7, row.object8, row.object9),
            NegativeObjects = Trimmed(
                row.objectNegative1, row.objectNegative2, row.objectNegative3, row.objectNegative4, row.objectNegative5,
                row.objectNegative6, row.objectNegative7, row.objectNegative8, row.objectNegative9),
        };
    }

    private static List<string> Trimmed(params string?[] fields) =>
        [.. fields.Where(f => !string.IsNullOrEmpty(f)).Select(f => f!.Trim())];
}
