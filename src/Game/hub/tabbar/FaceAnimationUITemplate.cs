/*
 * Builds the hub screen in code: backdrop, scrolling mist, tab bar and five pages. Build adds a
 * ManagerFloatingBtn to the bar, makes each tab with one of the manager's Check methods as its
 * click action, and stores the tab's parts in the manager's fields; from then on the manager does
 * the switching. The plates and icon states made here are what the manager compares and plays, so
 * the two classes have to change together. Pages and labels start hidden until the manager shows
 * them.
 */
using System.Numerics;
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// "Quillop/FaceAnimationUI": the hub's five pages over a slowly drifting mist, and the floating tab bar at the
/// bottom (shop, equipment, home in the middle, death, evolve), each tab a plate with its icon, label and lock.
/// </summary>
public static class FaceAnimationUITemplate
{
    private const float TabWidth = 188f;
    private const float IconSize = 112f;
    private const float IconLift = 34f;
    private const int HomeIndex = 2;

    /// <summary>Where an icon waits before its tab has been chosen or left.</summary>
    public const string RestState = "Rest";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<FaceAnimationUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<FaceAnimationUI>("FaceAnimationUI", out _);
        MenuNodes.Backdrop(root);
        var mist = MenuNodes.Decor(root.Child("Mist").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 900f).At(0f, 160f));
        var raw = mist.Add<RawImage>();
        raw.Texture = HubArt.Load(HubArt.Mist);
        // Shows half the texture's width and the middle 0.8 of its height; transformFace moves
        // this rectangle and keeps its size.
        raw.UvRect = new Rect(0f, 0.1f, 0.5f, 0.8f);
        raw.Color = Color.White.WithAlpha(0.35f);
        raw.RaycastTarget = false;
        var drift = mist.Add<transformFace>();
        // At 0.004 texture widths a second, one full pass takes 250 seconds; ValueY stays 0, so
        // the mist moves only sideways.
        drift.ValueX = 0.004f;

        // The anchors span the parent's width, so -40 makes the bar 40 narrower than the screen.
        var bar = root.Child("FloatingBar").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-40f, Theme.Metrics.TabBarHeight).At(0f, 30f).Panel(Theme.Panels.Bar);
        var manager = bar.Add<ManagerFloatingBtn>();
        // Both sprites are set before the tabs are built, because Tab is given manager.Inactive as
        // its plate and the manager tells a tab's state by comparing its plate with these two.
        manager.Active = HubArt.Load(HubArt.TabActive);
        manager.Inactive = HubArt.Load(HubArt.TabInactive);
        var icons = IconController();

        // Each call returns image, icon, label, lock and button in that order, and the assignments
        // below unpack them by position; home's lock is null and discarded.
        var shop = Tab(bar, 0, "Shop", HubArt.TabShop, manager.CheckFirst, icons, manager.Inactive);
        var equipment = Tab(bar, 1, "Gear", HubArt.TabEquipment, manager.CheckFirstMinse, icons, manager.Inactive);
        var home = Tab(bar, HomeIndex, "Home", HubArt.TabHome, manager.CheckCenter, icons, manager.Inactive);
        var death = Tab(bar, 3, "Graves", HubArt.TabDeath, manager.CheckSecond, icons, manager.Inactive);
        var evolve = Tab(bar, 4, "Evolve", HubArt.TabEvolve, manager.CheckThird, icons, manager.Inactive);
        (manager.FirstBtn, manager.LogFirst, manager.TextFirst, manager.LockShope, manager.shopbtn) = shop;
        (manager.FirstMinseBtn, manager.LogFirstMinse, manager.TextFirstMinse, manager.LockEquipement, manager.equipementbtn) = equipment;
        (manager.CenterBtn, manager.LogCenter, manager.TextCenter, _, manager.BtnCenter) = home;
        (manager.SecondBtn, manager.LogSecond, manager.TextSecond, manager.LockDeath, manager.deathbtn) = death;
        (manager.ThirdBtn, manager.LogThird, manager.TextThird, manager.LockEvolve, manager.Evolvebtn) = evolve;

        // The arguments follow Show's order, home first, not the left-to-right order of the tabs.
        manager.Show(
            Page(root, "ScreenHome", HubArt.TabHome, "The village square", "Every hunt starts at the well."),
            Page(root, "ScreenShop", HubArt.TabShop, "Market", "Fresh wares from the travelling merchant."),
            Page(root, "ScreenEquipement", HubArt.TabEquipment, "Armoury", "Dress your hero before the moon rises."),
            Page(root, "ScreenDeath", HubArt.TabDeath, "Graveyard", "Remember those the werewolves took."),
            Page(root, "ScreenVolve", HubArt.TabEvolve, "Evolution", "Grow stronger with every night survived."));
        // The pages were added after the bar and would be drawn over it, so the bar moves to the
        // end of its siblings.
        bar.Transform.SetAsLastSibling();
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    /// <summary>A page: a card with the tab's emblem, a heading and a line under it; hidden until its tab is chosen.</summary>
    private static SceneObject Page(UINode root, string name, string emblem, string heading, string line)
    {
        // The bar's top is at its height plus 30, so a page that ends at the height plus 60 leaves
        // a gap of 30.
        var page = root.Child(name).Stretch().Offsets(0f, Theme.Metrics.TabBarHeight + 60f, 0f, 0f);
        var card = page.Child("Card").AnchorAt(0.5f, 0.5f).Size(820f, 900f).Panel(Theme.Panels.Popup);
        MenuNodes.Decor(card.Child("Emblem").AnchorAt(0.5f, 1f).Size(320f, 320f).At(0f, -110f).Image(Theme.Colors.AccentLight, HubArt.Load(emblem)));
        card.Child("Heading").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-60f, 110f).At(0f, -480f).Label(heading, Theme.TypeSize.Heading, Theme.Colors.Text);
        card.Child("Line").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-100f, 160f).At(0f, -610f).Label(line, Theme.TypeSize.Body, Theme.Colors.TextMuted);
        return page.Inactive().Object;
    }

    private static (SceneObject Image, SceneObject Icon, SceneObject Label, SceneObject? Lock, Button Button) Tab(
        UINode bar, int index, string name, string icon, Action select, AnimatorController icons, Sprite plate)
    {
        // Centre of the tab's fifth of the bar: index 0 gives 0.1, home gives 0.5 and index 4
        // gives 0.9.
        var across = (index + 0.5f) / 5f;
        var tab = bar.Child("Tab" + name).Anchors(across, 0.5f, across, 0.5f).Pivot(0.5f, 0.5f).Size(TabWidth, 170f).Image(Color.White, plate, ImageType.Sliced);
        var button = MenuNodes.Press(tab, select);
        // The height of 10 is where the bob clip starts and the settle clip ends, so keep the
        // three in step.
        var logo = MenuNodes.Decor(tab.Child("Log" + name).AnchorAt(0.5f, 0.5f).Size(IconSize, IconSize).At(0f, 10f).Image(Theme.Colors.Text, HubArt.Load(icon)));
        logo.Add<Animator>().Controller = icons;
        var label = tab.Child("Text" + name).Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 44f).At(0f, 8f)
            .Label(name, Theme.TypeSize.Caption, Theme.Colors.TextOnAccent).Inactive();
        // Home is always open, so it has no lock.
        var padlock = index == HomeIndex ? null
            : MenuNodes.Decor(tab.Child("Lock" + name).AnchorAt(0.5f, 0.5f).Size(96f, 96f).Image(Theme.Colors.TextMuted, HubArt.Load(HubArt.Lock))).Inactive().Object;
        return (tab.Object, logo.Object, label.Object, padlock, button);
    }

    /// <summary>The selected tab's icon pops up and bobs gently; a tab that is left lets its icon sink back; until then it rests.</summary>
    private static AnimatorController IconController()
    {
        var bob = new AnimationClip(ManagerFloatingBtn.SelectedState, 1.6f, loop: true)
            .AnimateLocalScale("", (0f, Vector3.One), (0.2f, new Vector3(1.22f)), (0.9f, new Vector3(1.12f)), (1.6f, new Vector3(1.22f)))
            .Animate("", AnimatedProperty.AnchoredPositionY, new Keyframe(0f, 10f), new Keyframe(0.2f, IconLift + 6f), new Keyframe(0.9f, IconLift - 4f), new Keyframe(1.6f, IconLift + 6f));
        // Starts at scale 1.15 and height 34, inside the bob's range of 1.12 to 1.22 and 30 to 40,
        // so an icon left in mid-bob makes only a small jump.
        var settle = new AnimationClip(ManagerFloatingBtn.LeftState, 0.25f)
            .AnimateLocalScale("", (0f, new Vector3(1.15f)), (0.25f, Vector3.One))
            .Animate("", AnimatedProperty.AnchoredPositionY, new Keyframe(0f, IconLift), new Keyframe(0.25f, 10f));
        return new AnimatorController("HubTabIcon")
            .AddState(RestState, null)
            .AddState(ManagerFloatingBtn.LeftState, settle)
            .AddState(ManagerFloatingBtn.SelectedState, bob);
    }
}
