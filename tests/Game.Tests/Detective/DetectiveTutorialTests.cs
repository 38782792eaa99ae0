/*
 * Plays the tutorial levels as a player would reach them, and checks which guide or mask appears
 * and what closes it. The constructor opens the detective part of a freshly booted app, then
 * PlayStoryLevel goes through the main menu and the level-number screen. After that the tests read
 * the game mode's screen and the tutorial manager through their static instances, so those are
 * valid only once a level has been started. Tests with their own tables write them before
 * PlayStoryLevel.
 */
using System.Numerics;
using Engine;
using Game.App;
using Game.Detective;
using Game.Framework;
using Harness;
using Loomwright = Game.Loomwright;

namespace Game.Tests.Detective;

/// <summary>The detective tutorial on the tutorial story levels, reached from the main menu through the level-number screen.</summary>
public sealed class DetectiveTutorialTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the app is booted by the time
    /// DetectiveEntry opens.
    /// </summary>
    private readonly GameHost _game = new();

    public DetectiveTutorialTests()
    {
        DetectiveEntry.Open();
        _game.Seconds(1f);
    }

    public void Dispose() => _game.Dispose();

    private static Loomwright.TutorialManager Tutorial => Loomwright.TutorialManager.Instance!;

    /// <summary>
    /// Starts a level through the two screens. The frame after each click lets the next screen come
    /// up before it is looked for, and the number is written with the invariant culture so the
    /// typed text does not depend on the machine.
    /// </summary>
    private void PlayStoryLevel(int level)
    {
        Scene.FindObjectOfType<MainMenuUI>()!.ClickButtonPlay();
        _game.Frame();
        var select = Scene.FindObjectOfType<MenuSelectMapUI>()!;
        select._textSelect!.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        select.ClickButtonStartGame();
        _game.Frame();
    }

    [Fact]
    public void The_first_tutorial_level_highlights_the_claim_switch_with_a_300_by_200_mask_and_a_drop_closes_it()
    {
        PlayStoryLevel(DetectiveGameMode.FirstTutorialLevel);
        var screen = DetectiveGameMode.Instance!.MenuInGameDetectiveUI!;

        var mask = Tutorial.MaskButton!.GetComponent<MaskTutorial>()!;
        // The index is 1 while the first step is open and falls back to 0 once it is closed, which
        // the end of this test relies on.
        Assert.Equal(1, Tutorial.IndexStep);
        Assert.Equal(new Vector2(300f, 200f), mask.Mask!.Rect.Size);
        Assert.True(Vector3.Distance(screen.ToggleCondition!.Transform.Position, Tutorial.MaskButton.Transform.Position) < 1e-4f);
        Assert.Same(screen.Content, Tutorial.MaskButton.Transform.Parent);

        var avatars = DetectiveManager.Instance!.CharacterAvatars;
        // Joins Mill to Anna by calling the board's release directly, without a simulated drag.
        // The avatars are looked up by name, so both must be on this board.
        DetectiveManager.Instance.Release(avatars.First(a => a.NameCharacter == "Mill"), avatars.First(a => a.NameCharacter == "Anna"));
        _game.Frame();

        Assert.Null(Tutorial.MaskButton);
        Assert.Equal(0, Tutorial.IndexStep);
    }

    [Fact]
    public void The_second_tutorial_level_shows_its_guide_and_a_claim_change_closes_it()
    {
        PlayStoryLevel(DetectiveGameMode.SecondTutorialLevel);
        var screen = DetectiveGameMode.Instance!.MenuInGameDetectiveUI!;
        Assert.True(screen.TutorialContainer!.ActiveSelf);
        Assert.Equal(Tutorial.Steps![1].content, screen.TutorialText!.Text);

        // Setting the toggle alone is not enough for this test: the click handler is called
        // afterwards, as a press on the switch would do, and the mode's Condition is then expected
        // to be false.
        screen.ToggleCondition!.SetToggle(false);
        screen.ClickButtonCondition();

        Assert.False(screen.TutorialContainer.ActiveSelf);
        Assert.False(DetectiveGameMode.Instance.Condition);
    }

    [Fact]
    public void A_tutorial_table_in_the_data_folder_takes_the_place_of_the_shipped_one()
    {
        var path = _game.DataPath("LevelDetective/Tutorial.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, """[{"id": 1, "level": 1001, "type": "Guide", "content": "From the file."}]""");

        PlayStoryLevel(DetectiveGameMode.FirstTutorialLevel);

        Assert.Equal("From the file.", DetectiveGameMode.Instance!.MenuInGameDetectiveUI!.TutorialText!.Text);
    }

    [Fact]
    public void A_tutorial_level_without_a_board_triggers_no_step()
    {
        var path = _game.DataPath("LevelDetective/StoryLevel.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The replacement table knows only story level 1, so the tutorial level finds no rows, no
        // board opens, and the tutorial must stay idle without logging an error.
        File.WriteAllText(path, """[{"storylevel": 1, "level": 11}]""");

        PlayStoryLevel(DetectiveGameMode.FirstTutorialLevel);

        Assert.Null(DetectiveGameMode.Instance!.MenuInGameDetectiveUI);
        Assert.Equal(0, Tutorial.IndexStep);
        Assert.Null(Tutorial.MaskButton);
        _game.Logs.ExpectNoErrors();
    }
}
