/*
 * Opens the confirm popup through the app manager in a running game and checks its labels,
 * picture, tap and back-key actions, show and hide callbacks, and sorting layer. The opener's side
 * is played by the test: it assigns the callback fields, then taps buttons, presses back or calls
 * the popup directly. Tests that need a popup with nothing in it add the component to an empty
 * object instead of loading the template. Timed steps advance the host's clock, while label and
 * layer changes are read at once.
 */
using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;
using Game.Pebblekit;
using Harness;

namespace Game.Tests.Hub.Kit;

/// <summary>The generic popup "Pebblekit/ConfirmUI" as an opener uses it, with taps and the back key.</summary>
public sealed class ConfirmUITests : IDisposable
{
    private readonly GameHost _game = new();

    public ConfirmUITests()
    {
        // Without an audio manager in the scene, the check that taps on this popup start no sound
        // would prove little.
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath));
        _game.Frame();
    }

    public void Dispose() => _game.Dispose();

    private InputPlayer Player => _game.Host.Player();

    private static ConfirmUI Open() => AppManager.Instance!.Show<ConfirmUI>();

    private static string Shown(ConfirmUI popup, string path) => popup.Transform.Find(path)!.SceneObject.GetComponent<Label>()!.Text;

    private static (string Title, string Text, string Button) Labels(ConfirmUI popup) =>
        (Shown(popup, "BG/Title"), Shown(popup, "BG/Text"), Shown(popup, "BG/ButtonOK/Label"));

    /// <summary>
    /// Null and empty both mean "keep the template's text" here, label by label: the third row
    /// changes the title and the button but leaves the text at its default.
    /// </summary>
    [Theory]
    [InlineData("", "Leave the level?", "", "Are you sure?", "Leave the level?", "OK")]
    [InlineData(null, null, null, "Are you sure?", "Do you want to go on?", "OK")]
    [InlineData("Quit", "", "Yes", "Quit", "Do you want to go on?", "Yes")]
    [InlineData("Quit", "Leave the level?", "Leave", "Quit", "Leave the level?", "Leave")]
    public void Setup_replaces_only_the_labels_it_is_given_text_for(
        string? title, string? text, string? button, string shownTitle, string shownText, string shownButton)
    {
        var popup = Open();

        popup.Setup(title, text, button);

        Assert.Equal((shownTitle, shownText, shownButton), Labels(popup));
        // Assert.Single fails on none as well as on two, so Setup must leave every button with
        // exactly one of these components.
        Assert.All(popup.GetComponentsInChildren<Button>(), b => Assert.Single(b.SceneObject.GetComponents<ButtonAnimAssignee>()));
    }

    public static TheoryData<string, Action<ConfirmUI>> Clearing => new()
    {
        { "BG/Title", static p => p.SetTitle("") },
        { "BG/Text", static p => p.SetText("") },
        { "BG/ButtonOK/Label", static p => p.SetButtonText("") },
    };

    /// <summary>
    /// The single setters differ from Setup: an empty string is written to the label instead of
    /// being skipped. The labels are filled first, so the clearing is seen against known text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clearing))]
    public void A_setter_given_empty_text_clears_its_label(string label, Action<ConfirmUI> clear)
    {
        var popup = Open();
        popup.Setup("Quit", "Leave the level?", "Leave");

        clear(popup);

        Assert.Equal("", Shown(popup, label));
    }

    [Fact]
    public void The_setters_leave_a_popup_without_labels_or_image_alone()
    {
        // This object has no children to hold labels or a picture, so every lookup comes up empty;
        // the calls must neither throw nor log an error.
        var bare = UIObject.Create("Bare").AddComponent<ConfirmUI>();

        bare.SetTitle("Quit");
        bare.SetText("");
        bare.SetButtonText("Leave");
        bare.SetImage(null);
        bare.Setup("Quit", "Leave the level?", "Leave");

        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void SetImage_overrides_the_picture_and_keeps_the_template_sprite_underneath()
    {
        var popup = Open();
        var image = popup.Transform.Find("BG/Badge/Image")!.SceneObject.GetComponent<Image>()!;
        var template = image.Sprite;
        var heart = KitArt.Load(KitArt.Heart);

        popup.SetImage(heart);

        // The override shows up in ActiveSprite only. Sprite still holds what the template had,
        // which is why it is read before the call.
        Assert.Same(heart, image.ActiveSprite);
        Assert.Same(template, image.Sprite);
    }

    [Fact]
    public void OK_and_cancel_taps_raise_the_openers_actions_without_a_sound()
    {
        var popup = Open();
        var pressed = new List<string>();
        popup.onOKPressed = () => pressed.Add("ok");
        popup.onCancelPressed = () => pressed.Add("cancel");
        // Setup runs after the actions are assigned, so the taps below also show that it leaves
        // them in place.
        popup.Setup("", "", "");

        Player.Tap(popup.Transform.Find("BG/ButtonOK")!.SceneObject);
        // This tap only works because OK raises its action and leaves the popup open; closing it
        // is up to the opener.
        Player.Tap(popup.Transform.Find("BG/ButtonCancel")!.SceneObject);

        Assert.Equal(["ok", "cancel"], pressed);
        Assert.Empty(_game.Audio.Started);
    }

    [Fact]
    public void The_back_key_cancels_while_the_popup_is_last_on_its_layer_and_not_while_a_screen_lies_above_it()
    {
        var popup = Open();
        var cancels = 0;
        popup.onCancelPressed = () => cancels++;

        Player.PressBack();
        Assert.Equal(1, cancels);

        // This popup has the same component type but comes from another template path, so it must
        // be a second instance and not the open one handed back.
        var above = AppManager.Instance!.ShowSafeTopUI<ConfirmUI>(ConfirmUITemplate.FeedbackThankPath);
        Assert.NotSame(popup, above);
        // Back is also called directly, so the refusal is shown to lie in the popup's own check
        // and not just in which screen the key reaches.
        popup.Back();
        Player.PressBack();
        Assert.Equal(1, cancels);

        // Once the upper popup is released, the first is last on its layer again and the next
        // press counts.
        UIManager.Instance!.ReleaseUI(above, true);
        Player.PressBack();
        Assert.Equal(2, cancels);
    }

    /// <summary>
    /// With no cancel action the key must not fall back to OK or close the popup; it stays on top
    /// as before.
    /// </summary>
    [Fact]
    public void The_back_key_on_a_popup_without_a_cancel_action_does_nothing()
    {
        var popup = Open();
        var oks = 0;
        popup.onOKPressed = () => oks++;

        Player.PressBack();

        Assert.True(popup.Exists());
        Assert.True(UIManager.Instance!.IsActiveOnTop(popup));
        Assert.Equal(0, oks);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Show_pops_the_popup_in_and_finishes_with_the_callback_set_when_it_began()
    {
        var popup = Open();
        var calls = new List<string>();
        popup.onShowStarted = () => calls.Add("started");
        popup.onShowFinished = () => calls.Add("finished");

        popup.Show();
        // Show has already taken the finish callback by now, so this replacement must not be
        // called: "late" never reaches the list.
        popup.onShowFinished = () => calls.Add("late");

        Assert.Equal(["started"], calls);
        Assert.Equal(new Vector3(0.8f), popup.Transform.LocalScale);
        // The pop ends between the two checks: not yet at 0.25 s, done at 0.35 s. The scale grows
        // from 0.8 to 1 over that time.
        _game.Seconds(0.25f);
        Assert.Equal(["started"], calls);
        _game.Seconds(0.1f);
        Assert.Equal(["started", "finished"], calls);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
    }

    [Fact]
    public void Hide_drops_the_canvas_group_to_transparent_at_once_between_its_callbacks()
    {
        var popup = Open();
        var group = popup.GetComponent<CanvasGroup>()!;
        var calls = new List<string>();
        // Each callback records the alpha it sees, which fixes the order: still 1 at the start,
        // already 0 at the finish. No frame runs in between, so the hide completes inside the
        // call.
        popup.onHideStarted = () => calls.Add($"started {group.Alpha}");
        popup.onHideFinished = () => calls.Add($"finished {group.Alpha}");

        popup.DoHide();

        Assert.Equal(["started 1", "finished 0"], calls);
        // Hiding changes only the alpha; the object stays active.
        Assert.True(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hide_on_a_popup_without_a_canvas_group_logs_and_skips_the_hide()
    {
        var bare = UIObject.Create("Bare").AddComponent<ConfirmUI>();
        var calls = 0;
        bare.onHideStarted = () => calls++;
        bare.onHideFinished = () => calls++;

        bare.Hide();

        Assert.Equal(0, calls);
        // Hide must not add the missing group by itself, and since it stops before the first
        // callback, neither counter call happens.
        Assert.Null(bare.GetComponent<CanvasGroup>());
        Assert.Contains(_game.Errors, e => e.Contains("'Bare' has no canvas group", StringComparison.Ordinal));
    }

    [Fact]
    public void SetLayer_lifts_the_popup_onto_a_sorting_layer_and_keeps_its_order()
    {
        var popup = Open();
        // An order other than 0 is set first, so that a reset by SetLayer would be noticed.
        popup.Canvas!.SortingOrder = 7;

        popup.SetLayer("Popup");

        Assert.True(popup.Canvas.OverrideSorting);
        Assert.Equal("Popup", popup.Canvas.SortingLayerName);
        Assert.Equal(7, popup.Canvas.SortingOrder);
    }
}
