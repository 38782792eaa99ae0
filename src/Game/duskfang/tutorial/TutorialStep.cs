namespace Game.Duskfang;

/// <summary>What a step of either mode's tutorial table holds; step n is the table's n-th row.</summary>
[Serializable]
public class TutorialStep
{
    public const string MaskType = "Mask";
    public const string GuideType = "Guide";

    /// <summary>Not read: the rows are found by their place in the table.</summary>
    public int id;

    /// <summary>Not read: the level the row was written for; the level start picks the step by number.</summary>
    public int level;

    /// <summary><see cref="MaskType"/> highlights part of the board; <see cref="GuideType"/> shows the guide text.</summary>
    public string type = "";

    public string content = "";

    /// <summary>The step opens by itself as soon as the one before it is closed.</summary>
    public bool autoTrigger;
}
