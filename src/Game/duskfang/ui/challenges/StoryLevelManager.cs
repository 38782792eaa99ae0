using Engine;
using Game.App;

namespace Game.Duskfang;

/// <summary>Builds the challenge list from a "QuestStory" table: a tap on a group's button hands its level numbers, in table order, to the caller.</summary>
public partial class StoryLevelManager : Behaviour
{
    public const string TableFolder = "LevelDetective/";

    [Serialized]
    internal StoryLevelUI? _storyLevelUI;

    public SceneObject[] inventoryButtons = [];

    public SceneObject[] equipButtons = [];

    public StoryLevelUI? StoryLevelUI => _storyLevelUI;

    public void ShowUI(string path, string tableName, Action<List<int>>? action)
    {
        var rows = LoadQuestStoryData(tableName);
        var screen = AppManager.Instance!.ShowSafeTopUI<StoryLevelUI>(path);
        _storyLevelUI = screen;
        for (var i = 0; i < rows.Count; i++)
        {
            if (string.IsNullOrEmpty(rows[i].name))
            {
                continue;
            }

            var item = Scene.Instantiate(screen.ItemTemplate, screen.Content).GetComponent<StoryLevelItem>()!;
            item.SceneObject.SetActive(true);
            item.TextName!.Text = rows[i].name;
            var levels = QuestStoryContainer.GroupLevels(rows, i);
            item.ButtonPlay!.OnClick.AddListener(() => action?.Invoke(levels));
        }
    }

    public List<QuestStoryData> LoadQuestStoryData(string tableName) => TableText.Parse(TableFolder + tableName, ParseRows);

    /// <summary>The table's rows as this mode's records.</summary>
    protected virtual List<QuestStoryData> ParseRows(string text) => QuestStoryContainer.Parse(text).questStoryDatas;
}
