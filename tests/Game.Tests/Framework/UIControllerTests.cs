/*
 * Pins the order in which a screen controller runs its own hooks and those of its listeners, and
 * how its flags change. The tests call UIActive, UIStart, UIDeactive, UIRefresh and UIRemoved
 * directly, with no screen manager in between. The screen and the JournalListener objects write to
 * one list, so a single sequence shows how their calls interleave. That list is static, so it must
 * be cleared before each test and again after any setup whose entries would blur the result.
 */
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

public sealed class UIControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = JournalScreen.Journal;
    private readonly JournalScreen _screen;

    public UIControllerTests()
    {
        _journal.Clear();
        _screen = new SceneObject("S").AddComponent<JournalScreen>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Activating_an_active_screen_moves_it_to_the_new_layer_without_a_hook()
    {
        _screen.UIActive(0);
        // The first activation does run the hook, so its entry is dropped before the call under
        // test.
        _journal.Clear();

        _screen.UIActive(2);

        Assert.Equal(2, _screen.UILayer);
        Assert.True(_screen.IsActive);
        Assert.Empty(_journal);
    }

    /// <summary>
    /// Deactivation has no check for a screen that is already inactive: two calls give two entries,
    /// even though the second changes no flag.
    /// </summary>
    [Fact]
    public void Covering_an_inactive_screen_runs_its_hook_again()
    {
        _screen.UIDeactive();
        _screen.UIDeactive();

        Assert.Equal(["S.OnUIDeactive", "S.OnUIDeactive"], _journal);
        Assert.False(_screen.IsActive);
    }

    [Theory]
    [InlineData(true, new[] { "A.OnActiveUI" })]
    [InlineData(false, new string[0])]
    public void A_listener_registered_on_an_active_screen_hears_it_at_once(bool active, string[] expected)
    {
        if (active)
        {
            _screen.UIActive(0);
        }

        // Drops the screen's own activation entry, so what remains can only come from registering
        // the listener late.
        _journal.Clear();
        _screen.RegisterActiveListener(new JournalListener("A", _journal));

        Assert.Equal(expected, _journal);
    }

    [Fact]
    public void Activation_tells_listeners_in_registration_order_and_the_other_steps_in_reverse()
    {
        foreach (var name in new[] { "A", "B", "C" })
        {
            _screen.RegisterActiveListener(new JournalListener(name, _journal));
        }

        _screen.UIActive(0);
        _screen.UIStart();
        _screen.UIDeactive();
        _screen.UIRemoved();

        // Activation, start and deactivation run the screen's hook before the listeners, while
        // removal runs it after them. With A, B and C registered in that order, only activation
        // goes A, B, C; the others go C, B, A.
        Assert.Equal(
        [
            "S.OnUIActive", "A.OnActiveUI", "B.OnActiveUI", "C.OnActiveUI",
            "S.OnUIStart", "C.OnStartUI", "B.OnStartUI", "A.OnStartUI",
            "S.OnUIDeactive", "C.OnDeactiveUI", "B.OnDeactiveUI", "A.OnDeactiveUI",
            "C.OnRemoveUI", "B.OnRemoveUI", "A.OnRemoveUI", "S.OnUIRemoved",
        ], _journal);
    }

    [Fact]
    public void Removal_empties_both_listener_lists_and_clears_both_flags()
    {
        var listener = new JournalListener("A", _journal);
        _screen.RegisterActiveListener(listener);
        _screen.RegisterRefreshListener(listener);
        _screen.UIActive(1);
        _screen.UIStart();

        _screen.UIRemoved();
        _journal.Clear();
        // An already active screen would skip its hook here, so the S.OnUIActive entry below
        // proves that removal cleared the active flag. The missing A entries prove that both lists
        // were emptied.
        _screen.UIActive(1);
        _screen.UIRefresh();

        Assert.False(_screen.IsStarted);
        Assert.Equal(["S.OnUIActive", "S.OnUIRefresh"], _journal);
    }

    [Fact]
    public void A_listener_may_leave_during_its_own_notification()
    {
        var leaving = new JournalListener("A", _journal) { LeaveOn = _screen };
        // The leaving listener is registered last and so is notified first, because start and
        // refresh go in reverse. B must still be reached after A has taken itself out in the
        // middle of the loop.
        _screen.RegisterActiveListener(new JournalListener("B", _journal));
        _screen.RegisterActiveListener(leaving);
        _screen.RegisterRefreshListener(new JournalListener("B", _journal));
        _screen.RegisterRefreshListener(leaving);

        _screen.UIStart();
        _screen.UIRefresh();
        // The second start reaches B alone, since A left during the first.
        _screen.UIStart();

        Assert.Equal(
            ["S.OnUIStart", "A.OnStartUI", "B.OnStartUI", "S.OnUIRefresh", "A.OnRefreshUI", "B.OnRefreshUI", "S.OnUIStart", "B.OnStartUI"],
            _journal);
    }

    [Fact]
    public void Back_runs_the_back_hook_only()
    {
        _screen.Back();

        Assert.Equal(["S.OnBack"], _journal);
        Assert.False(_screen.IsActive);
    }

    private sealed class JournalListener(string name, List<string> journal) : IActiveUIListener, IRefreshUIListener
    {
        /// <summary>
        /// When null, the listener stays registered for the whole test.
        /// </summary>
        public UIController? LeaveOn { get; init; }

        public void OnStartUI(UIController ui) => Note(nameof(OnStartUI));

        public void OnActiveUI(UIController ui) => Note(nameof(OnActiveUI));

        public void OnDeactiveUI(UIController ui) => Note(nameof(OnDeactiveUI));

        public void OnRemoveUI(UIController ui) => Note(nameof(OnRemoveUI));

        public void OnRefreshUI(UIController ui)
        {
            Note(nameof(OnRefreshUI));
            LeaveOn?.UnregisterRefreshListener(this);
        }

        private void Note(string hook)
        {
            // The entry is written before leaving, so the notification that triggers the departure
            // is still recorded.
            journal.Add($"{name}.{hook}");
            // Only the start hook leaves the active list; OnRefreshUI leaves the refresh list by
            // itself.
            if (hook == nameof(OnStartUI))
            {
                LeaveOn?.UnregisterActiveListener(this);
            }
        }
    }
}
