/*
 * Exercises the screen manager inside a booted game, from opening and covering screens to
 * refreshing, releasing and sending them the back key. Screens sit on layers 0 to 4, and each
 * layer stacks levels: a plain show joins the top level, while an overlapping one starts a new
 * level and covers the one below. Built screens are cached by path, so one path gives one instance
 * until it is destroyed. JournalScreen writes its hooks to a static list, and most tests clear it
 * after their setup and then compare the exact sequence.
 */
using Engine;
using Game.App;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

/// <summary>The screen manager of the booted game, showing and releasing screens made from registered templates.</summary>
public sealed class UIManagerTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly List<string> _journal = JournalScreen.Journal;

    public UIManagerTests()
    {
        _game.SettleServices();
        TestScreens.Register(_game.Runtime);
        // Cleared last, so neither an earlier test nor the boot leaves entries behind.
        _journal.Clear();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on every use, so it follows the host booted for the current test.
    /// </summary>
    private static UIManager Manager => UIManager.Instance!;

    private static JournalScreen Show(string path, bool overlap = false, int layer = 0) =>
        Manager.ShowUIOnTop<JournalScreen>(path, overlap, layer);

    [Fact]
    public void A_new_screen_is_made_from_its_template_under_its_layer_and_runs_active_then_start()
    {
        var p = Show(TestScreens.P);

        Assert.Equal(["P.OnUIActive", "P.OnUIStart"], _journal);
        Assert.Same(Manager.UILayers[0], p.Transform.Parent);
        Assert.True(p.IsActive);
        Assert.True(p.IsStarted);
        Assert.True(Manager.IsActiveOnTop(p));
    }

    [Fact]
    public void Showing_a_path_twice_gives_the_same_screen_without_hooks_and_moves_it_to_the_end()
    {
        var first = Show(TestScreens.P);
        var q = Show(TestScreens.Q);
        _journal.Clear();

        // P was opened first and Q after it, so P has to move from the front to the end of the
        // level.
        var second = Show(TestScreens.P);

        Assert.Same(first, second);
        Assert.Empty(_journal);
        Assert.True(Manager.IsActiveOnTop(second));
        Assert.False(Manager.IsActiveOnTop(q));
        Assert.Equal(Manager.UILayers[0].ChildCount - 1, second.Transform.GetSiblingIndex());
        // Counts the objects named P in the scene, which rules out a hidden second instance.
        Assert.Single(Scene.FindObjectsOfType<JournalScreen>(), s => s.SceneObject.Name == "P");
    }

    [Fact]
    public void The_app_opener_returns_the_controller_already_shown()
    {
        var shown = AppManager.Instance!.ShowSafeTopUI<JournalScreen>(TestScreens.P);

        Assert.Same(shown, AppManager.Instance.ShowSafeTopUI<JournalScreen>(TestScreens.P));
    }

    [Fact]
    public void Releasing_with_destroy_drops_the_cached_screen_and_a_later_show_builds_it_anew()
    {
        var first = Show(TestScreens.P);
        _journal.Clear();

        Manager.ReleaseUI(first, true);
        // The destroyed controller is still a usable reference for these checks, and the manager
        // must answer false for it.
        Assert.False(first.IsAlive);
        Assert.False(Manager.cachedUIData.ContainsKey(TestScreens.P));
        Assert.False(Manager.IsActiveOnTop(first));
        var again = Show(TestScreens.P);

        Assert.NotSame(first, again);
        Assert.Equal(["P.OnUIRemoved", "P.OnUIActive", "P.OnUIStart"], _journal);
        Assert.True(Manager.cachedUIData.ContainsKey(TestScreens.P));
    }

    [Fact]
    public void An_overlapping_show_covers_the_shown_screens_and_its_release_uncovers_them()
    {
        var p = Show(TestScreens.P);
        _journal.Clear();

        var q = Show(TestScreens.Q, overlap: true);
        // The same CanvasGroup is kept for both halves of the test, so the later check reads what
        // the release restored.
        var covered = p.GetComponent<CanvasGroup>()!;
        Assert.Equal(["P.OnUIDeactive", "Q.OnUIActive", "Q.OnUIStart"], _journal);
        Assert.Equal((0f, false, false), (covered.Alpha, covered.Interactable, covered.BlocksRaycasts));
        Assert.False(p.GetComponent<GraphicRaycaster>()!.Enabled);
        Assert.False(p.IsActive);
        _journal.Clear();

        Manager.ReleaseUI(q, true);

        // P gets only its activation hook back. It was covered, not removed, so it counts as
        // started and OnUIStart does not run again.
        Assert.Equal(["Q.OnUIRemoved", "P.OnUIActive"], _journal);
        Assert.Equal((1f, true, true), (covered.Alpha, covered.Interactable, covered.BlocksRaycasts));
        Assert.True(p.GetComponent<GraphicRaycaster>()!.Enabled);
        Assert.True(Manager.IsActiveOnTop(p));
    }

    [Fact]
    public void The_player_sees_the_top_screen_over_the_whole_screen_and_nothing_of_the_covered_one()
    {
        var p = Show(TestScreens.P);
        var q = Show(TestScreens.Q, overlap: true);

        _game.Frame();

        var drawn = UIRenderSystem.Of(_game.Runtime).DrawList.Commands.ToArray();
        var background = Assert.Single(drawn, c => c.Source == q.Transform.Find("Background")!.SceneObject);
        // The corners run from (0, 0) to (1080, 1920), the whole screen; rounding absorbs small
        // layout errors.
        Assert.Equal((0f, 0f), (MathF.Round(background.P0.X), MathF.Round(background.P0.Y)));
        Assert.Equal((1080f, 1920f), (MathF.Round(background.P2.X), MathF.Round(background.P2.Y)));
        // Draw commands of the covered screen may still be in the list, so the check is on their
        // alpha and not on their absence.
        Assert.All(drawn.Where(c => c.Source?.GetComponentInParent<JournalScreen>() == p), c => Assert.Equal(0f, c.Color.A));
    }

    [Fact]
    public void A_covered_screen_takes_no_taps_and_takes_them_again_once_uncovered()
    {
        var p = Show(TestScreens.P);
        var q = Show(TestScreens.Q, overlap: true);
        var player = _game.Host.Player();

        // Nothing is drawn over the covered screen now; only covering keeps the tap away from it.
        q.SceneObject.SetActive(false);
        player.Tap(p.ButtonOk!.SceneObject);
        Assert.DoesNotContain("P.Click", _journal);
        // Releasing Q uncovers P even though Q's object is already inactive.
        Manager.ReleaseUI(q, true);
        player.Tap(p.ButtonOk.SceneObject);

        Assert.Contains("P.Click", _journal);
    }

    [Fact]
    public void Only_the_top_level_of_each_layer_is_refreshed_every_frame()
    {
        Show(TestScreens.P);
        Show(TestScreens.Q, overlap: true);
        Show(TestScreens.R, layer: 3);
        _journal.Clear();

        _game.Frame();

        // P lies in the level under Q on layer 0 and gets no refresh. Layers are refreshed from
        // low to high, so Q comes before R.
        Assert.Equal(["Q.OnUIRefresh", "R.OnUIRefresh"], _journal);
    }

    [Fact]
    public void The_back_key_reaches_the_last_screen_of_the_highest_layer_that_shows_any()
    {
        Show(TestScreens.P);
        Show(TestScreens.Q, layer: 3);
        Show(TestScreens.R, layer: 3);
        _game.Frame();
        _journal.Clear();
        _game.Logs.Clear();

        _game.Host.Player().PressBack();

        // The search starts at layer 4, finds it empty and goes on to layer 3, where R has index 1
        // after Q at index 0. It ends there, so layers 2 to 0 are not logged.
        Assert.Equal(["code ====== : True", "layer : 4", "layer : 3", "i : 1", "---------"], _game.InfoLines);
        // All screens of a top level are refreshed, from last to first, and the back hook runs
        // after the refreshes. Q is on the same level as R but gets no back call.
        Assert.Equal(["P.OnUIRefresh", "R.OnUIRefresh", "Q.OnUIRefresh", "R.OnBack"], _journal);
    }

    [Fact]
    public void The_back_key_with_no_screen_shown_logs_every_layer_and_calls_no_hook()
    {
        _game.Frame();
        _game.Logs.Clear();

        _game.Host.Player().PressBack();

        // With nothing to stop at, the search logs all five layers and never reaches an index
        // line.
        Assert.Equal(["code ====== : True", "layer : 4", "layer : 3", "layer : 2", "layer : 1", "layer : 0"], _game.InfoLines);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Without_the_back_key_the_manager_logs_nothing()
    {
        Show(TestScreens.P);
        // Opening the screen may log, so only the frames that follow are judged.
        _game.Logs.Clear();

        _game.Frames(3);

        Assert.Empty(_game.Logs.Entries);
    }

    [Fact]
    public void A_screen_destroyed_by_other_code_is_neither_refreshed_nor_sent_the_back_key()
    {
        Show(TestScreens.P);
        var q = Show(TestScreens.Q, overlap: true);
        // Goes around ReleaseUI, so the manager is not told and has to notice the dead screen by
        // itself.
        Scene.DestroyImmediate(q.SceneObject);
        _journal.Clear();

        _game.Host.Player().PressBack();

        // The frame that handles the key first drops the dead level and uncovers P, then refreshes
        // P and sends it the back key.
        Assert.Equal(["P.OnUIActive", "P.OnUIRefresh", "P.OnBack"], _journal);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_missing_template_fails_with_an_error_before_covering_anything()
    {
        var p = Show(TestScreens.P);
        _journal.Clear();

        // Overlap is requested, so covering P would leave a P.OnUIDeactive entry. The empty
        // journal shows that the template is looked up first.
        var failure = Assert.Throws<ScreenOpenException>(() => Manager.ShowUIOnTop<JournalScreen>("Test/Missing", true, 0));

        Assert.Equal(["[UIManager] No screen template at 'UI/Test/Missing' for a JournalScreen."], _game.Errors);
        Assert.Equal(_game.Errors.Single(), failure.Message);
        Assert.Empty(_journal);
        Assert.True(p.IsActive);
        Assert.True(Manager.IsActiveOnTop(p));
    }

    [Fact]
    public void A_template_without_the_asked_controller_fails_with_an_error_naming_path_and_class_and_leaves_no_instance()
    {
        Assert.Throws<ScreenOpenException>(() => Manager.ShowUIOnTop<JournalScreen>(TestScreens.NotAScreen, 0));

        Assert.Equal(["[UIManager] The screen template 'UI/Test/NotAScreen' has no JournalScreen on its root."], _game.Errors);
        // The controller is looked for on a built instance, so the failed open must also remove
        // that instance from the scene.
        Assert.Null(_game.Find("NotAScreen"));
    }

    [Fact]
    public void Asking_for_a_shown_screen_as_another_class_fails_with_an_error_and_changes_nothing()
    {
        var p = Show(TestScreens.P);

        // P is cached under this path as a JournalScreen, and the class check must fail before the
        // entry is touched.
        Assert.Throws<ScreenOpenException>(() => Manager.ShowUIOnTop<OtherScreen>(TestScreens.P, 0));

        Assert.Equal(["[UIManager] The screen 'UI/Test/P' is not a OtherScreen."], _game.Errors);
        Assert.True(Manager.IsActiveOnTop(p));
    }

    [Fact]
    public void Showing_a_screen_on_another_layer_moves_its_one_entry_there()
    {
        var p = Show(TestScreens.P, layer: 0);
        Show(TestScreens.Q, layer: 0);

        Show(TestScreens.P, layer: 2);
        _journal.Clear();
        _game.Frame();

        Assert.Equal(2, p.UILayer);
        Assert.Same(Manager.UILayers[2], p.Transform.Parent);
        // Had the old entry stayed on layer 0, P would be refreshed there as well and appear
        // twice.
        Assert.Equal(["Q.OnUIRefresh", "P.OnUIRefresh"], _journal);
    }

    [Fact]
    public void A_screen_released_without_destroy_is_visible_when_shown_again()
    {
        Show(TestScreens.P);
        var q = Show(TestScreens.Q);
        Show(TestScreens.R, overlap: true);
        // Q is released while R covers it, so its CanvasGroup is still faded out when it leaves
        // the level. Without destroy the object is only deactivated and remains available.
        Manager.ReleaseUI(q, false);
        Assert.False(q.SceneObject.ActiveSelf);
        _journal.Clear();

        var again = Show(TestScreens.Q);

        var group = again.GetComponent<CanvasGroup>()!;
        Assert.Same(q, again);
        // A release ends the started state even without destroy, so the next show runs OnUIStart
        // again.
        Assert.Equal(["Q.OnUIActive", "Q.OnUIStart"], _journal);
        // Reactivating the object is not enough: the show must also undo the fade left from being
        // covered, or the screen would be active but invisible.
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        Assert.True(again.GetComponent<GraphicRaycaster>()!.Enabled);
    }

    [Fact]
    public void A_screen_deactivated_by_its_own_code_while_covered_stays_covered_when_the_level_above_goes()
    {
        var p = Show(TestScreens.P);
        var q = Show(TestScreens.Q);
        var r = Show(TestScreens.R, overlap: true);
        // Q hides its own object while R covers the level that P and Q share.
        q.SceneObject.SetActive(false);
        _journal.Clear();

        Manager.ReleaseUI(r, true);

        // Uncovering passes over a screen whose object is inactive, so only P gets its hook and Q
        // keeps alpha 0.
        Assert.Equal(["R.OnUIRemoved", "P.OnUIActive"], _journal);
        Assert.False(q.IsActive);
        Assert.Equal(0f, q.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(p.IsActive);
    }

    [Fact]
    public void Releasing_the_only_screen_of_a_layer_leaves_it_empty()
    {
        var p = Show(TestScreens.P, layer: 2);

        Manager.ReleaseUI(p, true);

        // The layer has no level left here, and the query must return false without logging an
        // error.
        Assert.False(Manager.IsActiveOnTop(p));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Releasing_nothing_or_a_screen_no_level_holds_changes_nothing_else()
    {
        var p = Show(TestScreens.P);
        // Made by hand and never shown, so no level and no cache entry knows it.
        var stray = new SceneObject("Stray").AddComponent<JournalScreen>();

        Manager.ReleaseUI(null, true);
        Manager.ReleaseUI(stray, true);

        // The destroy flag applies even to a screen the manager does not hold; the null release
        // before it does nothing.
        Assert.False(stray.IsAlive);
        Assert.True(Manager.IsActiveOnTop(p));
    }

    [Fact]
    public void A_layer_that_does_not_exist_is_refused_with_an_error()
    {
        // P has a valid template, so the layer number alone causes the refusal.
        Assert.Throws<ScreenOpenException>(() => Manager.ShowUIOnTop<JournalScreen>(TestScreens.P, 9));

        Assert.Equal(["[UIManager] There is no UI layer 9; the layers are 0 to 4."], _game.Errors);
    }

    [Fact]
    public void The_ui_input_switch_is_the_event_system_object()
    {
        Manager.SetUIInteractable(false);
        Assert.False(Manager.IsUIInteractable);
        // The switch works by deactivating the event system's object, which stops UI input for
        // every screen at once.
        Assert.False(Manager.EventSystem!.SceneObject.ActiveSelf);

        Manager.SetUIInteractable(true);
        Assert.True(Manager.IsUIInteractable);
    }

    [Fact]
    public void A_screen_path_is_joined_to_the_base_folder()
    {
        Assert.Equal("UI/Duskfang/MainMenuUI", Manager.GetUIPath("Duskfang/MainMenuUI"));
    }

    /// <summary>
    /// Needs no members; it only has to be a controller class that P's screen is not.
    /// </summary>
    private sealed class OtherScreen : UIController;
}
