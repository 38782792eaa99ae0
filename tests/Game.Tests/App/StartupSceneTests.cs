/*
 * Checks the scene the game starts with: the screen manager's structure, the registered singleton
 * managers and what happens to a second one of each kind. A further class builds the screen
 * manager's root by hand, to see which screens it adopts on waking. GameHost brings the complete
 * start scene, whereas the adoption test uses a bare HeadlessHost, because its screens have to be
 * in place before the root is activated.
 */
using Engine;
using Game.App;
using Game.Framework;
using Game.Tests.Framework;
using Harness;

namespace Game.Tests.App;

public sealed class StartupSceneTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_scene_holds_the_screen_manager_with_its_camera_event_system_layers_game_area_and_bars()
    {
        var manager = UIManager.Instance!;

        Assert.Equal("UI", manager.BaseUIPath);
        Assert.True(manager.CameraUI.Exists());
        Assert.True(manager.EventSystem.Exists());
        Assert.Same(manager.MainCanvas!.Transform, manager.GameRect!.Parent);
        Assert.Equal(5, manager.UILayers.Count);
        // The layers hang under the game area, while the safe-area bars checked next hang directly
        // under the canvas, so the bars are siblings of the game area and not parts of it.
        Assert.All(manager.UILayers, layer => Assert.Same(manager.GameRect, layer.Parent));
        Assert.All(new[] { manager.LeftSafeRect, manager.RightSafeRect, manager.TopSafeRect, manager.BottomSafeRect },
            bar => Assert.Same(manager.MainCanvas.Transform, bar!.Parent));
        Assert.Same(manager.CameraUI, manager.MainCanvas.WorldCamera);
        Assert.True(manager.SceneObject.KeepAlive);
    }

    [Fact]
    public void The_app_component_the_scene_roots_holder_and_the_outside_services_are_registered()
    {
        Assert.Equal("AppManager", AppManager.Instance!.Name);
        Assert.Equal("GameModeContainer", GameModeContainer.Instance!.Name);
        Assert.Equal("AdsManager", AdsManager.Instance!.Name);
        Assert.Equal("LogManager", LogManager.Instance!.Name);
        Assert.Equal("RemoteConfigManager", RemoteConfigManager.Instance!.Name);
        Assert.Empty(_game.Errors);
    }

    // Each manager of the scene sits on an object named after its class.
    public static TheoryData<Func<Component>, string> SecondManagers => new()
    {
        { () => new SceneObject("AppManager (2)").AddComponent<AppManager>(), "AppManager" },
        { () => new SceneObject("GameModeContainer (2)").AddComponent<GameModeContainer>(), "GameModeContainer" },
        { () => new SceneObject("AdsManager (2)").AddComponent<AdsManager>(), "AdsManager" },
        { () => new SceneObject("LogManager (2)").AddComponent<LogManager>(), "LogManager" },
        { () => new SceneObject("RemoteConfigManager (2)").AddComponent<RemoteConfigManager>(), "RemoteConfigManager" },
    };

    /// <summary>
    /// Receives factories and not components, since a component can only be made once this test's
    /// scene is running. The expected message names the class and then the object of the newcomer,
    /// for example "AppManager (2)", so it also proves that the second one goes and not the first.
    /// </summary>
    [Theory]
    [MemberData(nameof(SecondManagers))]
    public void A_second_manager_logs_the_singleton_error_and_goes(Func<Component> makeSecond, string className)
    {
        var second = makeSecond();
        // The duplicate is checked after a frame, which gives a deferred destruction time to take
        // effect.
        _game.Frame();

        Assert.Equal([$"[SingletonMono<{className}>] Creating new Instance but {className} existed, destroying: {second.SceneObject.Name}"], _game.Errors);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void A_manager_made_after_the_first_was_destroyed_registers_in_its_place()
    {
        // Immediate destruction frees the registration at once; the null check confirms it, and
        // the next manager is accepted without the singleton error.
        Scene.DestroyImmediate(AppManager.Instance!.SceneObject);
        Assert.Null(AppManager.Instance);

        var next = new SceneObject("AppManager (new)").AddComponent<AppManager>();

        Assert.Same(next, AppManager.Instance);
        Assert.Empty(_game.Errors);
    }
}

/// <summary>The screen manager adopts the active screens placed under a layer when it is created.</summary>
public sealed class ScreenAdoptionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_active_screen_placed_under_a_layer_is_enabled_and_started_and_an_inactive_one_is_ignored()
    {
        GameContent.Register(_host.Runtime);
        // The journal is static and outlives a test, so entries left by other tests have to be
        // cleared before the order is compared.
        JournalScreen.Journal.Clear();
        var root = ScreenManagerRoot.Build();
        var layers = root.GetComponent<UIManager>()!.UILayers;
        var placed = UINode.Screen<JournalScreen>("Placed", out var screen);
        // Both screens are parented while the root is still inactive, because adoption happens
        // when the root wakes. Index 1 in UILayers is the number later expected in screen.UILayer.
        placed.Transform.SetParent(layers[1], false);
        var hidden = UINode.Screen<JournalScreen>("Hidden", out _).Inactive();
        hidden.Transform.SetParent(layers[1], false);

        // Activation triggers the adoption. The journal must then hold the active callback before
        // the start callback, and nothing from the hidden screen.
        root.SetActive(true);

        Assert.Equal(["Placed.OnUIActive", "Placed.OnUIStart"], JournalScreen.Journal);
        Assert.Equal(1, screen.UILayer);
        Assert.True(UIManager.Instance!.IsActiveOnTop(screen));
    }
}
