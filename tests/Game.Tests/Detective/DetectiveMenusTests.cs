/*
 * Checks the detective mode's game over screen, level number screen and slide animation on their
 * own, driven directly instead of through a played game. The constructor puts a save manager and
 * an animation manager on one scene object; the level number test fills the saves and reads them
 * back after the click, and the slide tests call the animation manager. Tests advance time by
 * running frames or seconds on the host, so angles and positions can be held to narrow ranges.
 */
using System.Numerics;
using Engine;
using Game.App;
using Game.Detective;
using Harness;

namespace Game.Tests.Detective;

public sealed class DetectiveMenusTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly DetectiveSaveDataManager _saves;
    private readonly AnimationManager _slides;

    public DetectiveMenusTests()
    {
        var managers = new SceneObject("Managers");
        _saves = managers.AddComponent<DetectiveSaveDataManager>();
        _slides = managers.AddComponent<AnimationManager>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// At 5 degrees a second, 2 seconds give 10 degrees, and the upper limit of 10.2 leaves room
    /// for an extra frame. The turn is the same after a win and a loss; the tint differs.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_over_screen_shows_the_result_tints_the_beam_after_a_loss_and_turns_it_5_degrees_a_second(bool win)
    {
        var screen = AppManager.Instance!.Show<MenuGameOverUI>();
        screen.ShowGameOver(win);
        var newGames = 0;
        screen.OnNewGameButtonClick = () => newGames++;

        _game.Seconds(2f);

        Assert.Equal((win, !win, false), (screen._win!.ActiveSelf, screen._lose!.ActiveSelf, screen._itemObject!.ActiveSelf));
        Assert.Equal(win ? Color.White : screen.ColorFade, screen._imageBeam!.Color);
        Assert.InRange(screen._beam!.LocalEulerAngles.Z, 9.9f, 10.2f);
        _game.Host.Player().Tap(screen.GuiMain!.Find("ButtonNewGame")!.SceneObject);
        Assert.Equal(1, newGames);
    }

    [Fact]
    public void A_game_over_screen_without_a_beam_neither_turns_nor_tints_anything()
    {
        var screen = AppManager.Instance!.Show<MenuGameOverUI>();
        // The beam is destroyed before the result is shown, so both the tinting and the later
        // turning meet a missing object and must pass over it without an error in the log.
        Scene.DestroyImmediate(screen._beam!.SceneObject);

        screen.ShowGameOver(false);
        _game.Seconds(0.5f);

        Assert.True(screen._lose!.ActiveSelf);
        _game.Logs.ExpectNoErrors();
    }

    /// <summary>
    /// mainLevel is the one-based place of the number in MainLevels: 12 stands after 4 and 7,
    /// giving 3. 40 is not listed, so mainLevel stays 1 although 40 is handed on. Text that is no
    /// number hands on 0 and leaves the saved level at 5.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 3)]
    [InlineData("40", 40, 1)]
    [InlineData("abc", 0, 1)]
    public void The_level_number_screen_takes_a_number_points_the_main_story_at_it_and_hands_it_on(string typed, int started, int mainLevel)
    {
        _saves.MainLevels = [new MainStoryData { level = 4 }, new MainStoryData { level = 7 }, new MainStoryData { level = 12 }];
        _saves.DetectiveSaveData.mainLevel = 1;
        _saves.DetectiveLevel = 5;
        var screen = AppManager.Instance!.Show<MenuSelectMapUI>();
        screen.ShowSelect();
        var got = 0;
        screen.OnStartGameGameButtonClick = level => got = level;
        Assert.Equal("5", screen._textSelect!.Text);

        screen._textSelect.Text = typed;
        screen.ClickButtonStartGame();

        Assert.Equal((started, mainLevel), (got, _saves.DetectiveSaveData.mainLevel));
        Assert.Equal(started == 0 ? 5 : started, _saves.DetectiveLevel);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_slide_of_no_duration_lands_at_once(float duration)
    {
        var rect = (RectTransform)UIObject.Create("Piece").Transform;

        // No frame runs after this call, so the piece has to be placed inside MoveTo itself.
        _slides.MoveTo(rect, new Vector2(30f, -20f), duration);

        Assert.Equal(new Vector2(30f, -20f), rect.AnchoredPosition);
    }

    [Fact]
    public void A_slide_of_0_1_s_moves_evenly_and_sits_exactly_on_its_target_at_the_first_check_after_0_1_s()
    {
        var rect = (RectTransform)UIObject.Create("Piece").Transform;
        rect.AnchoredPosition = new Vector2(0f, 0f);
        _game.Frame();

        _slides.MoveTo(rect, new Vector2(60f, 0f), 0.1f);
        // This reading comes straight after the call and is already near 10, so MoveTo takes its
        // first step at once. Steps of 10 towards 60 need six in all; the seven frames below run
        // past that and show the piece resting on 60 without overshooting.
        var seen = new List<float> { rect.AnchoredPosition.X };
        for (var i = 0; i < 7; i++)
        {
            _game.Frame();
            seen.Add(rect.AnchoredPosition.X);
        }

        Assert.InRange(seen[0], 9.9f, 10.1f);
        Assert.InRange(seen[1], 19.9f, 20.1f);
        Assert.Equal(60f, seen[^1]);
        Assert.All(seen, x => Assert.InRange(x, 0f, 60f));
    }
}
