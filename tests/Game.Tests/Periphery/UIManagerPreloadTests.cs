/*
 * Tests loading screens ahead of their first show and dropping them from the cache. A preload
 * either makes just the path known or also builds an inactive instance, which takes a few frames;
 * a later show takes that instance over. The tests therefore start a request, run some frames and
 * then compare what the manager reports with the instances found in the scene. Several of them put
 * a second request or a cleaning between the preload and those frames.
 */
using Engine;
using Game.Framework;
using Game.Tests.Framework;
using static Game.Tests.Periphery.ScreenManagerGame;

namespace Game.Tests.Periphery;

public sealed class UIManagerPreloadTests : IDisposable
{
    private readonly ScreenManagerGame _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The flag on PreloadUI asks for an instance, and the flag on IsUILoaded asks whether one
    /// exists. Without it the path counts as loaded while GetLoadedUI stays null.
    /// </summary>
    [Fact]
    public void A_template_preload_is_known_at_once_but_makes_no_instance()
    {
        Manager.PreloadUI(TestScreens.P, false);
        _fixture.Game.Frames(3);

        Assert.True(Manager.IsUILoaded(TestScreens.P, false));
        Assert.False(Manager.IsUILoaded(TestScreens.P, true));
        Assert.Null(Manager.GetLoadedUI(TestScreens.P));
        Assert.Empty(Instances(TestScreens.P));
    }

    [Fact]
    public void Check_and_load_makes_an_inactive_instance_under_layer_0_a_few_frames_later()
    {
        // The result tells the state before the call: false here, although the call has just
        // started the load.
        Assert.False(Manager.CheckAndLoadUI(TestScreens.P, true));

        _fixture.Game.Frames(3);

        var loaded = Manager.GetLoadedUI(TestScreens.P);
        Assert.NotNull(loaded);
        Assert.False(loaded.ActiveSelf);
        Assert.Same(Layer(0), loaded.Transform.Parent);
        Assert.True(Manager.CheckAndLoadUI(TestScreens.P, false));
        // Building the instance must not run any screen hook; those belong to the show.
        Assert.Empty(Journal);
    }

    [Fact]
    public void Check_without_loading_leaves_an_unknown_path_unknown()
    {
        Assert.False(Manager.CheckAndLoadUI(TestScreens.P, false));

        _fixture.Game.Frames(3);

        Assert.False(Manager.IsUILoaded(TestScreens.P, false));
    }

    [Fact]
    public void A_show_adopts_the_preloaded_instance()
    {
        Manager.PreloadUI(TestScreens.P, true);
        _fixture.Game.Frames(3);
        var preloaded = Manager.GetLoadedUI(TestScreens.P);

        var shown = Show(TestScreens.P);

        Assert.Same(preloaded, shown.SceneObject);
        Assert.True(shown.SceneObject.ActiveInHierarchy);
        // The hooks run at the show, as for a screen that was not preloaded.
        Assert.Equal(["P.OnUIActive", "P.OnUIStart"], Journal);
        Assert.Single(Instances(TestScreens.P));
    }

    /// <summary>
    /// The lambdas look up the manager when they run, not when the data is built, because no game
    /// has been booted for the test at that point.
    /// </summary>
    public static TheoryData<string, Action> RacingRequests => new()
    {
        { "a show while the preload loads", () => Show(TestScreens.P) },
        { "a second preload", () => Manager.PreloadUI(TestScreens.P, true) },
        { "a check that loads", () => Manager.CheckAndLoadUI(TestScreens.P, true) },
    };

    [Theory]
    [MemberData(nameof(RacingRequests))]
    public void A_preload_never_makes_a_second_instance_of_its_path(string request, Action racing)
    {
        Manager.PreloadUI(TestScreens.P, true);

        // Runs before any frame has passed, so the preload is still pending and the second request
        // cannot find a finished instance.
        racing();
        _fixture.Game.Frames(4);

        var instances = Instances(TestScreens.P).ToList();
        Assert.True(instances.Count == 1, $"{request} left {instances.Count} instances");
        Assert.Same(instances[0].SceneObject, Manager.GetLoadedUI(TestScreens.P));
    }

    [Fact]
    public void A_preload_of_a_missing_template_logs_the_path_and_keeps_no_instance()
    {
        Manager.PreloadUI("Test/Missing", true);

        _fixture.Game.Frames(3);

        Assert.Contains(_fixture.Game.Errors, e => e.Contains("UI/Test/Missing", StringComparison.Ordinal));
        // The path stays known even though its load failed, so a caller that needs the object has
        // to check GetLoadedUI as well.
        Assert.True(Manager.IsUILoaded("Test/Missing", false));
        Assert.Null(Manager.GetLoadedUI("Test/Missing"));
    }

    [Fact]
    public void A_preload_whose_unit_is_cleaned_meanwhile_makes_nothing()
    {
        // The cleaning starts while the preload is still loading. When the load comes through, its
        // path is no longer cached, and it must not leave an orphaned instance behind.
        Manager.PreloadUI(TestScreens.P, true);
        Manager.StartRoutine(Manager.CleanCachedUIInstances([TestScreens.P]));

        _fixture.Game.Frames(4);

        Assert.Empty(Instances(TestScreens.P));
        Assert.False(Manager.IsUILoaded(TestScreens.P, false));
    }

    [Fact]
    public void Cleaning_one_of_two_paths_empties_the_cache_and_leaves_the_other_screen_shown()
    {
        var p = Show(TestScreens.P);
        var q = Show(TestScreens.Q);

        Manager.StartRoutine(Manager.CleanCachedUIInstances([TestScreens.P]));
        _fixture.Game.Frames(2);

        Assert.False(p.IsAlive);
        Assert.Contains("P.OnUIRemoved", Journal);
        // Cleaning destroys the instance of the named path but drops the cache entries of all
        // paths.
        Assert.Empty(Manager.cachedUIData);
        Assert.True(Manager.IsVisibleOnTop(q));
        // The other screen stays shown without a cache entry, so a new show of its path cannot
        // find it and builds a second instance.
        Assert.NotSame(q, Show(TestScreens.Q));
    }

    [Fact]
    public void Cleaning_destroys_a_preloaded_instance_that_no_level_holds()
    {
        // This instance was not shown, so it is held by the cache alone. Clearing the cache
        // without destroying it would leave it in the scene.
        Manager.PreloadUI(TestScreens.P, true);
        _fixture.Game.Frames(3);

        Manager.StartRoutine(Manager.CleanCachedUIInstances([TestScreens.P]));
        _fixture.Game.Frames(2);

        Assert.Empty(Instances(TestScreens.P));
        Assert.Empty(Manager.cachedUIData);
    }
}
