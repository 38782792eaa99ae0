namespace Game.Duskfang;

/// <summary>One step of the tutorial, a row of the table "Tutorial"; step n is the table's n-th row.</summary>
[Serializable]
public sealed class TutorialData
{
    public const string MaskType = "Mask";
    public const string GuideType = "Guide";

    /// <summary>Not read: the rows are found by their place in the table.</summary>
    public int id;

    /// <summary>Not read: the level the row was written for; the deal of a level picks the step by number.</summary>
    public int level;

    /// <summary><see cref="MaskType"/> highlights a card or the claim switch; <see cref="GuideType"/> shows the guide text.</summary>
    public string type = "";

    /// <summary>For a mask: the card's place in the deal; 0 or less highlights the claim switch.</summary>
    public int card;

    public string content = "";

    /// <summary>The step opens by itself as soon as the one before it is closed.</summary>
    public bool autoTrigger;
}
