namespace Game.Duskfang;

/// <summary>One row of "QuestStory": a named row starts a challenge group, unnamed rows below it add their levels to it.</summary>
[Serializable]
public class QuestStoryData
{
    public int id;

    public string name = "";

    public int level;
}
