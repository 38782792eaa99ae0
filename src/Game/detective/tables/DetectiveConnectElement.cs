using Engine;

namespace Game.Detective;

/// <summary>
/// A pair rule of a board played in multiple-choice form: "CONNECT" joins the two items, "BLOCK" keeps them
/// apart; any other condition takes no part in setting the board up.
/// </summary>
[Serializable]
public sealed class DetectiveConnectElement
{
    public const string Connect = "CONNECT";
    public const string Block = "BLOCK";

    /// <summary>The board the rule belongs to.</summary>
    public int level;

    public string object1 = "";

    public string object2 = "";

    public string condition = "";

    /// <summary>The rule must be resolved before the board is won.</summary>
    public bool require;
}

/// <summary>The table "Connect", read through its one-key wrapper.</summary>
[Serializable]
public sealed class DetectiveConnectContainer
{
    public List<DetectiveConnectElement> detectiveConnectElements = [];

    public static DetectiveConnectContainer Parse(string text) =>
        new() { detectiveConnectElements = PlainJson.FromJsonArray<DetectiveConnectElement>(text, nameof(detectiveConnectElements)) };
}
