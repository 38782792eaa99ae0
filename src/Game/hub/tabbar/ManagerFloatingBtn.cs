/*
 * Switches between the hub's five pages when a tab is chosen and keeps each tab's plate, icon,
 * label and lock in step. A click reaches Select through one of the Check methods; Select gathers
 * the tabs' parts with TabOf, swaps the pages and then works out from the plate sprites which tab
 * is being left. FaceAnimationUITemplate has to fill the fields and call Show before Start, which
 * clicks through the tabs to set the first state. Update refreshes the locks from the unlock flags
 * in each frame.
 */
using Engine;

namespace Game.Hub;

/// <summary>
/// The hub's bottom bar of five tabs (shop, equipment, home, death, evolve). It shows the selected tab's page,
/// gives that tab the active look and lifts its icon, and shows a lock over a tab whose unlock flag is off.
/// Which tab is selected is not stored anywhere else: it is the active sprite on the tab's image.
/// </summary>
public sealed class ManagerFloatingBtn : Behaviour
{
    /// <summary>The icon state of the selected tab.</summary>
    public const string SelectedState = "VectorBattleBack";

    /// <summary>The icon state of a tab that has been left.</summary>
    public const string LeftState = "VectorBattle";

    /// <summary>
    /// The names map to tabs as TabOf lists them: First is shop, FirstMinse equipment, Center home,
    /// Second death and Third evolve.
    /// </summary>
    public SceneObject? FirstBtn;
    public SceneObject? FirstMinseBtn;
    public SceneObject? CenterBtn;
    public SceneObject? SecondBtn;
    public SceneObject? ThirdBtn;

    public SceneObject? LogFirst;
    public SceneObject? LogFirstMinse;
    public SceneObject? LogCenter;
    public SceneObject? LogSecond;
    public SceneObject? LogThird;

    public SceneObject? LockEvolve;
    public SceneObject? LockShope;
    public SceneObject? LockEquipement;
    public SceneObject? LockDeath;

    public SceneObject? TextFirst;
    public SceneObject? TextFirstMinse;
    public SceneObject? TextCenter;
    public SceneObject? TextSecond;
    public SceneObject? TextThird;

    public Button? BtnCenter;
    public Button? Evolvebtn;
    public Button? shopbtn;
    public Button? equipementbtn;
    public Button? deathbtn;

    /// <summary>
    /// These two must be different sprites, since the one on a plate is the only record of whether
    /// its tab is selected.
    /// </summary>
    public Sprite? Inactive;
    public Sprite? Active;

    /// <summary>
    /// Read afresh at each Select and Update, so a change takes effect without a call; evolve
    /// starts locked.
    /// </summary>
    public bool Evolve;
    public bool Shop = true;
    public bool Equipement = true;
    public bool Death = true;

    public SceneObject? ScreenHome;
    public SceneObject? ScreenShop;
    public SceneObject? ScreenEquipement;
    public SceneObject? ScreenDeath;
    public SceneObject? ScreenVolve;

    /// <summary>
    /// Select walks all these values, and TabOf's last arm catches any it does not name, so a new
    /// kind needs its own arm there.
    /// </summary>
    private enum TabKind
    {
        Home,
        Shop,
        Equipment,
        Death,
        Evolve,
    }

    public void Show(SceneObject screenHome, SceneObject screenShop, SceneObject screenEquipement, SceneObject screenDeath, SceneObject screenVolve)
    {
        ScreenHome = screenHome;
        ScreenShop = screenShop;
        ScreenEquipement = screenEquipement;
        ScreenDeath = screenDeath;
        ScreenVolve = screenVolve;
    }

    public void CheckCenter() => Select(TabKind.Home);

    public void CheckFirst() => Select(TabKind.Shop);

    public void CheckFirstMinse() => Select(TabKind.Equipment);

    public void CheckSecond() => Select(TabKind.Death);

    public void CheckThird() => Select(TabKind.Evolve);

    protected override void OnEnable() => PlayIcon(LogCenter, SelectedState);

