namespace Game.Loomwright;

/// <summary>The rows of the detective "Tutorial" table, read from its JSON array through the key "tutorialDatas".</summary>
[Serializable]
public sealed class TutorialContainer
{
    public List<TutorialData> tutorialDatas = [];
}
