/*
 * Checks the hub's floating tab bar: which tab is selected, which page is shown, and which icon
 * animations play when the choice changes. The constructor opens the screen but runs no frame
 * after it, so a test can still set locks or pages before Start runs the bar's first frame and
 * lets the icons settle. Tests then choose a tab with Select or a tap and read the result through
 * Selected, ShownPages, IconStates and Played, which all go through the Tabs table.
 */
using Engine;
using Game.Hub;
using Harness;

namespace Game.Tests.Hub;

public sealed class FloatingTabBarTests : IDisposable
{
    private const string Back = ManagerFloatingBtn.SelectedState;
    private const string Left = ManagerFloatingBtn.LeftState;
    private const string Rest = FaceAnimationUITemplate.RestState;

    private readonly HubGame _hub = new();
    private readonly ManagerFloatingBtn _bar;

    public FloatingTabBarTests() => _bar = HubGame.Open<FaceAnimationUI>().GetComponentInChildren<ManagerFloatingBtn>()!;

    public void Dispose() => _hub.Dispose();

    /// <summary>
    /// Ties each tab's name to its image, icon and page. It is read anew on each use, so pages
    /// replaced through Show are picked up. The order here is also the order of the states in
    /// StartSequences.
    /// </summary>
    private (string Name, SceneObject Image, SceneObject Icon, SceneObject Page)[] Tabs =>
    [
        ("home", _bar.CenterBtn!, _bar.LogCenter!, _bar.ScreenHome!),
        ("shop", _bar.FirstBtn!, _bar.LogFirst!, _bar.ScreenShop!),
        ("equipment", _bar.FirstMinseBtn!, _bar.LogFirstMinse!, _bar.ScreenEquipement!),
        ("death", _bar.SecondBtn!, _bar.LogSecond!, _bar.ScreenDeath!),
        ("evolve", _bar.ThirdBtn!, _bar.LogThird!, _bar.ScreenVolve!),
    ];

    /// <summary>The tabs whose image carries the active sprite: where the bar keeps its selection.</summary>
    private string[] Selected => [.. Tabs.Where(t => t.Image.GetComponent<Image>()!.Sprite == _bar.Active).Select(t => t.Name)];

    private string[] ShownPages => [.. Tabs.Where(t => t.Page.ActiveSelf).Select(t => t.Name)];

    private string?[] IconStates => [.. Tabs.Select(t => t.Icon.GetComponent<Animator>()!.CurrentStateName)];

    /// <summary>The icons that (re)entered a state since the last settle, with the state, by name: a state just entered has run no time.</summary>
    private string[] Played() => [.. Tabs.Select(t => t.Icon.GetComponent<Animator>()!)
        .Select((a, i) => (Tabs[i].Name, a))
        .Where(x => x.a.CurrentStateName is not (null or Rest) && x.a.StateTime == 0f && x.a.IsActiveAndEnabled)
        .Select(x => $"{x.Name} {x.a.CurrentStateName}")
        .Order()];

    /// <summary>
    /// The locks must be set before the frame, because the bar's opening run of clicks depends on
    /// them. Settling afterwards gives the icons some run time, so that Played does not report
    /// states entered during the start.
    /// </summary>
    private void Start(bool evolve = false, bool shop = true)
    {
        _bar.Evolve = evolve;
        _bar.Shop = shop;
        _hub.Game.Frame();
        Settle();
    }

    // Long enough for every played icon to have run some of its state.
    private void Settle() => _hub.Game.Seconds(0.1f);

    /// <summary>
    /// A locked shop or evolve icon stays at rest. In the first case home and shop both end in the
    /// selected state though only shop is selected, so an icon's state alone does not tell which
    /// tab is chosen.
    /// </summary>
    public static TheoryData<bool, bool, string, string[]> StartSequences => new()
    {
        // evolve unlocked, shop unlocked, the tab left selected, the icons' states (home, shop, equipment, death, evolve)
        { false, true, "shop", [Back, Back, Left, Left, Rest] },
        { false, false, "home", [Back, Rest, Left, Left, Rest] },
        { true, true, "home", [Back, Left, Left, Left, Left] },
    };

