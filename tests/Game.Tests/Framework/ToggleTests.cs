/*
 * Checks that Toggle keeps its state and its two look objects in step. Bare() makes a switch
 * without a canvas for tests that call SetToggle and ClickToggle directly. The tap test shows a
 * real screen from the template registered in the constructor, so the input passes through the
 * whole UI. In both cases the On object is active exactly when IsOn is true, and the Off object
 * otherwise.
 */
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

public sealed class ToggleTests : IDisposable
{
    private const string SwitchPath = "Test/Switch";
    private readonly GameHost _game = new();

    public ToggleTests() => ScreenTemplates.Register(_game.Runtime, SwitchPath, BuildSwitch);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The cases include setting the state the switch already has: from true to true must still
    /// leave On shown and Off hidden.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, true)]
    public void Setting_the_switch_shows_the_look_of_its_new_state(bool from, bool to, bool onShown, bool offShown)
    {
        var (toggle, on, off) = Bare();
        // Puts the switch into a known starting state, so the second call is the one under test.
        toggle.SetToggle(from);

        toggle.SetToggle(to);

        Assert.Equal(to, toggle.IsOn);
        Assert.Equal(onShown, on.ActiveSelf);
        Assert.Equal(offShown, off.ActiveSelf);
    }

    [Fact]
    public void A_new_switch_is_off_and_two_clicks_bring_it_back()
    {
        var (toggle, on, off) = Bare();
        // Only the state is checked before the first click; Bare() never calls SetToggle, so the
        // looks have not been set yet.
        Assert.False(toggle.IsOn);

        toggle.ClickToggle();
        Assert.True(toggle.IsOn);
        Assert.True(on.ActiveSelf);
        toggle.ClickToggle();

        Assert.False(toggle.IsOn);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
    }

    [Fact]
    public void A_player_flips_the_switch_by_tapping_it()
    {
        var screen = UIManager.Instance!.ShowUIOnTop<SwitchScreen>(SwitchPath);
        var toggle = screen.Switch!;
        Assert.False(toggle.IsOn);
        // ActiveInHierarchy also needs every parent to be active, so it proves that the look is
        // really part of the shown screen, which ActiveSelf would not.
        Assert.True(toggle.ToggleOff!.ActiveInHierarchy);

        _game.Host.Player().Tap(toggle.SceneObject);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.ToggleOn!.ActiveInHierarchy);
        Assert.False(toggle.ToggleOff.ActiveInHierarchy);
        _game.Host.Player().Tap(toggle.SceneObject);

        Assert.False(toggle.IsOn);
    }

    /// <summary>
    /// Wires both looks by hand and adds no graphics or canvas, so a switch made here cannot be
    /// tapped, only called.
    /// </summary>
    private static (Toggle Toggle, SceneObject On, SceneObject Off) Bare()
    {
        var node = UINode.Root("Switch");
        var on = node.Child("On").Object;
        var off = node.Child("Off").Object;
        var toggle = node.Add<Toggle>();
        toggle.ToggleOn = on;
        toggle.ToggleOff = off;
        return (toggle, on, off);
    }

    /// <summary>A Day and Night switch: a sun on the left when on, a moon on the right when off.</summary>
    private static SceneObject BuildSwitch()
    {
        var root = UINode.Screen<SwitchScreen>("Switch", out var screen);
        var node = root.Child("ToggleDay").AnchorAt(0.5f, 0.5f).Size(360f, 160f).Panel(Theme.Panels.Raised);
        // On the 360-unit panel the centres lie at 90 and 270, so the two 120-unit pictures span
        // 30 to 150 and 210 to 330 and do not overlap.
        var on = node.Child("Day").AnchorAt(0.25f, 0.5f).Size(120f, 120f).Image(Theme.Colors.Day);
        var off = node.Child("Night").AnchorAt(0.75f, 0.5f).Size(120f, 120f).Image(Theme.Colors.Night);
        node.AsToggle(on, off, out var toggle);
        // The test reaches the switch through this field after the screen has been created from
        // the template.
        screen.Switch = toggle;
        return root;
    }

    private sealed class SwitchScreen : UIController
    {
        public Toggle? Switch;
    }
}
