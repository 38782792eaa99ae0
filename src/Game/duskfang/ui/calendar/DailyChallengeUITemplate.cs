/*
 * Assembles the node tree of the daily challenge screen and stores the nodes that change at run
 * time in the screen's and badge bar's fields. Register hands Build to ScreenTemplates with this
 * mode's classes; the type parameters let another mode supply subclasses and keep the layout.
 * Build works from top to bottom, taking the weekday row, the badge bar and the button shape from
 * helpers. Texts start empty and the badge bar's fill starts at zero width, so the tree shows no
 * real data until the screen and ProgressBarUI.UpdateBadgeIcon write it.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// "Duskfang/DailyChallengeUI": a panel with the month between its arrows over the month's grid of day cells
/// under the weekday names; below it the win count and the selected date, the badge bar, and the Play button in
/// its three states.
/// All of it keeps clear of the tab bar lifted over the banner.
/// </summary>
public static class DailyChallengeUITemplate
{
    private const float PanelWidth = 860f;
    private const float PanelHeight = 880f;
    private const float GridWidth = 777f;
    private const float ButtonWidth = 640f;
    private const float ButtonHeight = 140f;
    /// <summary>
    /// Distance from the body's top to the Play buttons. The badge bar above ends at 1110, which
    /// leaves a gap of 20.
    /// </summary>
    private const float ButtonTop = 1130f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<DailyChallengeUI>(runtime, Build<DailyChallengeUI, CalendarDateUI, ProgressBarUI>);
    }

    /// <summary>Builds the calendar for either mode's classes of screen, day cell and badge bar.</summary>
    internal static SceneObject Build<TScreen, TCell, TBar>()
        where TScreen : DailyChallengeUI, new()
        where TCell : CalendarDateUI, new()
        where TBar : ProgressBarUI, new()
    {
        var root = UINode.Screen<TScreen>("DailyChallengeUI", out var screen);
        MenuNodes.Backdrop(root);

        // The buttons are the lowest content, so their bottom edge, 1130 + 140 = 1270, is the
        // height passed for the body. Anything placed lower needs a larger value here.
        var body = MenuNodes.PageBody(root, ButtonTop + ButtonHeight, MenuNodes.LiftedTabBarClearance);
        var panel = body.Child("Calendar").AnchorAt(0.5f, 1f).Size(PanelWidth, PanelHeight).At(0f, -30f).Panel(Theme.Panels.Popup);
        // At 350 from the centre and 96 wide, an arrow's inner edge is at 302, clear of the month
        // text, which reaches 280.
        MenuNodes.RoundButton(panel, "ButtonPrevMonth", MenuArt.ChevronLeft, 96f, screen.OnPrevMonthClicked).AnchorAt(0.5f, 1f).At(-350f, -12f);
        MenuNodes.RoundButton(panel, "ButtonNextMonth", MenuArt.ChevronRight, 96f, screen.OnNextMonthClicked).AnchorAt(0.5f, 1f).At(350f, -12f);
        screen._bannerMonthText = TextAt(panel, "BannerMonthText", 0f, -10f, 560f, 96f, Theme.TypeSize.Heading, Theme.Colors.Text);
        screen._calendarDateTextsContent = WeekdayNames(panel);
        // Seven columns and six rows at a pitch of 111 give 777 by 666. Six rows are needed when,
        // for example, a 30-day month starts on a Sunday: 6 blanks + 30 days = 36 cells, one more
        // than five rows hold.
        screen._calendarDatesContent = panel.Child("CalendarDates").AnchorAt(0.5f, 1f).Size(GridWidth, 666f).Rect;
        screen._calendarDateTemplate = CalendarDateUITemplate.Build<TCell>(panel);

        MenuNodes.Icon(body, "WinStar", MenuArt.Star, Color.White, 64f).AnchorAt(0.5f, 1f).At(-400f, -934f);
        // The bar has to exist before the next line, which stores the win count's label on it.
        // That label is a child of the body, not of the bar, so the bar's half turn doesn't put it
        // upside down.
        screen._progressBarUI = BadgeBar<TBar>(body);
        screen._progressBarUI._winCountText = TextAt(body, "WinCountText", -250f, -930f, 200f, 72f, Theme.TypeSize.Large, Theme.Colors.Day, TextAlignment.Left);
        screen._statusDateText = TextAt(body, "StatusDateText", 230f, -930f, 400f, 72f, Theme.TypeSize.Large, Theme.Colors.Text, TextAlignment.Right);

        var play = PlayButton(body, "ButtonPlay", Theme.Colors.Accent, Theme.Colors.TextOnAccent, "Play", screen.OnPlayClicked);
        screen._btnPlay = play.Object;
        screen._playIcon = MenuNodes.Icon(play, "PlayIcon", MenuArt.Play, Theme.Colors.TextOnAccent, 76f).AnchorAt(0f, 0.5f).At(44f, 0f).Object;
        // Shares the play icon's place at the button's left and starts hidden, so only one of the
        // two should be active at a time.
        screen._adIcon = MenuNodes.Icon(play, "AdIcon", MenuArt.Video, Theme.Colors.TextOnAccent, 84f).AnchorAt(0f, 0.5f).At(40f, 0f).Inactive().Object;
        screen._btnDateText = play.Child("DateText").Anchors(0f, 0f, 1f, 0.5f).Offsets(140f, 10f, 40f, 0f)
            .Label("", Theme.TypeSize.Small, Theme.Colors.TextOnAccent).Object.GetComponent<Label>();

        // This button and the next lie exactly over Play. Both start inactive and take no click
        // action, so switching state means activating one of the three and deactivating the
        // others.
        var complete = PlayButton(body, "ButtonComplete", Theme.Colors.Success, Theme.Colors.TextOnAccent, "Completed", null).Inactive();
        MenuNodes.Icon(complete, "Star", MenuArt.Star, Color.White, 80f).AnchorAt(0f, 0.5f).At(40f, 0f);
        screen._btnComplete = complete.Object;

        var unavailable = PlayButton(body, "ButtonUnavailable", Theme.Colors.Disabled, Theme.Colors.Text, "Not yet", null).Inactive();
        MenuNodes.Icon(unavailable, "Lock", MenuArt.Lock, Theme.Colors.Text, 76f).AnchorAt(0f, 0.5f).At(44f, 0f);
        screen._btnUnavailable = unavailable.Object;
        // Runs after the arrows and all three buttons have been added under the root.
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    /// <summary>The weekday names, Monday first, in the device's language; each sits over its column.</summary>
    private static RectTransform WeekdayNames(UINode panel)
    {
        var texts = panel.Child("CalendarDateTexts").AnchorAt(0.5f, 1f).Size(GridWidth, 190f);
        var names = Runtime.Current.Culture.DateTimeFormat.AbbreviatedDayNames;
        for (var column = 0; column < 7; column++)
        {
            // The culture's names start at Sunday, so the index is shifted by one: column 0 reads
            // name 1, Monday, and column 6 reads 7 % 7 = 0, Sunday. Columns 5 and 6, the weekend,
            // get the accent colour. At a pitch of 111, subtracting 333 puts column 3 in the
            // middle.
            texts.Child("Weekday" + column).AnchorAt(0.5f, 0.5f).Size(MenuArt.CellSize, 60f).At(((MenuArt.CellSize + 5f) * column) - 333f, 0f)
                .Label(names[(column + 1) % 7], Theme.TypeSize.Caption, column >= 5 ? Theme.Colors.AccentLight : Theme.Colors.TextMuted);
        }

        return texts.Rect;
    }

    /// <summary>
    /// The badge bar, turned half a circle: badge places count from the bar's right end, and turned over the bar
    /// fills from the left as a player reads it. Each badge is turned back upright.
    /// </summary>
    private static TBar BadgeBar<TBar>(UINode body)
        where TBar : ProgressBarUI, new()
    {
        // The centred pivot makes the half turn spin the bar in place. The width must equal
        // ProgressBarUI.SIZE, from which the fill and badge positions are computed.
        var bar = body.Child("BadgeBar").AnchorAt(0.5f, 1f).Pivot(0.5f, 0.5f).Size(900f, 100f).At(0f, -1060f);
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var progress = bar.Add<TBar>();
        // Must stay ascending, as the last entry stands for the full length. The badge for 10 wins
        // goes to 450 - 900 * 10 / 30 = 150, which the turn shows 150 left of centre, a third of
        // the way along.
        progress.BADGE_UNLOCK_REQUIRE = [5, 10, 20, 30];
        progress._spriteBadge = MenuArt.Load(MenuArt.Badge);
        progress._spriteBadgeLocked = MenuArt.Load(MenuArt.BadgeLocked);

        MenuNodes.Decor(bar.Child("Track").AnchorAt(0.5f, 0.5f).Size(900f, 30f).Image(Theme.Colors.Sky, MenuArt.Load(MenuArt.Pill), ImageType.Sliced));
        // Anchored at the right end, so added width extends leftwards, which the turned bar shows
        // as growth from the left.
        var fill = MenuNodes.Decor(bar.Child("Fill").AnchorAt(1f, 0.5f).Size(0f, 30f).Image(Theme.Colors.Accent, MenuArt.Load(MenuArt.Pill), ImageType.Sliced));
        progress._progressBar = fill.Rect;

        var count = progress.BADGE_UNLOCK_REQUIRE.Length;
        // UpdateBadgeIcon indexes both arrays by unlock entry, so each needs exactly one element
        // per entry.
        progress._badgeIcon = new Image[count];
        progress._badgeText = new Label[count];
        // Badges are created at the bar's centre; UpdateBadgeIcon moves every one except the last,
        // which is placed after this loop.
        for (var i = 0; i < count; i++)
        {
            var badge = MenuNodes.Decor(bar.Child("Badge" + i).AnchorAt(0.5f, 0.5f).Size(MenuArt.BadgeSize, MenuArt.BadgeSize).Image(Color.White, progress._spriteBadgeLocked));
            badge.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
            progress._badgeIcon[i] = badge.Object.GetComponent<Image>()!;
            progress._badgeText[i] = badge.Child("Text").Stretch().Label("", Theme.TypeSize.Caption, Theme.Colors.Text).Object.GetComponent<Label>()!;
        }

        // The last badge marks the bar's full length, at its far end.
        ((RectTransform)progress._badgeIcon[^1].Transform).AnchoredPosition = new Vector2(-progress.SIZE * 0.5f, 0f);
        return progress;
    }

    /// <summary>
    /// Gives the three states one shape and position. A null click leaves the node without a press
    /// handler. The label's left inset of 140 leaves room for the icon.
    /// </summary>
    private static UINode PlayButton(UINode body, string name, Color face, Color text, string word, Action? click)
    {
        var node = body.Child(name).AnchorAt(0.5f, 1f).Size(ButtonWidth, ButtonHeight).At(0f, -ButtonTop).Image(face, ThemeArt.Button, ImageType.Sliced);
        node.Child("Label").Anchors(0f, 0.35f, 1f, 1f).Offsets(140f, 0f, 40f, 8f).Label(word, Theme.TypeSize.Button, text);
        if (click is not null)
        {
            MenuNodes.Press(node, click);
        }

        return node;
    }

    /// <summary>
    /// Hangs from the parent's top centre: x is measured from the middle and a negative y goes
    /// down.
    /// </summary>
    private static Label TextAt(UINode parent, string name, float x, float y, float width, float height, int size, Color color, TextAlignment alignment = TextAlignment.Center) =>
        parent.Child(name).AnchorAt(0.5f, 1f).Size(width, height).At(x, y).Label("", size, color, alignment).Object.GetComponent<Label>()!;
}
