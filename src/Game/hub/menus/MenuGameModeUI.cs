/*
 * Steps through levels and passes the chosen one to the play action its opener has set. SetLevel
 * stores the level and refreshes the box, the title and the picture with it, so both arrows go
 * through it. Play takes the text in the box rather than _level.
 */
using System.Globalization;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Hub;

/// <summary>The smaller level picker of the hub's second mode: a level stepped or typed, its map, play and close.</summary>
public sealed class MenuGameModeUI : UIController, IScreen
{
    public static string Path => "Quillop/MenuGameModeUI";

    [Serialized]
    internal int _level;

    public InputField? TextLevelRun;

    public Action? OnButtonCloseClick;

    public Action<int>? OnPlayButtonClick;

    public Transform? BG;

    public List<LevelMapMenu> LevelMapMenus = [];

    public Label? TextTitle;

    public Image? IconMap;

    /// <summary>Shows the level and its map; the picture keeps the size of its frame.</summary>
    public void SetLevel(int level)
    {
        _level = level;
        TextLevelRun?.SetTextWithoutNotify(level.ToString(CultureInfo.InvariantCulture));
        // Level 12 looks up entry 3. With no entry the new number stays in the box above the old
        // title and picture.
        if (LevelPicker.EntryFor(LevelMapMenus, level) is not { } entry)
        {
            return;
        }

        if (TextTitle.Exists())
        {
            TextTitle.Text = entry.Title ?? "";
        }

        if (IconMap.Exists())
        {
            IconMap.Sprite = entry.Icon;
        }
    }

    public void ClickButtonPrevLevel() => SetLevel(LevelPicker.Previous(_level));

    public void ClickButtonNextLevel()
    {
        var user = SaveDataManager.Instance!.UserData;
        // A stored 0 is raised to 1 and written back first, because Next would otherwise return
        // that 0 as the level.
        user.MaxLevelQuillopWendrake = LevelPicker.RaisedMaximum(user.MaxLevelQuillopWendrake);
        SetLevel(LevelPicker.Next(_level, user.MaxLevelQuillopWendrake));
    }

    public void PlayButton()
    {
        AudioManager.Instance?.PlaySfxTapButton();
        // The handler is tested first, so without one the text is not parsed and no warning is
        // logged.
        if (OnPlayButtonClick is { } play && LevelPicker.ReadTyped(TextLevelRun?.Text) is { } level)
        {
            play(level);
        }
    }

    public void ClickButtonClose() => OnButtonCloseClick?.Invoke();
}
