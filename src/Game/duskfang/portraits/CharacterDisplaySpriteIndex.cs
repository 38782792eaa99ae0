namespace Game.Duskfang;

/// <summary>The sprite chosen for each layer of a card's portrait, drawn once when the card is dealt.</summary>
[Serializable]
public sealed class CharacterDisplaySpriteIndex
{
    public int itemIndex;
    public int colorIndex;
    public int genderIndex;
    public int job1Index;
    public int job2Index;
    public int job3Index;

    public CharacterDisplaySpriteIndex()
    {
    }

    public CharacterDisplaySpriteIndex(int colorIdx, int genderIdx, int j1Idx, int j2Idx, int j3Idx, int itemIdx)
    {
        colorIndex = colorIdx;
        genderIndex = genderIdx;
        job1Index = j1Idx;
        job2Index = j2Idx;
        job3Index = j3Idx;
        itemIndex = itemIdx;
    }
}