    protected override void Start()
    {
        // Each click runs through Select and a locked tab is passed over, so the last tab that
        // accepts its click keeps its page open: the shop while Shop is true.
        foreach (var button in (Button?[])[BtnCenter, Evolvebtn, shopbtn, equipementbtn, deathbtn, BtnCenter, shopbtn])
        {
            button?.OnClick.Invoke();
        }

        PlayIcon(LogCenter, SelectedState);
        foreach (var kind in (TabKind[])[TabKind.Shop, TabKind.Equipment, TabKind.Death])
        {
            ShowFirstLook(TabOf(kind));
        }

        // With evolve unlocked, three more selections run and home ends up as the open page; with
        // it locked, the result of the clicks above stands.
        if (ShowFirstLook(TabOf(TabKind.Evolve)))
        {
            CheckCenter();
            CheckFirst();
            CheckCenter();
        }
    }

    protected override void Update()
    {
        ShowLock(Evolve, LockEvolve, LogThird, TextThird);
        ShowLock(Shop, LockShope, LogFirst, TextFirst);
        ShowLock(Equipement, LockEquipement, LogFirstMinse, null);
        ShowLock(Death, LockDeath, LogSecond, null);
    }

    private Tab TabOf(TabKind kind) => kind switch
    {
        TabKind.Home => new Tab(null, ScreenHome, CenterBtn, LogCenter, TextCenter),
        TabKind.Shop => new Tab(Shop, ScreenShop, FirstBtn, LogFirst, TextFirst),
        TabKind.Equipment => new Tab(Equipement, ScreenEquipement, FirstMinseBtn, LogFirstMinse, TextFirstMinse),
        TabKind.Death => new Tab(Death, ScreenDeath, SecondBtn, LogSecond, TextSecond),
        _ => new Tab(Evolve, ScreenVolve, ThirdBtn, LogThird, TextThird),
    };

    private void Select(TabKind kind)
    {
        var selected = TabOf(kind);
        // Home's flag is null, which is not false, so home always passes.
        if (selected.Unlocked == false)
        {
            return;
        }

        var others = Enum.GetValues<TabKind>().Where(k => k != kind).Select(TabOf).ToArray();
        SetShown(selected.Page, true);
        foreach (var other in others)
        {
            SetShown(other.Page, false);
        }

        // False when the tab is already selected, so a second tap does not restart its icon.
        if (Carries(selected, Inactive))
        {
            SetSprite(selected, Active);
            PlayIcon(selected.Icon, SelectedState);
            SetShown(selected.Label, true);
            foreach (var other in others)
            {
                SetShown(other.Label, false);
            }

            if (kind == TabKind.Evolve)
            {
                PlayIcon(LogCenter, LeftState);
            }
        }

        // Must run before the plates are reset below, because the active sprite marks the tab
        // being left. Going from shop to home, only the shop still carries it here, and its icon
        // sinks back.
        foreach (var other in others)
        {
            if (Carries(other, Active))
            {
                PlayIcon(other.Icon, LeftState);
            }
        }

        foreach (var other in others)
        {
            SetSprite(other, Inactive);
        }
    }

    /// <summary>A tab never selected and open to the player shows its icon settling; true when it did.</summary>
    private bool ShowFirstLook(Tab tab)
    {
        // An inactive plate means not selected now, so tabs that Start has already clicked through
        // count too; home's null flag never passes.
        if (!Carries(tab, Inactive) || tab.Unlocked != true)
        {
            return false;
        }

        SetShown(tab.Icon, true);
        PlayIcon(tab.Icon, LeftState);
        return true;
    }

    private static void ShowLock(bool unlocked, SceneObject? lockIcon, SceneObject? icon, SceneObject? label)
    {
        SetShown(lockIcon, !unlocked);
        if (unlocked)
        {
            SetShown(icon, true);
            return;
        }

        SetShown(icon, false);
        SetShown(label, false);
    }

    private static bool Carries(Tab tab, Sprite? sprite) => tab.Image?.GetComponent<Image>() is { } image && image.Sprite == sprite;

    private static void SetSprite(Tab tab, Sprite? sprite)
    {
        if (tab.Image?.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    private static void PlayIcon(SceneObject? icon, string state) => icon?.GetComponent<Animator>()?.Play(state);

    // A page or label the template leaves unset is skipped.
    private static void SetShown(SceneObject? target, bool shown)
    {
        // Update comes through here in each frame, so SetActive is skipped when nothing changes.
        if (target.Exists() && target.ActiveSelf != shown)
        {
            target.SetActive(shown);
        }
    }

    /// <summary>One tab's parts; the home tab has no unlock flag.</summary>
    private readonly record struct Tab(bool? Unlocked, SceneObject? Page, SceneObject? Image, SceneObject? Icon, SceneObject? Label);
}
