/*
 * Checks that opening a screen without a registered template fails the same way through each
 * listed opener, and that the typed opener works once a template exists. The constructor boots the
 * game's services and then registers the test screens in that runtime. UnregisteredScreen is left
 * out on purpose, so a test that needs it to open registers it itself. The last test drives the
 * failure through a real tap instead of a direct call.
 */
using Engine;
using Game.App;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

/// <summary>A screen whose path nothing registers.</summary>
public sealed class UnregisteredScreen : UIController, IScreen
{
    public static string Path => "Test/Unregistered";
}

/// <summary>Every way to open a screen fails alike: one error line naming path and class, then one exception type.</summary>
public sealed class TypedScreenTests : IDisposable
{
    private readonly GameHost _game = new();

    public TypedScreenTests()
    {
        _game.SettleServices();
        TestScreens.Register(_game.Runtime);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The rows hold delegates because this static data is read before the constructor has booted a
    /// game. Each Instance is looked up only when the test invokes the delegate.
    /// </summary>
    public static TheoryData<string, Action> FailingOpeners => new()
    {
        { "Show<T>()", () => AppManager.Instance!.Show<UnregisteredScreen>() },
        { "Show<T>(layer, overlap)", () => AppManager.Instance!.Show<UnregisteredScreen>(3, overlap: true) },
        { "ShowSafeTopUI", () => AppManager.Instance!.ShowSafeTopUI<UnregisteredScreen>(UnregisteredScreen.Path) },
        { "ShowSafeOverlayUI", () => AppManager.Instance!.ShowSafeOverlayUI<UnregisteredScreen>(UnregisteredScreen.Path) },
        { "ShowUI with a layer", () => AppManager.Instance!.ShowUI<UnregisteredScreen>(UnregisteredScreen.Path, 2) },
        { "ShowUIOnTop", () => UIManager.Instance!.ShowUIOnTop<UnregisteredScreen>(UnregisteredScreen.Path, true, 1) },
    };

    [Theory]
    [MemberData(nameof(FailingOpeners))]
    public void A_missing_template_logs_its_path_and_class_once_and_throws(string opener, Action open)
    {
        var failure = Assert.Throws<ScreenOpenException>(open);

        var error = Assert.Single(_game.Errors);
        Assert.Equal("[UIManager] No screen template at 'UI/Test/Unregistered' for a UnregisteredScreen.", error);
        // The opener name is passed as the failure text, so a broken row says which call went
        // wrong.
        Assert.True(failure.Message == error, opener);
    }

    [Fact]
    public void The_typed_opener_shows_the_screen_at_its_own_path_on_the_asked_layer()
    {
        ScreenTemplates.Register<UnregisteredScreen>(_game.Runtime, () => UINode.Screen<UnregisteredScreen>("Registered", out _));

        var shown = AppManager.Instance!.Show<UnregisteredScreen>(2);

        Assert.Same(UIManager.Instance!.UILayers[2], shown.Transform.Parent);
        // Asking again by the explicit path returns the same object, which proves that the typed
        // opener filed the screen under UnregisteredScreen.Path.
        Assert.Same(shown, UIManager.Instance.ShowUIOnTop<UnregisteredScreen>(UnregisteredScreen.Path, 2));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_tap_whose_handler_opens_a_missing_screen_is_reported_by_the_guard_and_the_game_goes_on()
    {
        var screen = AppManager.Instance!.ShowSafeTopUI<JournalScreen>(TestScreens.P);
        screen.ButtonOk!.OnClick.AddListener(() => AppManager.Instance!.Show<UnregisteredScreen>());
        _game.Frame();

        _game.Host.Player().Tap(screen.ButtonOk.SceneObject);
        _game.Frames(2);

        var report = Assert.Single(_game.Logs.Reports());
        // Only the start is compared, since the report text continues after the message.
        Assert.StartsWith($"{typeof(ScreenOpenException).FullName}: [UIManager] No screen template at 'UI/Test/Unregistered'", report.Text, StringComparison.Ordinal);
        // The failed open must leave the tapped screen uncovered and on top.
        Assert.True(UIManager.Instance!.IsActiveOnTop(screen));
    }
}
