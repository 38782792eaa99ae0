namespace Game.Duskfang;

/// <summary>One step of the card game's tutorial, a row of the table "Tutorial".</summary>
[Serializable]
public sealed class TutorialData : TutorialStep
{
    /// <summary>For a mask: the card's place in the deal; 0 or less highlights the claim switch.</summary>
    public int card;
}
