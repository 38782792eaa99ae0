using System.Collections;
using Engine;
using Game.Framework;

namespace Game.App;

/// <summary>
/// Keeper of the detective mode's progress and its table loader: the save record, the level played next, the
/// main-story list, the story-list queue and the game-mode object.
/// </summary>
public sealed class DetectiveSaveDataManager : SingletonMono<DetectiveSaveDataManager>
{
    /// <summary>The template the game-mode object is re-created from.</summary>
    public const string GameModeTemplatePath = "DetectiveGameMode";

    public DetectiveSaveData DetectiveSaveData = new();

    /// <summary>The level number the detective mode plays next.</summary>
    public int DetectiveLevel;

    /// <summary>The main-story steps of "MainStory"; read once.</summary>
    public List<MainStoryData> MainLevels = [];

    /// <summary>How the next level was chosen: 0 main story or calendar date, 1 story list.</summary>
    public int GameMode;

    /// <summary>The level numbers of the story group chosen in the detective main menu.</summary>
    public List<int> StoryLevels = [];

    public int IndexStoryLevel;

    public SceneObject? DetectiveGameModeObject;

    /// <summary>
    /// Loads the record when the file has one (the held record stays otherwise, also when the file does not
    /// parse), raises mainLevel to at least 1 and reads "MainStory" once.
    /// </summary>
    public void LoadData()
    {
        DetectiveSaveData = SaveFile.Load(SaveFile.GamePlay, PlainJson.FromJson<DetectiveSaveData>, DetectiveSaveData, DetectiveSaveData);

        DetectiveSaveData.mainLevel = Math.Max(DetectiveSaveData.mainLevel, 1);
        LoadMainStoryData();
    }

    public void SaveData() => SaveFile.Write(DetectiveSaveData, SaveFile.GamePlay);

    public void LoadMainStoryData()
    {
        if (MainLevels.Count > 0)
        {
            return;
        }

        MainLevels = TableText.ReadOr("LevelDetective/MainStory", text => MainStoryTable.Parse(text).mainStoryDatas, [], "the main story has no steps");
    }

    /// <summary>A detective table: "LevelDetective/{name}.txt" in the data folder first, else the resource.</summary>
    public string LoadConfigData(string tableName) => TableText.Read($"LevelDetective/{tableName}");

    public void RefreshGameMode() => StartRoutine(loopRefreshGameMode());

    /// <summary>Destroys the game-mode object one frame on and re-creates it, inactive, one frame later.</summary>
    public IEnumerator loopRefreshGameMode()
    {
        yield return null;
        Scene.Destroy(DetectiveGameModeObject);
        yield return null;
        DetectiveGameModeObject = GameModeObject.RecreateBeside(this, GameModeTemplatePath);
    }
}
