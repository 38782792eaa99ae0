/*
 * Checks how a UI group is switched off and on, and how it learns that its scene became the
 * visible one. Switching off fades the group through a CanvasGroup and disables the component but
 * keeps the object active; switching on undoes that. Group builds the canvas and the group under
 * test, and JournalGroup records the hooks and exposes the inherited state the tests read. The
 * headless host has to exist before a group is built, which the field initialiser ensures.
 */
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

public sealed class UIGroupTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Switching_off_a_group_never_switched_adds_a_canvas_group_and_fades_it_out_leaving_the_object_active()
    {
        var group = Group();

        group.Switch(false);

        // Group adds no CanvasGroup, so the single one found here was made by the switch.
        var canvasGroup = Assert.Single(group.SceneObject.Components.OfType<CanvasGroup>());
        Assert.True(group.SceneObject.ActiveSelf);
        Assert.Equal((0f, false, false), (canvasGroup.Alpha, canvasGroup.Interactable, canvasGroup.BlocksRaycasts));
        Assert.False(group.Enabled);
        Assert.Equal(["Switch False"], group.Journal);
    }

    [Fact]
    public void Switching_back_on_restores_alpha_input_and_the_component()
    {
        var group = Group();
        group.Switch(false);

        group.Switch(true);

        var canvasGroup = group.SceneObject.GetComponent<CanvasGroup>()!;
        Assert.Equal((1f, true, true), (canvasGroup.Alpha, canvasGroup.Interactable, canvasGroup.BlocksRaycasts));
        Assert.True(group.Enabled);
        Assert.Equal(["Switch False", "Switch True"], group.Journal);
    }

    [Fact]
    public void Switching_on_a_group_never_switched_off_leaves_its_canvas_group_untouched()
    {
        var group = Group();
        var canvasGroup = group.SceneObject.AddComponent<CanvasGroup>();
        // These values differ from what a restore would write (1 and true), so an unwanted restore
        // would show.
        canvasGroup.Alpha = 0.5f;
        canvasGroup.Interactable = false;

        group.Switch(true);

        Assert.Equal((0.5f, false), (canvasGroup.Alpha, canvasGroup.Interactable));
    }

    [Fact]
    public void Switching_on_activates_an_inactive_object()
    {
        var group = Group();
        // Deactivated directly, not through Switch, so the group has no earlier switch-off to
        // undo.
        group.SceneObject.SetActive(false);

        group.Switch(true);

        Assert.True(group.SceneObject.ActiveSelf);
        Assert.True(group.Enabled);
    }

    [Fact]
    public void A_switched_off_group_takes_no_taps()
    {
        var group = Group();
        // Taps are delivered through an event system, and this bare host is given none by the
        // other setup.
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var clicks = 0;
        var button = UINode.Of(group.SceneObject).Child("Button").AnchorAt(0.5f, 0.5f).Size(300f, 150f).Image(Theme.Colors.Accent).Add<Button>();
        button.OnClick.AddListener(() => clicks++);
        _host.Frame();

        group.Switch(false);
        _host.Player().Tap(button.SceneObject);
        group.Switch(true);
        _host.Player().Tap(button.SceneObject);

        // Two taps are made, one while the group is off and one after it is on again; only the
        // second may count.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Becoming_the_visible_scene_runs_the_visible_hook_and_leaving_it_does_not()
    {
        var group = Group();

        group.UpdateSceneStatus(true);
        Assert.True(group.Visible);
        Assert.True(group.CurrentScene);
        // Leaving resets both flags but adds no journal entry, so the list below still holds one.
        group.UpdateSceneStatus(false);

        Assert.False(group.Visible);
        Assert.False(group.CurrentScene);
        Assert.Equal(["Visible"], group.Journal);
    }

    /// <summary>
    /// The raycaster sits on the canvas above the group, so a button placed inside the group can be
    /// hit by a tap.
    /// </summary>
    private static JournalGroup Group()
    {
        var canvas = UINode.Root("Canvas").Stretch();
        canvas.Add<Canvas>();
        canvas.Add<GraphicRaycaster>();
        return canvas.Child("Group").Stretch().Add<JournalGroup>();
    }

    /// <summary>
    /// Turns protected hooks and state into public members; the bool in a switch entry prints as
    /// True or False.
    /// </summary>
    private sealed class JournalGroup : UIGroup
    {
        public List<string> Journal { get; } = [];

        public bool Visible => IsVisible();

        public bool CurrentScene => _isCurrentScene;

        protected override void OnVisible() => Journal.Add("Visible");

        protected override void OnSwitch(bool active) => Journal.Add($"Switch {active}");
    }
}
