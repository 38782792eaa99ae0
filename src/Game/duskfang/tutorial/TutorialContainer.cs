namespace Game.Duskfang;

/// <summary>The table "Tutorial": its rows in order.</summary>
[Serializable]
public sealed class TutorialContainer
{
    public List<TutorialData> tutorialDatas = [];
}
