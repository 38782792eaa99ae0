using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// Keeper of the card game's progress and tables: the save record, the play mode and challenge group the main
/// menu chose, the name table, and the game-mode object that carries the round.
/// </summary>
public sealed partial class DuskfangSaveDataManager : SingletonMono<DuskfangSaveDataManager>
{
    /// <summary>The template the game-mode object is re-created from.</summary>
    public const string GameModeTemplatePath = "DuskfangGameMode";

    /// <summary>Where the card game's tables are, in the resources and in the data folder.</summary>
    public const string TableFolder = "LevelDuskfang/";

    public DuskfangSaveData DuskfangSaveData = new();

    /// <summary>The rows of "MainStory"; read once.</summary>
    public List<MainStoryData> MainLevels = [];

    public DuskfangGameModeType GameMode = DuskfangGameModeType.Normal;

    /// <summary>The level numbers of the challenge group picked from the challenge list.</summary>
    public List<int> StoryLevels = [];

    public int IndexStoryLevel;

    /// <summary>The name table; every load replaces it.</summary>
    public DuskfangNameContainer NameLevels = new();

    public SceneObject? DuskfangGameModeObject;

    /// <summary>
    /// Loads the record (a fresh one when there is no file; the held one when the file does not parse), raises
    /// mainLevel and storyLevel to at least 1, then reads "MainStory" (once) and "Name".
    /// </summary>
    public void LoadData()
    {
        DuskfangSaveData = SaveFile.Load(SaveFile.GamePlay, PlainJson.FromJson<DuskfangSaveData>, new DuskfangSaveData(), DuskfangSaveData);
        DuskfangSaveData.mainLevel = DuskfangSaveData.ClampLevel(DuskfangSaveData.mainLevel);
        DuskfangSaveData.storyLevel = DuskfangSaveData.ClampLevel(DuskfangSaveData.storyLevel);
        LoadMainStoryData();
        LoadName();
    }

    public void SaveData() => SaveFile.Write(DuskfangSaveData, SaveFile.GamePlay);

    /// <summary>A table of the card game: "LevelDuskfang/{name}.txt" in the data folder first, else the resource.</summary>
    public string LoadConfigData(string tableName) => TableText.Read(TableFolder + tableName);

    /// <summary>The bytes of the file <see cref="LoadConfigData"/> would read.</summary>
    public PooledFileBytes LoadConfigBytes(string tableName) => TableText.ReadBytes($"LevelDuskfang/{tableName}");

    public void LoadMainStoryData()
    {
        if (MainLevels.Count > 0)
        {
            return;
        }

        MainLevels = TableText.ReadOr($"{TableFolder}MainStory", text => MainStoryTable.Parse(text).mainStoryDatas, [], "the main story has no steps");
    }

    public void LoadName()
    {
        var names = TableText.ReadOr($"{TableFolder}Name", DuskfangNameContainer.ParseRows, [], "the cards keep the names the level table gives them");
        NameLevels = new DuskfangNameContainer { elements = names };
        NameLevels.LoadGenderNames();
    }
}
