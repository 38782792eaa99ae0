/*
 * Plays the detective mode end to end from its entry, mostly through simulated taps and drags. The
 * constructor opens the menu and lets a second pass; tests then go through Play and StartSelected,
 * or use StartMainStep to begin at a chosen main story level with the dialogue already read.
 * WinBoard solves the current board, while a loss is made by letting the countdown run out.
 * Results are read from the save manager, the game mode, the open screens and the log. Waits after
 * a board matter, because the next board or screen appears only after a delay.
 */
using Engine;
using Game.App;
using Game.Detective;
using Game.Framework;
using Services;
using Harness;
using Wendrake = Game.Wendrake;

namespace Game.Tests.Detective;

/// <summary>The detective mode from its entry: the menu's pages, Play through the level-number screen, boards won and lost through the rules, the menus' picks and Home.</summary>
public sealed class DetectiveRoadTests : IDisposable
{
    /// <summary>
    /// The clock is fixed so that the calendar test can find today's row by a literal date.
    /// </summary>
    private readonly GameHost _game = new(utcNow: new DateTime(2026, 12, 27, 10, 0, 0, DateTimeKind.Utc));
    private readonly InputPlayer _player;
    private readonly MainMenuManager _menu;

    public DetectiveRoadTests()
    {
        _player = InputPlayer.For(_game.Host);
        _menu = DetectiveEntry.Open();
        _game.Seconds(1f);
    }

    public void Dispose() => _game.Dispose();

    private static DetectiveSaveDataManager Saves => DetectiveSaveDataManager.Instance!;

    /// <summary>
    /// Looked up at each use, because leaving the mode destroys the game mode object and makes
    /// another; a reference kept across that point would be stale.
    /// </summary>
    private static DetectiveGameMode Mode => DetectiveGameMode.Instance!;

    /// <summary>
    /// A screen that is found but no longer exists counts as null, so Assert.Null on the result
    /// means closed, whether it was destroyed or never opened.
    /// </summary>
    private static T? Open<T>() where T : UIController => Scene.FindObjectOfType<T>() is { } screen && screen.Exists() ? screen : null;

    private ScriptedAdMediation Ads => _game.Services.Ads;

