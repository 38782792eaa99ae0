/*
 * Opens the daily challenge calendar on a level table the tests write themselves, then checks its
 * month grid, day selection, play button, badge bar and date texts. The constructor opens it
 * through Open with the shared table; a test that needs other rows or another culture disposes
 * that game and opens a new one. The expectations rest on today being 27 December 2026. Plays come
 * back through the callback given to Open, which adds them to _plays, and cells are looked up
 * through ShownCells and Cell.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Duskfang;

namespace Game.Tests.Menus;

public sealed class CalendarTests : IDisposable
{
    /// <summary>A level for every day from mid-October 2026 to the end of January 2027: the day of the year.</summary>
    private static readonly string Table = CalendarTable(new DateTime(2026, 10, 15), new DateTime(2027, 1, 31));

    /// <summary>
    /// Replaced by tests that need another table or culture; the old game is disposed first, and
    /// _calendar has to change with it because the screen belongs to its game.
    /// </summary>
    private MenuGame _game;
    /// <summary>
    /// Filled by the callback from Open as level and whether a video is due; a reopened calendar
    /// adds to the same list.
    /// </summary>
    private readonly List<(int Level, bool Ads)> _plays = [];
    private DailyChallengeUI _calendar;

    public CalendarTests()
    {
        (_game, _calendar) = Open(Table, culture: null);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// firstIndex is the number of days from Monday to the 1st, and gridDays is that plus the
    /// month's length, rounded up to whole weeks. September 2024 starts on a Sunday: 6 + 30 = 36,
    /// so 42 cells. February 2027 starts on a Monday and fills exactly 28.
    /// </summary>
    [Theory]
    [InlineData(2024, 9, 6, 42, true)]
    [InlineData(2026, 12, 1, 35, false)]
    [InlineData(2026, 8, 5, 42, true)]
    [InlineData(2027, 2, 0, 28, false)]
    [InlineData(2027, 5, 5, 42, true)]
    public void A_month_lies_in_its_weekday_columns_from_the_Monday_on_or_before_its_first_day(int year, int month, int firstIndex, int gridDays, bool tall)
    {
        var first = new DateTime(year, month, 1);
        // The calendar already shows December from Open, so it is reset before another month is
        // laid out.
        _calendar.ResetCalendar();
        _calendar.Setup(first);

        var days = DateTime.DaysInMonth(year, month);
        var shown = ShownCells();
        Assert.Equal(days, shown.Count);
        for (var day = 1; day <= days; day++)
        {
            var index = firstIndex + day - 1;
            var cell = _calendar._dateUIs![index]!;
            Assert.True(cell.SceneObject.ActiveSelf);
            Assert.Equal(first.AddDays(day - 1), cell.GetDate());
            // Columns are 111 apart and centred on the fourth (3 * 111 = 333); rows go down by
            // whole weeks through integer division. 31 December 2026 has index 31, so column 3 and
            // row 4, which gives (0, -444).
            Assert.Equal(new Vector2((111f * (index % 7)) - 333f, -111f * (index / 7)), ((RectTransform)cell.Transform).AnchoredPosition);
        }

        Assert.Equal(gridDays, CalendarMonthGrid.Of(first).Days);
        // The grid starts on the Monday in cell 0, which may lie in the month before: 26 August
        // for September 2024.
        Assert.Equal(first.AddDays(-firstIndex), CalendarMonthGrid.Of(first).Start);
        // A grid of six weeks (42 days) sits higher than one of four or five, both the weekday
        // texts and the dates.
        Assert.Equal(new Vector2(0f, tall ? -35f : -100f), _calendar._calendarDateTextsContent!.AnchoredPosition);
        Assert.Equal(new Vector2(0f, tall ? -185f : -260f), _calendar._calendarDatesContent!.AnchoredPosition);
    }

    [Fact]
    public void The_calendar_opens_on_todays_month_with_today_selected_and_future_days_greyed()
    {
        Assert.Equal("Dec 2026", _calendar._bannerMonthText!.Text);
        Assert.Equal(new DateTime(2026, 12, 27), _calendar.CurrentSelectedDateUI);
        Assert.Equal("Dec 27<voffset=10><size=18>th</size></voffset>", _calendar._btnDateText!.Text);
        Assert.Equal(_calendar._btnDateText.Text, _calendar._statusDateText!.Text);
        Assert.Equal(MenuArt.DayCell, Cell(27)._bgImage!.Sprite!.Name);
        Assert.Equal(MenuArt.DayCellGrey, Cell(28)._bgImage!.Sprite!.Name);
        Assert.True(Cell(27)._selectedImage!.SceneObject.ActiveSelf);
        Assert.Single(ShownCells(), c => c._selectedImage!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(ShownCells(), c => c._starImage!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The earliest month is the first whose 1st is not before the table's first date. From 15
    /// October, 1 October is too early, so November is the last stop; from 1 October, October is
    /// reached. From 27 December no past month qualifies and today's month stays.
    /// </summary>
    [Theory]
    [InlineData("2026/10/15", new[] { "Dec 2026", "Nov 2026", "Nov 2026" })]
    [InlineData("2026/10/01", new[] { "Dec 2026", "Nov 2026", "Oct 2026" })]
    [InlineData("2026/12/27", new[] { "Dec 2026", "Dec 2026", "Dec 2026" })]
    public void The_arrows_stop_at_todays_month_and_at_the_first_month_that_starts_on_or_after_the_start_date(string start, string[] monthsShown)
    {
        Reopen(CalendarTable(DateTime.ParseExact(start, "yyyy/MM/dd", CultureInfo.InvariantCulture), new DateTime(2027, 1, 31)));

        // Today's month is already showing, so this tap must change nothing.
        _game.Player.Tap("ButtonNextMonth");
        Assert.Equal(monthsShown[0], _calendar._bannerMonthText!.Text);
        _game.Player.Tap("ButtonPrevMonth");
        Assert.Equal(monthsShown[1], _calendar._bannerMonthText.Text);
        _game.Player.Tap("ButtonPrevMonth");
        Assert.Equal(monthsShown[2], _calendar._bannerMonthText.Text);
    }

    [Fact]
    public void An_earlier_month_selects_its_last_day_and_coming_back_selects_today_again()
    {
        _game.Player.Tap("ButtonPrevMonth");

        // A past month has no today to select, so its last day is taken; going forward again must
        // bring back the 27th rather than the 31st.
        Assert.Equal(new DateTime(2026, 11, 30), _calendar.CurrentSelectedDateUI);
        Assert.Equal(30, ShownCells().Count);
        Assert.Single(ShownCells(), c => c._selectedImage!.SceneObject.ActiveSelf);

        _game.Player.Tap("ButtonNextMonth");
        Assert.Equal(new DateTime(2026, 12, 27), _calendar.CurrentSelectedDateUI);
        Assert.Equal(31, ShownCells().Count);
    }

    /// <summary>
    /// With today on the 27th, earlier days cost a video unless rewarded play is disabled, which
    /// turns them into plain play. Future days stay unavailable either way, and their icon is null.
    /// </summary>
    [Theory]
    [InlineData(27, false, "ButtonPlay", "PlayIcon")]
    [InlineData(26, false, "ButtonPlay", "AdIcon")]
    [InlineData(1, false, "ButtonPlay", "AdIcon")]
    [InlineData(26, true, "ButtonPlay", "PlayIcon")]
    [InlineData(28, false, "ButtonUnavailable", null)]
    [InlineData(31, true, "ButtonUnavailable", null)]
    public void A_tapped_day_shows_play_for_today_play_with_a_video_for_past_days_and_not_yet_for_future_days(int day, bool rewardedPlayDisabled, string button, string? icon)
    {
        // Set before the tap, as the button and icon checked below are those chosen when the day
        // is tapped.
        _calendar._rewardedPlayDisabled = rewardedPlayDisabled;

        _game.Player.Tap(Cell(day).SceneObject);

        Assert.Equal(new DateTime(2026, 12, day), _calendar.CurrentSelectedDateUI);
        Assert.Equal(button == "ButtonPlay", _calendar._btnPlay!.ActiveSelf);
        Assert.Equal(button == "ButtonUnavailable", _calendar._btnUnavailable!.ActiveSelf);
        Assert.False(_calendar._btnComplete!.ActiveSelf);
        // Without an expected icon the play button is hidden, so the icons and the ad flag are
        // left unchecked.
        if (icon is not null)
        {
            Assert.Equal(icon == "AdIcon", _calendar._adIcon!.ActiveSelf);
            Assert.Equal(icon == "PlayIcon", _calendar._playIcon!.ActiveSelf);
            Assert.Equal(icon == "AdIcon", _calendar.ShowAdsToPlay);
        }

        Assert.Single(ShownCells(), c => c._selectedImage!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Levels are days of the year: 27 December 2026 is day 361 and 20 December is day 354, a past
    /// day and so one with a video.
    /// </summary>
    [Theory]
    [InlineData(27, 361, false)]
    [InlineData(20, 354, true)]
    public void Play_hands_the_selected_days_level_and_whether_it_costs_a_video(int day, int level, bool ads)
    {
        _game.Player.Tap(Cell(day).SceneObject);
        _game.Player.Tap("ButtonPlay");

        Assert.Equal([(level, ads)], _plays);
    }

    [Fact]
    public void Play_on_a_day_the_table_does_not_list_does_nothing_but_say_so()
    {
        // The rows end on 20 December, while the calendar opens with the 27th selected, so Play
        // looks for a date that has no row.
        Reopen(CalendarTable(new DateTime(2026, 12, 1), new DateTime(2026, 12, 20)));

        _game.Player.Tap("ButtonPlay");

        Assert.Empty(_plays);
        Assert.Contains(_game.Game.Logs.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("2026/12/27", StringComparison.Ordinal));
    }

    /// <summary>
    /// Thai dates count Buddhist years, 2026 + 543 = 2569. Were the table read that way too, its
    /// 2026 would mean another year and today's row would not be found; level 361 shows that it is.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "Dec 2026", "Dec 27")]
    [InlineData("fr-FR", "déc. 2026", "déc. 27")]
    [InlineData("th-TH", "ธ.ค. 2569", "ธ.ค. 27")]
    public void Month_names_follow_the_device_language_while_table_dates_read_the_same_everywhere(string culture, string banner, string button)
    {
        _game.Dispose();
        (_game, _calendar) = Open(Table, CultureInfo.GetCultureInfo(culture));

        _game.Player.Tap("ButtonPlay");

        Assert.Equal(banner, _calendar._bannerMonthText!.Text);
        // The match ends before the ordinal suffix, which has its own test.
        Assert.StartsWith(button + "<voffset=", _calendar._btnDateText!.Text, StringComparison.Ordinal);
        Assert.Equal([(361, false)], _plays);
    }

    [Fact]
    public void The_badge_bar_shows_fifteen_wins_with_the_first_two_badges_won()
    {
        var bar = _calendar._progressBarUI!;

        Assert.Equal([5, 10, 20, 30], bar.BADGE_UNLOCK_REQUIRE);
        Assert.Equal("15", bar._winCountText!.Text);
        // The bar is 900 wide for 30 wins, 30 a win, and fills from the right: x = 450 - 30 *
        // wins. The badge for 5 wins stands at 300 and the one for 30 at -450.
        Assert.Equal([300f, 150f, -150f, -450f], bar._badgeIcon.Select(b => ((RectTransform)b.Transform).AnchoredPosition.X));
        Assert.Equal([MenuArt.Badge, MenuArt.Badge, MenuArt.BadgeLocked, MenuArt.BadgeLocked], bar._badgeIcon.Select(b => b.Sprite!.Name));
        // A won badge hides its number; a locked one shows the wins it needs.
        Assert.Equal([false, false, true, true], bar._badgeText.Select(t => t.SceneObject.ActiveSelf));
        Assert.Equal(["20", "30"], bar._badgeText.Skip(2).Select(t => t.Text));
        // 15 wins * 30 = 450, half of the bar.
        Assert.Equal(450f, bar._progressBar!.SizeDelta.X);
        Assert.Equal(new Vector2(MenuArt.BadgeSize), ((RectTransform)bar._badgeIcon[0].Transform).SizeDelta);
    }

    [Fact]
    public void The_completion_popup_congratulates_and_its_collect_closes_it_and_runs_the_bar_up_again()
    {
        _calendar.ShowDailyLevelCompletedUI();
        var popup = _calendar._completeUI!;
        popup.Setup(new DateTime(2026, 12, 27));
        Assert.Equal("You have completed the Daily Challenge for 1!", popup._completeText!.Text);

        _game.Player.Tap("ButtonCollect");
        var bar = _calendar._progressBarUI!._progressBar!;
        Assert.False(popup.Exists());
        // Read straight after the tap, when the bar has started over from near zero; within 0.6
        // seconds it is back at its full 450.
        Assert.True(bar.SizeDelta.X < 100f);
        _game.Game.Seconds(0.6f);
        Assert.Equal(450f, bar.SizeDelta.X, 0.01f);
    }

    /// <summary>
    /// 11, 12 and 13 take "th" although they end in 1, 2 and 3; 21, 22, 23 and 31 go by their last
    /// digit again.
    /// </summary>
    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(21, "st")]
    [InlineData(22, "nd")]
    [InlineData(23, "rd")]
    [InlineData(31, "st")]
    public void Days_take_their_ordinal_suffix(int day, string suffix) =>
        Assert.Equal(suffix, _calendar.ToDateSubString(new DateTime(2026, 1, day)));

    /// <summary>
    /// Style 0 puts the month first and style 1 the day. The 10 and 18 passed in the call come out
    /// as the suffix's offset and size.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "Mar 5<voffset=10><size=18>th</size></voffset>")]
    [InlineData(true, 0, "March 5<voffset=10><size=18>th</size></voffset>")]
    [InlineData(true, 1, "5<voffset=10><size=18>th</size></voffset> March")]
    public void A_date_reads_as_month_and_day_with_its_suffix_raised_and_small(bool fullMonth, int style, string text) =>
        Assert.Equal(text, _calendar.ToDateString(new DateTime(2027, 3, 5), 10, 18, fullMonth, style));

    [Fact]
    public void A_table_without_rows_fails_after_the_screen_has_opened()
    {
        _game.Dispose();
        _game = new MenuGame();
        _game.WriteData("LevelDetective/QuestCalendar.txt", "[]");

        // Called directly rather than through Open, so that the exception can be caught and the
        // screen looked at afterwards.
        var failure = Assert.Throws<InvalidDataException>(() => _game.Calendar.ShowUI(null));

        Assert.Contains("LevelDetective/QuestCalendar", failure.Message, StringComparison.Ordinal);
        // The screen exists although the call threw, so the rows are checked only after it has
        // been opened.
        Assert.True(_game.Calendar.DailyChallengeUI.Exists());
    }

    /// <summary>
    /// Writes one row a day, both ends included. The level is the day of the year, so it starts
    /// again at 1 in January: 2026/12/27 has 361 and 2027/01/31 has 31.
    /// </summary>
    private static string CalendarTable(DateTime from, DateTime to)
    {
        var rows = new List<string>();
        for (var date = from; date <= to; date = date.AddDays(1))
        {
            // The invariant culture keeps the slashes and the Gregorian year whatever the
            // machine's culture is.
            rows.Add($$"""{"date": "{{date.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture)}}", "level": {{date.DayOfYear}}}""");
        }

        return "[" + string.Join(",\n", rows) + "]";
    }

    /// <summary>
    /// The table has to be on disk before the calendar opens, because opening reads it; the frame
    /// after that lets the new screen run once before a test touches it.
    /// </summary>
    private (MenuGame, DailyChallengeUI) Open(string table, CultureInfo? culture)
    {
        var game = new MenuGame(culture: culture);
        game.WriteData("LevelDetective/QuestCalendar.txt", table);
        var calendar = game.OpenCalendar((level, ads) => _plays.Add((level, ads)));
        game.Game.Frame();
        return (game, calendar);
    }

    private void Reopen(string table)
    {
        _game.Dispose();
        (_game, _calendar) = Open(table, culture: null);
    }

    /// <summary>
    /// Slots may be empty or their cells destroyed, so existence is tested before the scene object
    /// is touched.
    /// </summary>
    private List<CalendarDateUI> ShownCells() => [.. _calendar._dateUIs!.Where(c => c.Exists() && c.SceneObject.ActiveSelf).Select(c => c!)];

    /// <summary>
    /// Relies on the shown cells belonging to a single month; a day that is not shown, or shown
    /// twice, throws.
    /// </summary>
    private CalendarDateUI Cell(int day) => ShownCells().Single(c => c.GetDate().Day == day);
}
