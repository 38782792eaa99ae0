/*
 * Checks the shrink and regrowth of pressed buttons, from the setup of the trigger to the scale on
 * the screen. The constructor registers two templates: one with plain buttons, which the tests
 * animate themselves, and one that sets itself up when it is created. A test shows a template with
 * Show, looks up its parts with Find, presses with the scripted finger and lets game time pass
 * before it reads a scale.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

/// <summary>Press animations on the buttons of a screen of the booted game, pressed by a player's finger.</summary>
public sealed class ButtonAnimTests : IDisposable
{
    private const string ButtonsPath = "Test/Buttons";
    private const string PresetPath = "Test/PresetButton";
    private const float Tolerance = 1e-3f;
    private readonly GameHost _game = new();

    public ButtonAnimTests()
    {
        ScreenTemplates.Register(_game.Runtime, ButtonsPath, BuildButtons);
        ScreenTemplates.Register(_game.Runtime, PresetPath, BuildPreset);
    }

    public void Dispose() => _game.Dispose();

    private InputPlayer Player => _game.Host.Player();

    [Fact]
    public void Every_button_under_a_screen_gets_one_press_animation_however_often_it_is_assigned()
    {
        var screen = Show(ButtonsPath);

        UIAnimUtils.AssignAnimForChildButtons(screen.Transform);
        UIAnimUtils.AssignAnimForChildButtons(screen.Transform);

        var buttons = screen.SceneObject.GetComponentsInChildren<Button>(includeInactive: true);
        // ButtonPlay, ButtonRow, ButtonNested and the inactive ButtonHidden; without
        // includeInactive the last would be left out of the count.
        Assert.Equal(4, buttons.Count);
        Assert.All(buttons, b => Assert.Single(b.SceneObject.Components.OfType<ButtonAnimAssignee>()));
        Assert.All(buttons, b => Assert.Single(b.SceneObject.Components.OfType<EventTrigger>()));
    }

    /// <summary>A finger on the button's icon still presses the button: the event system selects the button before the trigger runs.</summary>
    [Theory]
    [InlineData("Panel/ButtonPlay", "Panel/ButtonPlay")]
    [InlineData("Panel/ButtonPlay/Icon", "Panel/ButtonPlay")]
    [InlineData("Panel/Row/Inner/ButtonNested", "Panel/Row/Inner/ButtonNested")]
    public void A_pressed_button_shrinks_to_0_9_and_grows_back_on_release(string touched, string pressed)
    {
        var screen = Show(ButtonsPath);
        UIAnimUtils.AssignAnimForChildButtons(screen.Transform);
        var button = Find(screen, pressed);

        // Finger 0 stays down until Up, so the scale can be read at the end of the shrink; 0.1
        // seconds is twice the time the press takes.
        Player.Script.Down(0, Player.ScreenPointOf(Find(screen, touched).SceneObject));
        _game.Seconds(0.1f);
        Assert.Equal(0.9f, button.LocalScale.X, Tolerance);
        Player.Script.Up(0);
        _game.Seconds(0.1f);

        Assert.Equal(1f, button.LocalScale.X, Tolerance);
    }

    [Fact]
    public void The_press_takes_0_05_seconds_each_way()
    {
        var screen = Show(ButtonsPath);
        UIAnimUtils.AssignAnimForChildButtons(screen.Transform);
        var button = Find(screen, "Panel/ButtonPlay");

        Player.Script.Down(0, Player.ScreenPointOf(button.SceneObject));
        _game.Frames(2);
        // Two frames must fall inside the 0.05 seconds of the shrink and four must reach its end,
        // so a much faster or slower press fails here.
        Assert.True(button.LocalScale.X is > 0.9f and < 1f);
        _game.Frames(2);
        Assert.Equal(0.9f, button.LocalScale.X, Tolerance);
    }

    [Fact]
    public void A_button_returns_to_the_scale_it_had_when_set_up_even_when_changed_since()
    {
        var screen = Show(ButtonsPath);
        var button = Find(screen, "Panel/ButtonPlay");
        // Assigning the animation records 1.5 as the scale to return to; the 0.5 set afterwards
        // must not become the new resting size.
        button.LocalScale = new Vector3(1.5f);
        UIAnimUtils.AssignAnimForChildButtons(screen.Transform);
        button.LocalScale = new Vector3(0.5f);

        Player.Tap(button.SceneObject);
        _game.Seconds(0.1f);

        Assert.Equal(1.5f, button.LocalScale.X, Tolerance);
    }

    [Fact]
    public void The_press_still_reaches_the_button_after_its_animation_is_assigned()
    {
        var screen = Show(ButtonsPath);
        var clicks = 0;
        Find(screen, "Panel/ButtonPlay").SceneObject.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        UIAnimUtils.AssignAnimForChildButtons(screen.Transform);

        Player.Tap(Find(screen, "Panel/ButtonPlay").SceneObject);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scale_child_shrinks_the_child_and_leaves_the_button_alone()
    {
        var screen = Show(PresetPath);
        var button = Find(screen, "ButtonIcon");
        var icon = Find(screen, "ButtonIcon/Icon");

        Player.Script.Down(0, Player.ScreenPointOf(button.SceneObject));
        _game.Seconds(0.1f);

        Assert.Equal(1.8f, icon.LocalScale.X, Tolerance);
        Assert.Equal(Vector3.One, button.LocalScale);
        Player.Script.Up(0);
        _game.Seconds(0.1f);
        Assert.Equal(2f, icon.LocalScale.X, Tolerance);
    }

    [Fact]
    public void A_template_set_up_on_creation_animates_in_every_instance()
    {
        var screen = Show(PresetPath);

        var triggers = Find(screen, "ButtonIcon").SceneObject.Components.OfType<EventTrigger>().ToList();

        // One trigger only: the setup must run once for the shown instance and not add to a
        // trigger copied from the template.
        var trigger = Assert.Single(triggers);
        Assert.Equal([EventTriggerType.PointerDown, EventTriggerType.PointerUp], trigger.Triggers.Select(t => t.EventID));
    }

    [Theory]
    [InlineData(ButtonAnimAssignee.AnimType.None, 2)]
    [InlineData(ButtonAnimAssignee.AnimType.ScaleChild, 0)]
    public void Without_an_animation_the_trigger_is_added_and_the_button_keeps_its_size(ButtonAnimAssignee.AnimType type, int entries)
    {
        var screen = Show(ButtonsPath);
        var button = Find(screen, "Panel/ButtonPlay");
        var assignee = button.SceneObject.AddComponent<ButtonAnimAssignee>();
        assignee.Animation = type;

        assignee.Setup();
        Player.Script.Down(0, Player.ScreenPointOf(button.SceneObject));
        _game.Seconds(0.1f);

        // None still registers two entries, while ScaleChild without a ChildTransform registers
        // none; in both cases the trigger component itself exists.
        Assert.Equal(entries, button.SceneObject.GetComponent<EventTrigger>()!.Triggers.Count);
        Assert.Equal(1f, button.LocalScale.X);
    }

    [Fact]
    public void Each_setup_adds_another_trigger()
    {
        var screen = Show(ButtonsPath);
        var assignee = Find(screen, "Panel/ButtonPlay").SceneObject.AddComponent<ButtonAnimAssignee>();

        // Setup adds its trigger even when an earlier one is there. The guard against doubles is
        // in AssignAnimForChildButtons, which leaves one trigger after two calls.
        assignee.Setup();
        assignee.Setup();

        Assert.Equal(2, assignee.SceneObject.Components.OfType<EventTrigger>().Count());
    }

    [Fact]
    public void The_walk_stops_after_200_expanded_objects()
    {
        var root = UINode.Root("Deep");
        var node = root;
        var chain = new List<SceneObject>();
        for (var i = 0; i < 210; i++)
        {
            // Each level hangs under the one before, so the chain is 210 deep and the walk has one
            // object to expand at a time.
            node = node.Child($"Level{i}");
            node.Add<Button>();
            chain.Add(node);
        }

        UIAnimUtils.AssignAnimForChildButtons(root.Transform);

        // The root has no button and is not in the chain, so the limit falls between Level199,
        // which still gets the animation, and Level200.
        Assert.All(chain.Take(200), o => Assert.NotNull(o.GetComponent<ButtonAnimAssignee>()));
        Assert.All(chain.Skip(200), o => Assert.Null(o.GetComponent<ButtonAnimAssignee>()));
    }

    private static UIController Show(string path) => UIManager.Instance!.ShowUIOnTop<PlainScreen>(path);

    /// <summary>
    /// Takes a slash-separated path from the screen's root, and throws with the path in the message
    /// so that a wrong name does not surface later as a null.
    /// </summary>
    private static Transform Find(UIController screen, string path) =>
        screen.Transform.Find(path) ?? throw new InvalidOperationException($"No '{path}' under the screen.");

    /// <summary>A popup with buttons at several depths, an icon that takes touches on one of them, and a hidden one.</summary>
    private static SceneObject BuildButtons()
    {
        var root = UINode.Screen<PlainScreen>("Buttons", out _);
        var panel = root.Child("Panel").AnchorAt(0.5f, 0.5f).Size(900f, 1200f).Panel(Theme.Panels.Popup);
        var play = panel.Button("ButtonPlay", Theme.Buttons.Primary, "Play", out _).AnchorAt(0.5f, 0.8f).Size(500f, Theme.Metrics.ButtonHeight);
        // The icon's image lies over part of the button and takes the touch itself, which the test
        // with a touched icon relies on.
        play.Child("Icon").AnchorAt(0.1f, 0.5f).Size(80f, 80f).Image(Theme.Colors.Day);
        // Row and Inner have no button of their own, so the walk must pass through plain objects
        // to find the nested ones.
        var row = panel.Child("Row").AnchorAt(0.5f, 0.4f).Size(800f, 400f);
        row.Button("ButtonRow", Theme.Buttons.Secondary, "Row", out _).AnchorAt(0.25f, 0.5f).Size(300f, Theme.Metrics.ButtonHeight);
        row.Child("Inner").Stretch().Button("ButtonNested", Theme.Buttons.Small, "Nested", out _).AnchorAt(0.75f, 0.5f).Size(300f, Theme.Metrics.SmallButtonHeight);
        panel.Button("ButtonHidden", Theme.Buttons.Small, "Hidden", out _).AnchorAt(0.5f, 0.1f).Size(300f, Theme.Metrics.SmallButtonHeight).Inactive();
        return root;
    }

    /// <summary>A button whose icon shrinks, set up by its template to animate as soon as it is made.</summary>
    private static SceneObject BuildPreset()
    {
        var root = UINode.Screen<PlainScreen>("Preset", out _);
        var node = root.Button("ButtonIcon", Theme.Buttons.Secondary, "", out _).AnchorAt(0.5f, 0.5f).Size(300f, 300f);
        var icon = node.Child("Icon").AnchorAt(0.5f, 0.5f).Size(60f, 60f).Image(Theme.Colors.Day);
        // A scale other than 1 tells a shrink to 0.9 of the icon's own size, which gives 1.8, from
        // one to a fixed 0.9.
        icon.Transform.LocalScale = new Vector3(2f);
        var assignee = node.Add<ButtonAnimAssignee>();
        assignee.Animation = ButtonAnimAssignee.AnimType.ScaleChild;
        // Each shown instance needs this to point at its own icon; were it still the template's,
        // the icon on the screen would stay at 2.
        assignee.ChildTransform = icon.Transform;
        assignee.ShouldSetupOnAwake = true;
        return root;
    }

    private sealed class PlainScreen : UIController
    {
    }
}