    [Theory]
    [MemberData(nameof(StartSequences))]
    public void The_start_clicks_every_tab_in_its_order_and_gives_the_first_look_to_the_tabs_never_chosen(bool evolve, bool shop, string selected, string[] states)
    {
        Start(evolve, shop);

        Assert.Equal([selected], Selected);
        Assert.Equal([selected], ShownPages);
        Assert.Equal(states, IconStates);
        _hub.Game.Logs.ExpectNoErrors();
    }

    /// <summary>
    /// The start leaves shop selected while evolve is locked and home once it is unlocked. Choosing
    /// death from shop therefore plays two icons, while choosing the current tab or a locked one
    /// plays nothing and keeps the selection.
    /// </summary>
    public static TheoryData<bool, string, string[], string> Switches => new()
    {
        // evolve unlocked, the tab chosen after the start, the icons that play, the tab then selected
        { false, "death", ["death " + Back, "shop " + Left], "death" },
        { false, "home", ["home " + Back, "shop " + Left], "home" },
        { false, "shop", [], "shop" },
        { false, "evolve", [], "shop" },
        { true, "evolve", ["evolve " + Back, "home " + Left], "evolve" },
        { true, "home", [], "home" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Choosing_a_tab_plays_its_icon_and_sends_the_one_it_leaves_back(bool evolve, string tab, string[] played, string selected)
    {
        Start(evolve);

        Select(tab);

        // Read with no frame in between: a frame would give the new states run time and Played
        // would miss them. Both sides are sorted, so the order in which the icons start is not
        // checked.
        Assert.Equal(played.Order(), Played());
        Assert.Equal([selected], Selected);
        Assert.Equal([selected], ShownPages);
    }

    [Fact]
    public void A_tab_is_chosen_by_tapping_it()
    {
        Start();

        _hub.Tap(_bar.SecondBtn!);

        Assert.Equal(["death"], Selected);
        Assert.Equal(["death"], ShownPages);
        Assert.True(_bar.TextSecond!.ActiveSelf);
        Assert.False(_bar.TextFirst!.ActiveSelf);
    }

    [Fact]
    public void A_locked_tab_shows_its_lock_and_a_locked_shop_hides_its_label_every_frame_while_a_locked_equipment_keeps_its()
    {
        _bar.Equipement = false;
        Start(shop: false);
        // Both labels are forced on after the start, so the next frame has to act for one to be
        // hidden. The shop's is, the equipment's is not, though both tabs are locked.
        _bar.TextFirst!.SetActive(true);
        _bar.TextFirstMinse!.SetActive(true);

        _hub.Game.Frame();

        Assert.Equal(
            (true, true, true, false, false, false, true),
            (_bar.LockShope!.ActiveSelf, _bar.LockEquipement!.ActiveSelf, _bar.LockEvolve!.ActiveSelf, _bar.LockDeath!.ActiveSelf,
                _bar.LogFirst!.ActiveSelf, _bar.TextFirst.ActiveSelf, _bar.TextFirstMinse.ActiveSelf));
        Assert.False(_bar.LogFirstMinse!.ActiveSelf);
    }

    [Fact]
    public void Pages_given_to_show_replace_the_templates_and_an_unset_page_is_skipped()
    {
        var home = new SceneObject("OtherHome");
        var shop = new SceneObject("OtherShop");
        // The pages must be given before the first frame, since the start already switches through
        // them. The three nulls check that a tab without a page causes no logged error.
        _bar.Show(home, shop, null!, null!, null!);
        Start();

        Select("home");

        Assert.Equal((true, false), (home.ActiveSelf, shop.ActiveSelf));
        _hub.Game.Logs.ExpectNoErrors();
    }

    /// <summary>
    /// Calls the bar's own handlers, so no input and no frame come between the choice and the
    /// checks. Any name not listed falls to evolve.
    /// </summary>
    private void Select(string tab)
    {
        Action select = tab switch
        {
            "home" => _bar.CheckCenter,
            "shop" => _bar.CheckFirst,
            "equipment" => _bar.CheckFirstMinse,
            "death" => _bar.CheckSecond,
            _ => _bar.CheckThird,
        };
        select();
    }
}
