namespace Game.App;

/// <summary>One step of the main story: the level played at it, and whether a win goes straight on.</summary>
[Serializable]
public sealed class MainStoryData
{
    public int id;

    public int level;

    public bool nextlevel;
}

/// <summary>The table "MainStory", read through its one-key wrapper.</summary>
[Serializable]
public sealed class MainStoryContainer
{
    public List<MainStoryData> mainStoryDatas = [];
}