    /// <summary>
    /// The page order is also the tab order: shop, stories, main, calendar. That is why the main
    /// page goes with the label of tab 2.
    /// </summary>
    [Fact]
    public void The_entry_builds_four_pages_and_turns_to_the_main_page_with_its_tab()
    {
        var content = _menu.PageScrollViewUI!.Content!;
        var pages = Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).SceneObject).ToList();
        var tabs = _menu.DownContainerUI!.GetComponent<Wendrake.FloatingButtonController>()!;

        Assert.Equal(4, pages.Count);
        Assert.NotNull(pages[0].GetComponent<Wendrake.ShopUI>());
        Assert.NotNull(pages[1].GetComponent<Loomwright.StoryLevelUI>());
        Assert.NotNull(pages[2].GetComponent<MainMenuUI>());
        Assert.NotNull(pages[3].GetComponent<Loomwright.DailyChallengeUI>());
        Assert.Equal(MainMenuManager.MainPage, _menu.PageScrollViewUI.PagedScrollRect!.CurrentPage);
        Assert.True(tabs._floatingButtons[2].TextName!.ActiveSelf);
        Assert.Equal(1, Saves.DetectiveSaveData.mainLevel);
        Assert.NotEmpty(Saves.MainLevels);
    }

    [Fact]
    public void Play_passes_the_level_number_screen_then_opens_the_first_board_under_its_dialogue()
    {
        Play();

        var select = Open<MenuSelectMapUI>();
        Assert.NotNull(select);
        Assert.Null(Open<MenuInGameDetectiveUI>());

        StartSelected();

        // The board number is the level times ten plus the board's one-based place: level 1, first
        // board, gives 11, and level 4 at StepIndex 1 gives 42.
        Assert.Equal(11, Mode.Level);
        Assert.NotNull(Open<MenuInGameDetectiveUI>());
        Assert.NotNull(Open<DialogUI>());
        Assert.Contains("Start Game : 11", _game.InfoLines);
    }

    [Fact]
    public void A_multi_board_level_carries_its_countdown_and_a_win_on_the_game_over_screen_raises_and_saves_the_main_story()
    {
        // The file is written after the entry has opened, so storyLevel 3 and dailyChallengeLevel
        // 7 can reach the final text only if they are read from disk later. Saving must keep these
        // two keys and puts them behind its own.
        File.WriteAllText(_game.DataPath(SaveFile.GamePlay), """{"mainLevel":1,"storyLevel":3,"dailyChallengeLevel":7,"boosterDetective":0,"coin":0}""");
        StartMainStep(4);
        Assert.Equal(41, Mode.Level);
        _game.Seconds(20f);

        WinBoard();
        _game.Seconds(1.2f);

        Assert.Equal(42, Mode.Level);
        Assert.Equal(1, Mode.StepIndex);
        // The countdown starts at 240 seconds. After the 20 seconds above, the drags and the wait,
        // a carried timer is below 220, while a restarted one would read close to 240.
        Assert.InRange(DetectiveManager.Instance!.Timer, 200f, 220f);

        WinBoard();
        _game.Seconds(1.2f);
        var gameOver = Open<MenuGameOverUI>();
        Assert.NotNull(gameOver);

        gameOver!.ClickButtonNewGame();
        _game.Frame();

        Assert.Equal(5, Saves.DetectiveSaveData.mainLevel);
        Assert.Equal("""{"mainLevel":5,"boosterDetective":0,"coin":0,"storyLevel":3,"dailyChallengeLevel":7}""" + "\n", File.ReadAllText(_game.DataPath(SaveFile.GamePlay)));
        Assert.Equal(51, Mode.Level);
        Assert.Null(Open<MenuGameOverUI>());
    }

    [Fact]
    public void The_last_case_plays_its_dialogue_three_boards_and_question_and_the_claim_carries_over_to_each_board()
    {
        Saves.DetectiveSaveData.mainLevel = 20;
        Play();
        StartSelected();
        Assert.NotNull(Open<DialogUI>());
        Assert.Equal(201, Mode.Level);
        ReadDialogue();

        foreach (var (board, step) in new[] { (202, 1), (203, 2) })
        {
            WinBoard();
            // WinBoard leaves the switch on, so this tap turns it off before the next board opens.
            // The new board must then show it off, and WinBoard turns it on again for the next
            // round.
            _player.Tap(Mode.MenuInGameDetectiveUI!.ToggleCondition!.SceneObject);
            _game.Seconds(1.2f);
            Assert.Equal((board, step), (Mode.Level, Mode.StepIndex));
            Assert.False(Mode.MenuInGameDetectiveUI!.ToggleCondition!.IsOn);
        }

        WinBoard();
        _game.Seconds(1.2f);
        var question = Open<QuestionUI>()!;
        Assert.Equal(4, question.AvatarTransform!.ChildCount);
        question.ClickChoose(2);
        _game.Seconds(1.2f);
        Open<MenuGameOverUI>()!.ClickButtonNewGame();
        _game.Frames(2);

        // Nothing follows level 20, so the win leaves mainLevel as it is, and New Game closes the
        // mode instead of opening a board.
        Assert.Equal(20, Saves.DetectiveSaveData.mainLevel);
        Assert.Null(Open<MenuInGameDetectiveUI>());
        Assert.False(Saves.DetectiveGameModeObject!.ActiveSelf);
    }

    [Fact]
    public void A_lost_board_replays_the_story_level_from_its_first_board()
    {
        StartMainStep(4);
        WinBoard();
        _game.Seconds(1.2f);
        Assert.Equal(42, Mode.Level);

        // Longer than the full 240 seconds, so the countdown runs out however much of it the first
        // board has used.
        _game.Seconds(241f);
        Open<MenuGameOverUI>()!.ClickButtonNewGame();
        _game.Frame();

        Assert.Equal(41, Mode.Level);
        Assert.Equal(0, Mode.StepIndex);
        Assert.Equal(4, Saves.DetectiveSaveData.mainLevel);
        Assert.InRange(DetectiveManager.Instance!.Timer, 239f, 240f);
    }

    /// <summary>
    /// Level 5 has one board followed by the question. The right answer, 1, moves on to level 6 and
    /// board 61; the wrong one, 0, counts as a loss and replays 51 although the board itself was
    /// won.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_closing_question_wins_only_with_its_right_answer(int answer, bool won)
    {
        StartMainStep(5);
        WinBoard();
        _game.Seconds(1.2f);
        var question = Open<QuestionUI>();
        Assert.NotNull(question);
        Assert.NotNull(Open<MenuInGameDetectiveUI>());

        question!.ClickChoose(answer);
        _game.Seconds(1.2f);

        Assert.Null(Open<QuestionUI>());
        Assert.NotNull(Open<MenuGameOverUI>());
        Open<MenuGameOverUI>()!.ClickButtonNewGame();
        _game.Frame();
        Assert.Equal(won ? 61 : 51, Mode.Level);
    }

    /// <summary>
    /// The pick is stored although the video is not watched to its end; what the early close
    /// prevents is the level number screen. GameMode 1 marks a story list pick, as against 0 for
    /// the calendar.
    /// </summary>
    [Fact]
    public void A_story_list_pick_behind_a_video_closed_early_starts_nothing_but_keeps_the_pick()
    {
        Ads.MakeReady(AdType.RewardedVideo);
        _game.Seconds(2f);
        Ads.NextOutcome = ScriptedAdOutcome.ClosedEarly;
        var list = Open<Loomwright.StoryLevelUI>()!;
        // The list is on another page than the one shown at the start, so the page has to turn
        // before a tap can land on its item.
        _player.Tap("TabCases");
        _game.Seconds(1f);

        _player.Tap(list.Content!.GetChild(1).SceneObject);
        _game.Seconds(1f);

        Assert.Equal([12, 13], Saves.StoryLevels);
        Assert.Equal(12, Saves.DetectiveLevel);
        Assert.Equal(1, Saves.GameMode);
        Assert.Null(Open<MenuSelectMapUI>());
        Assert.Contains("level : 12", _game.InfoLines);
    }

    [Fact]
    public void A_story_list_plays_on_after_a_loss_and_its_end_leaves_the_mode()
    {
        Ads.MakeReady(AdType.RewardedVideo);
        _game.Seconds(2f);
        Ads.NextOutcome = ScriptedAdOutcome.WatchedToEnd;
        // Click is called on the button directly, so the page need not be turned to first.
        Open<Loomwright.StoryLevelUI>()!.Content!.GetChild(1).SceneObject.GetComponent<Loomwright.StoryLevelItem>()!.ButtonPlay!.Click();
        _game.Seconds(1f);
        StartSelected();
        Assert.Equal(121, Mode.Level);

        // The 240 second countdown runs out and the list moves from level 12 to 13 without any
        // click on New Game, unlike the main story, which replays a lost level.
        _game.Seconds(242f);
        Assert.Equal(131, Mode.Level);

        // Forces the index to the last entry, so that the next end is the end of the list.
        Saves.IndexStoryLevel = Saves.StoryLevels.Count - 1;
        _game.Seconds(242f);
        // Taken before the click, since afterwards the property refers to the replacement object.
        var old = Saves.DetectiveGameModeObject;
        Open<MenuGameOverUI>()!.ClickButtonNewGame();
        _game.Frames(2);

        Assert.False(old!.IsAlive);
        Assert.False(Saves.DetectiveGameModeObject!.ActiveSelf);
        Assert.Null(Open<MenuInGameDetectiveUI>());
    }

    [Fact]
    public void A_calendar_pick_of_today_starts_its_level_through_the_level_number_screen()
    {
        var calendar = Open<Loomwright.DailyChallengeUI>()!;
        _player.Tap("TabDaily");
        _game.Seconds(1f);

        _player.Tap(calendar._btnPlay!);
        _game.Frame();

        Assert.Equal(0, Saves.GameMode);
        Assert.NotNull(Open<MenuSelectMapUI>());
        var row = _menu.GetComponentInChildren<Loomwright.DailyChallengeManager>()!.LoadQuestCalendarData().Single(r => r.date == "2026/12/27");
        Assert.Equal(row.level, Saves.DetectiveLevel);
    }

    /// <summary>
    /// Level 4 has two boards, 41 and 42, yet winning the first is enough to end the mode here. The
    /// list of results also proves that the callback runs exactly once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_one_level_mode_the_first_end_leaves_the_mode_and_hands_the_result_to_the_callback(bool win)
    {
        var results = new List<bool>();
        // Outside play the game mode object is inactive, and this test skips the menu path, so it
        // activates the object itself before PlayLevel.
        Saves.DetectiveGameModeObject!.SetActive(true);
        Mode.PlayLevel(4, oneLevel: true, selectMap: false, results.Add);
        _game.Frame();
        ReadDialogue();

        if (win)
        {
            WinBoard();
        }
        else
        {
            _game.Seconds(241f);
        }

        // Two frames, because the old game mode object goes away in the first and its inactive
        // replacement can be checked after the second, as the Home test shows step by step.
        _game.Frames(2);
        Assert.Equal([win], results);
        Assert.Null(Open<MenuInGameDetectiveUI>());
        Assert.Null(Open<MenuGameOverUI>());
        Assert.Null(Open<DialogUI>());
        Assert.False(Saves.DetectiveGameModeObject!.ActiveSelf);
    }

    [Fact]
    public void Home_leaves_the_board_and_the_game_mode_object_is_made_anew_inactive()
    {
        StartMainStep(1);
        var old = Saves.DetectiveGameModeObject!;

        // The board and its dialogue must be closed when this call returns, before any frame runs;
        // the game mode object is replaced over the following frames.
        Open<MenuInGameDetectiveUI>()!.ClickHomeButton();
        Assert.Null(Open<MenuInGameDetectiveUI>());
        Assert.Null(Open<DialogUI>());
        _game.Frame();
        Assert.False(old.IsAlive);
        _game.Frame();

        Assert.False(Saves.DetectiveGameModeObject!.ActiveSelf);
        Assert.NotSame(old, Saves.DetectiveGameModeObject);
        Assert.NotNull(Open<MainMenuUI>());
    }

    /// <summary>
    /// Searches the whole tree below the screen by exact name. Single throws if the name is missing
    /// or occurs twice, so a renamed button fails here and not at the tap.
    /// </summary>
    private static SceneObject Child(Component screen, string name) =>
        screen.SceneObject.GetComponentsInChildren<Transform>().Single(t => t.SceneObject.Name == name).SceneObject;

    private void Play()
    {
        _player.Tap(Child(Open<MainMenuUI>()!, "ButtonPlay"));
        _game.Frame();
    }

    private void StartSelected()
    {
        _player.Tap(Child(Open<MenuSelectMapUI>()!, "ButtonStart"));
        _game.Frame();
    }

    /// <summary>
    /// Sets the main story level directly in the saves, which must happen before Play because the
    /// level number screen takes its number from there. The dialogue is read last, leaving the
    /// board free for dragging.
    /// </summary>
    private void StartMainStep(int mainLevel)
    {
        Saves.DetectiveSaveData.mainLevel = mainLevel;
        Play();
        StartSelected();
        ReadDialogue();
    }

    /// <summary>Taps through the dialogue over the board until it has closed.</summary>
    private void ReadDialogue()
    {
        // The screen is looked up again before each tap. The limit of 20 taps lets a dialogue that
        // never closes fail the assertion below instead of looping forever; with no dialogue open
        // nothing is tapped.
        for (var tap = 0; tap < 20 && Open<DialogUI>() is { } dialog; tap++)
        {
            _player.Tap(dialog.SceneObject);
            _game.Seconds(0.5f);
        }

        Assert.Null(Open<DialogUI>());
    }

    /// <summary>Drags every item onto the row-1 item of its column, claiming through the switch that each pair belongs together.</summary>
    private void WinBoard()
    {
        var screen = Mode.MenuInGameDetectiveUI!;
        // Tapped only when off, since a tap on a switch that is already on would turn the claim
        // into its opposite and make the drags below claim blocks.
        if (!screen.ToggleCondition!.IsOn)
        {
            _player.Tap(screen.ToggleCondition.SceneObject);
        }

        Assert.True(Mode.Condition);
        var avatars = DetectiveManager.Instance!.CharacterAvatars.ToList();
        foreach (var item in avatars.Where(a => a.TypeObject > 1).OrderBy(a => a.TypeObject))
        {
            // Items that belong together share IdObject, and TypeObject is their row: the item of
            // row 3 with IdObject 2 goes onto the row 1 item with IdObject 2.
            var head = avatars.Single(a => a.TypeObject == 1 && a.IdObject == item.IdObject);
            // Gives pieces from the previous drag time to come to rest; the screen points are read
            // after the wait, so they match where the pieces then are.
            _game.Seconds(CharacterAvatar.ReturnSeconds);
            _player.Drag(_player.ScreenPointOf(item.OwnIcon!.SceneObject), _player.ScreenPointOf(head.OwnIcon!.SceneObject));
        }

        _game.Frame();
    }
}
