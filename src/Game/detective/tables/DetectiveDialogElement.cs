using Engine;

namespace Game.Detective;

/// <summary>One line of a dialogue; a dialogue is the lines of its id in table order.</summary>
[Serializable]
public sealed class DetectiveDialogElement
{
    public int id;

    public string talk = "";
}

/// <summary>The table "Dialog", read through its one-key wrapper.</summary>
[Serializable]
public sealed class DetectiveDialogContainer
{
    public List<DetectiveDialogElement> detectiveDialogElements = [];

    public static DetectiveDialogContainer Parse(string text) =>
        new() { detectiveDialogElements = PlainJson.FromJsonArray<DetectiveDialogElement>(text, nameof(detectiveDialogElements)) };
}
