/*
 * Tests the map selection, a swipe list whose scrollbar settles on one stop per map while the
 * centred map is highlighted, described and offered for play or unlocking. Tests place the bar and
 * scroll_pos together or tap a map, let frames run so that the easing can work, and read the
 * result from the list and the map manager. Stops and steps come from SwipeStops and the live
 * child count, so the positions follow the number of maps. The screen opens on the first map in
 * the constructor, which already plays one swipe sound.
 */
using Engine;
using Game.App;
using Game.Hub;
using Harness;

namespace Game.Tests.Hub;

public sealed class SelectMapTests : IDisposable
{
    private readonly HubGame _hub = new();
    private readonly SelectMapUI _screen;

    /// <summary>
    /// The audio manager is created before the screen, and the frame afterwards lets the list
    /// centre its first map, which the tests take as their starting point.
    /// </summary>
    public SelectMapTests()
    {
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath));
        _screen = HubGame.Open<SelectMapUI>();
        Game.Frame();
    }

    public void Dispose() => _hub.Dispose();

    private GameHost Game => _hub.Game;

    private SwipeManager List => _screen.ManagerS!;

    private SelectMapManager Maps => _screen.SelectMapManager!;

    private Scrollbar Bar => List.scrollbar!;

    private int Count => List.Transform.ChildCount;

    /// <summary>
    /// Counts from the start of the test with nothing cleared, so the swipe played on opening is
    /// included.
    /// </summary>
    private int SwipeSounds => Game.Audio.Events.Count(e => e.Call == AudioCall.Start && e.Clip == SelectMapManager.SwipeSound);

    /// <summary>
    /// Sets the bar and the list's own position to the same stop, then gives the list three frames
    /// to centre that map.
    /// </summary>
    private void SettleAt(int index)
    {
        Bar.Value = SwipeStops.Stop(index, Count);
        List.scroll_pos = Bar.Value;
        Game.Frames(3);
    }

    [Fact]
    public void At_first_the_first_map_is_centred_highlighted_and_described_and_it_is_the_one_in_play()
    {
        Assert.Equal(0, List.Number);
        // The first map is highlighted and all the others are not.
        Assert.Equal([true, .. Enumerable.Repeat(false, Count - 1)], Maps.LevelMaps.Select(m => m.ActiveLevel));
        Assert.Equal(Maps.LevelMaps[0].Title, Maps.Title!.Text);
        Assert.Equal(Maps.LevelMaps[0].Description, Maps.Description!.Text);
        Assert.Equal(Maps.Normal, Maps.LevelMaps[0].Icon!.Color);
        Assert.Equal(Maps.Black, Maps.LevelMaps[1].Icon!.Color);
        Assert.True(_screen.ButtonActive!.ActiveSelf);
        Assert.False(Maps.ButtonWatchAds!.ActiveSelf);
        Assert.Equal(1, SwipeSounds);
    }

    [Fact]
    public void The_list_settles_on_the_stop_whose_window_holds_its_position_and_plays_the_swipe_once()
    {
        var step = SwipeStops.Step(Count);
        // This is 2.3 steps, nearer to stop 2 than to stop 3, so the bar has to ease back to 2
        // steps.
        Bar.Value = (2 * step) + (step * 0.3f);
        List.scroll_pos = Bar.Value;
        Game.Frames(60);

        Assert.Equal(2, List.Number);
        Assert.Equal(2 * step, Bar.Value, 3);
        // One swipe from opening and one from this move; the remaining frames at the same stop add
        // none.
        Assert.Equal(2, SwipeSounds);
        Assert.Equal(Maps.LevelMaps[2].Title, Maps.Title!.Text);
        // The centred map stands at full size and its neighbour at 0.8, while the matching mark in
        // imageContent grows to 1.2 and takes the second colour.
        Assert.Equal(1f, List.Transform.GetChild(2).LocalScale.X, 2);
        Assert.Equal(0.8f, List.Transform.GetChild(1).LocalScale.X, 2);
        Assert.Equal(1.2f, List.imageContent!.Transform.GetChild(2).LocalScale.X, 2);
        Assert.Equal(List.colors[1], List.imageContent.Transform.GetChild(2).SceneObject.GetComponent<Image>()!.Color);
        Assert.Equal(List.colors[0], List.imageContent.Transform.GetChild(0).SceneObject.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_position_between_two_windows_centres_nothing_new_and_eases_nothing()
    {
        var step = SwipeStops.Step(Count);
        // Exactly halfway between stops 2 and 3 the position lies in neither window, so map 0
        // stays centred and the bar stays put.
        List.scroll_pos = Bar.Value = 2.5f * step;
        Game.Frames(5);

        Assert.Equal(0, List.Number);
        Assert.Equal(2.5f * step, Bar.Value, 5);
    }

    [Fact]
    public void A_tap_on_the_third_map_moves_the_highlight_there_at_once_and_the_bar_follows()
    {
        var step = SwipeStops.Step(Count);
        _hub.Tap(List.Transform.GetChild(1).SceneObject);
        Assert.Equal(1, List.btnNumber);
        Game.Frames(90);
        // Close enough to 0 to fall in the first window. The list returns to the first map, so the
        // next pick starts from there with an earlier click behind it.
        Bar.Value = 0.001f;
        List.scroll_pos = 0.001f;
        Game.Frames(90);
        Assert.Equal(0, List.Number);

        var third = List.Transform.GetChild(2).SceneObject.GetComponent<Button>()!;
        List.WhichBtnClicked(third);
        // All three are set inside the click, before any frame has run.
        Assert.Equal((2, 2 * step, true), (List.btnNumber, List.scroll_pos, List.runIt));
        Game.Frame();

        Assert.Equal(2, List.Number);
        // After one frame the third map is already centred while the bar has covered less than one
        // of its two steps, so the highlight does not wait for the bar.
        Assert.True(Bar.Value < step);
        Assert.Equal(SwipeManager.SettledName, third.SceneObject.Name);
        Game.Frames(150);
        Assert.Equal(2 * step, Bar.Value, 3);
        // The run flag drops once the bar has arrived.
        Assert.False(List.runIt);
    }

    [Fact]
    public void A_locked_map_offers_its_unlock_which_opens_it_at_once_without_an_advertisement()
    {
        // Used as an index, OpenMaps points at a locked map, as the lock check below confirms.
        SettleAt(SelectMapUITemplate.OpenMaps);
        var map = Maps.LevelMaps[SelectMapUITemplate.OpenMaps];
        Assert.True(Maps.ButtonWatchAds!.ActiveSelf);
        Assert.True(map.Lock!.ActiveSelf);

        _hub.Tap(Maps.ButtonWatchAds);

        Assert.True(map.AvailableLevel);
        Assert.False(map.Lock.ActiveSelf);
        Assert.False(Maps.ButtonWatchAds.ActiveSelf);
        // The unlock is granted by the tap itself; no rewarded video may be requested for it.
        Assert.DoesNotContain(Game.Services.Ads.Shows, s => s.Type == Services.AdType.RewardedVideo);
    }

    [Fact]
    public void Swiping_from_a_locked_map_to_an_open_one_leaves_the_unlock_button_shown()
    {
        SettleAt(SelectMapUITemplate.OpenMaps);
        SettleAt(1);

        Assert.Equal(1, List.Number);
        Assert.True(Maps.ButtonWatchAds!.ActiveSelf);
    }

    [Fact]
    public void Confirming_the_centred_map_puts_it_in_play_on_the_header()
    {
        SettleAt(2);
        // Centring a map does not put it in play, so its active mark is still hidden until the tap
        // below.
        Assert.False(_screen.ButtonActive!.ActiveSelf);

        _hub.Tap(_screen.Swip!.SceneObject);
        Game.Frame();

        var levels = LevelsManager.Instance!;
        Assert.Same(levels.Levels[2], levels.Level1);
        Assert.Same(Maps.LevelMaps[2].Icon!.Sprite, Maps.IconFirst!.Sprite);
        // The header has two separate text fields, and both must take the title.
        Assert.Equal(Maps.LevelMaps[2].Title, Maps.HeaderTitile!.Text);
        Assert.Equal(Maps.LevelMaps[2].Title, Maps.HeaderTitle!.Text);
        // Leaves the map and comes back, so the active mark is judged on a fresh centring of the
        // map now in play.
        SettleAt(3);
        SettleAt(2);
        Assert.True(_screen.ButtonActive.ActiveSelf);
    }

    [Fact]
    public void A_list_of_one_keeps_it_centred_and_a_list_of_none_does_nothing()
    {
        // Removes from the end so the remaining indices stay valid, and at once so the child count
        // is right before the next frame.
        for (var i = Count - 1; i >= 1; i--)
        {
            Scene.DestroyImmediate(List.Transform.GetChild(i).SceneObject);
        }

        Bar.Value = 0.7f;
        List.scroll_pos = 0.7f;
        Game.Frames(30);
        Assert.Equal(0, List.Number);
        // With one map there is a single stop at the start, so the bar must ease back from 0.7.
        Assert.True(Bar.Value < 0.1f);

        // With no children left there is no stop to work out, and the frames must still run
        // without an error.
        Scene.DestroyImmediate(List.Transform.GetChild(0).SceneObject);
        Game.Frames(3);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void The_back_key_leaves_the_map_selection_open()
    {
        Game.Host.Player().PressBack();
        Game.Frame();

        Assert.True(_screen.Exists());
    }
}
