using System.Globalization;
using Engine;
using Game.App;
using Game.Framework;
using Game.Hub;

namespace Game.Wendrake;

/// <summary>
/// The hub's main screen: a level the player steps through or types, with its map's title and picture, a play
/// button and the ways to the settings, the messages and the hub's other modes. The level bound comes from the
/// user record, held in memory only.
/// </summary>
public sealed partial class MainMenuUI : UIController, IScreen
{
    public static string Path => "Quillop/MainMenuUI";

    public Image? IconLevels;

    public Label? TextLevel;

    public Label? TextCoin;

    public Label? TextTicket;

    public Label? TextTicketBoardGame;

    public InputField? TextLevelRun;

    public InputField? TextPath;

    [Serialized]
    internal int _level;

    public SceneObject? ButtonTournament;

    public Action? OnSelectMapButtonClick;

    public Action<int>? OnPlayButtonClick;

    public Action? OnOpenSetting;

    public Action? OnOpenMessages;

    public Action? OnButtonPvPClick;

    public Action? OnButtonTournamentClick;

    public Action? OnButtonBoardGameClick;

    public Action? OnButtonQuestClick;

    public Action? OnButtonWendrakeClick;

    public List<LevelMapMenu> LevelMapMenus = [];

    public void SetLevel(int level)
    {
        _level = level;
        WriteLevel();
        TextPath?.SetTextWithoutNotify(DataFiles.Path);
        RefreshTitle();
    }

    /// <summary>Takes the typed level; the title waits for the next step or play.</summary>
    public void UpdateTextLevel()
    {
        if (LevelPicker.ReadTyped(TextLevelRun?.Text) is { } typed)
        {
            _level = typed;
        }
    }

    // The input field's end of edit.
    internal void EndEditLevel(string text) => UpdateTextLevel();

    public void ClickButtonPrevLevel()
    {
        _level = LevelPicker.Previous(_level);
        WriteLevel();
        RefreshTitle();
    }

    public void ClickButtonNextLevel()
    {
        var user = SaveDataManager.Instance!.UserData;
        user.MaxLevelQuillopAdventure = LevelPicker.RaisedMaximum(user.MaxLevelQuillopAdventure);
        _level = LevelPicker.Next(_level, user.MaxLevelQuillopAdventure);
        WriteLevel();
        RefreshTitle();
    }

    /// <summary>Plays the typed level, whatever the maximum: only next applies the bound.</summary>
    public void PlayButton()
    {
        AudioManager.Instance?.PlaySfxTapButton();
        if (OnPlayButtonClick is { } play && LevelPicker.ReadTyped(TextLevelRun?.Text) is { } level)
        {
            play(level);
        }
    }

    public void OpenSetting()
    {
        AudioManager.Instance?.PlaySfxTapButton();
        OnOpenSetting?.Invoke();
    }

    public void OpenMessages()
    {
        AudioManager.Instance?.PlaySfxTapButton();
        OnOpenMessages?.Invoke();
    }

    public void ClickButtonPvP() => OnButtonPvPClick?.Invoke();

    public void ClickButtonTournament() => OnButtonTournamentClick?.Invoke();

    public void ClickButtonBoardGame() => OnButtonBoardGameClick?.Invoke();

    public void ClickButtonQuest() => OnButtonQuestClick?.Invoke();

    public void ClickButtonWendrake() => OnButtonWendrakeClick?.Invoke();

    private void WriteLevel() => TextLevelRun?.SetTextWithoutNotify(_level.ToString(CultureInfo.InvariantCulture));

    private void RefreshTitle()
    {
        if (LevelPicker.EntryFor(LevelMapMenus, _level) is not { } entry)
        {
            return;
        }

        if (TextLevel.Exists())
        {
            TextLevel.Text = entry.Title ?? "";
        }

        if (IconLevels.Exists())
        {
            IconLevels.Sprite = entry.Icon;
            IconLevels.SetNativeSize();
        }
    }
}
