using Engine;

namespace Game.Detective;

/// <summary>
/// One step of a story level: the board it plays and, on the story level's first row that sets them, its
/// dialogue, closing question and person row.
/// </summary>
[Serializable]
public sealed class DetectiveStoryLevelElement
{
    /// <summary>The number under which the story level is played.</summary>
    public int storylevel;

    /// <summary>The board of this step: selects the Object, Connect and Hint rows.</summary>
    public int level;

    /// <summary>Dialogue id shown when the story level starts; 0 for none.</summary>
    public int dialog;

    /// <summary>Question id asked after the last step is won; 0 for none.</summary>
    public int question;

    /// <summary>Category row (from 1) whose items are persons with a portrait; 0 for none.</summary>
    public int person;

    /// <summary>Shown on the board while this step is played; empty for none.</summary>
    public string guide = "";
}

/// <summary>The table "StoryLevel", read through its one-key wrapper.</summary>
[Serializable]
public sealed class DetectiveStoryLevelContainer
{
    public List<DetectiveStoryLevelElement> detectiveStoryLevelElements = [];

    public static DetectiveStoryLevelContainer Parse(string text) =>
        new() { detectiveStoryLevelElements = PlainJson.FromJsonArray<DetectiveStoryLevelElement>(text, nameof(detectiveStoryLevelElements)) };
}
