using Engine;

namespace Game.App;

/// <summary>Reads the rows of a "MainStory" table, a JSON array read through the key "mainStoryDatas".</summary>
public static class MainStoryTable
{
    public static MainStoryContainer Parse(string text) =>
        new() { mainStoryDatas = PlainJson.FromJsonArray<MainStoryData>(text, "mainStoryDatas") };
}
