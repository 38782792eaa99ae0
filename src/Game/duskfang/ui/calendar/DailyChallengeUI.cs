/*
 * Draws one month of day cells and keeps the selected day, its labels and the Play button in step.
 * Setup lays out a month and picks a first selection; a tapped cell calls OnSelectDate, and the
 * arrows go through ChangeMonth, which hides the old cells and runs Setup again. Cells are created
 * on demand and reused from one month to the next. Awake must have stored today's date before
 * Setup runs, since selection, availability and the advertisement icon depend on it. Play only
 * invokes ActionPlayDate, whose handler reads the selected date and ShowAdsToPlay back from this
 * screen.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The daily-challenge calendar, page 2 of the main menu: one month as a grid of day cells, Monday first, the
/// month arrows, the selected day on the Play button and in the status line, and the badge bar. Months run from
/// the first one whose 1st is not before the table's start date up to today's month.
/// </summary>
public partial class DailyChallengeUI : UIController, IScreen
{
    public static string Path => "Duskfang/DailyChallengeUI";

    public const int DAILY_START_YEAR = 2023;

    public Action? onDailyFlowFinished;

    public Action? onNoInternetExceptionTriggered;

    [Serialized]
    internal RectTransform? _calendarDatesContent;

    [Serialized]
    internal RectTransform? _calendarDateTextsContent;

    [Serialized]
    internal CalendarDateUI? _calendarDateTemplate;

    [Serialized]
    internal Label? _bannerMonthText;

    [Serialized]
    internal Label? _btnDateText;

    [Serialized]
    internal Label? _statusDateText;

    [Serialized]
    internal SceneObject? _btnPlay;

    [Serialized]
    internal SceneObject? _btnComplete;

    [Serialized]
    internal SceneObject? _btnUnavailable;

    [Serialized]
    internal SceneObject? _adIcon;

    [Serialized]
    internal SceneObject? _playIcon;

    /// <summary>
    /// Holds the 1st of the month shown once Setup has run; ChangeMonth relies on that when it
    /// compares months.
    /// </summary>
    internal DateTime _currentMonth;

    /// <summary>
    /// Midnight of the day Awake ran, so it compares equal to a cell's date without any time part
    /// in the way.
    /// </summary>
    internal DateTime _todayDate;

    /// <summary>
    /// Null until Setup selects a cell; CurrentSelectedDateUI and UpdatePlayButtonStatus need it
    /// set.
    /// </summary>
    internal CalendarDateUI? _currentSelectedDateUI;

    /// <summary>
    /// Indexed by position in the grid, not by day of the month; a slot stays null until some month
    /// first needs it.
    /// </summary>
    internal CalendarDateUI?[]? _dateUIs;

    internal int _winCount;

    /// <summary>When set, a past day plays without a rewarded video.</summary>
    [Serialized]
    internal bool _rewardedPlayDisabled;

    public DateTime DailyStartDate { get; set; }

    [Serialized]
    internal ProgressBarUI? _progressBarUI;

    /// <summary>
    /// Assigned by DailyChallengeManager.ShowUI; it runs at the press, so it sees the selection of
    /// that moment.
    /// </summary>
    public Action? ActionPlayDate;

    internal DailyLevelCompleteUI? _completeUI;

    /// <summary>The date of the selected cell.</summary>
    public DateTime CurrentSelectedDateUI => _currentSelectedDateUI!.GetDate();

    /// <summary>Whether the Play button shows the advertisement icon, so playing the day costs a rewarded video.</summary>
    public bool ShowAdsToPlay => _adIcon!.ActiveSelf;

    /// <summary>
    /// Accepts any day of the month. Given completeDate, it selects that day instead of the
    /// default; the value must be a midnight inside the month, or no cell matches. It does not hide
    /// cells left from another month, so call ResetCalendar first when the month changes.
    /// </summary>
    public void Setup(DateTime month, DateTime? completeDate = null)
    {
        var grid = CalendarMonthGrid.Of(month);
        _currentMonth = grid.First;
        _dateUIs ??= new CalendarDateUI?[CalendarMonthGrid.MaxDays];
        // Six weeks occur when, for example, a 31-day month starts on a Sunday: 6 days before, 31
        // in it and 5 after make 42. Both containers then sit higher to make room for the extra
        // row.
        var tall = grid.Days == CalendarMonthGrid.MaxDays;
        _calendarDateTextsContent!.AnchoredPosition = new Vector2(0f, tall ? -35f : -100f);
        _calendarDatesContent!.AnchoredPosition = new Vector2(0f, tall ? -185f : -260f);
        _winCount = 0;
        var found = false;
        for (var i = 0; i < grid.Days; i++)
        {
            var date = grid.DateAt(i);
            // Days of the neighbouring months get no cell, but still use up an index, which keeps
            // the 1st under its weekday.
            if (!grid.Contains(date))
            {
                continue;
            }

            var cell = CellAt(i);
            var data = new CalendarDateItemData { Date = date, IsCompleted = false };
            if (!found)
            {
                // Without completeDate, today or the month's last day qualifies. Reaching today
                // sets found, so the last day is no longer considered; in a past month today never
                // comes up and the last day is selected.
                data.IsSelected = completeDate is { } complete ? date == complete : date == _todayDate || date == grid.Last;
                found = data.IsSelected && (completeDate is not null || date == _todayDate);
            }

            if (data.IsSelected)
            {
                _currentSelectedDateUI = cell;
            }

            // Contains has already kept the date inside the month, so the comparison with today
            // decides. A future day turns grey but can still be selected.
            data.IsAvailable = date <= grid.Last && date <= _todayDate && date >= grid.First;
            // Assigned rather than added, so a reused cell keeps a single handler.
            cell.OnClickedFunc = OnSelectDate;
            cell.Setup(data);
        }

        // These read the selected cell, so they have to follow the loop.
        UpdateBtnDateText();
        UpdateBannerMonthText();
        UpdatePlayButtonStatus();
        _progressBarUI!.UpdateBadgeIcon(_winCount + 15, _currentMonth);
    }

    public void OnSelectDate(CalendarDateUI cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        // The old cell is cleared before the new one is marked, so tapping the selected cell again
        // leaves it selected.
        if (_currentSelectedDateUI.Exists())
        {
            _currentSelectedDateUI.SetSelect(false);
        }

        cell.SetSelect(true);
        _currentSelectedDateUI = cell;
        UpdateBtnDateText();
        UpdatePlayButtonStatus();
    }

    public void OnNextMonthClicked() => ChangeMonth(1);

    public void OnPrevMonthClicked() => ChangeMonth(-1);

    public void OnPlayClicked() => ActionPlayDate?.Invoke();

    public void ChangeMonth(int months)
    {
        var target = _currentMonth.AddMonths(months);
        // Both months are compared by their 1st. With today on 15 March, 1 March passes and 1
        // April is refused; with a start date of 10 January, 1 January is refused and February is
        // the earliest month.
        if (target > _todayDate || target < DailyStartDate)
        {
            return;
        }

        // Setup only activates the cells the new month uses; without this, a cell in the first row
        // could stay visible before the new month's 1st.
        ResetCalendar();
        _currentMonth = target;
        Setup(target);
    }

    /// <summary>Hides every cell made so far.</summary>
    public void ResetCalendar()
    {
        foreach (var cell in _dateUIs ?? [])
        {
            if (cell.Exists())
            {
                cell.SceneObject.SetActive(false);
            }
        }
    }

    public void UpdateBtnDateText()
    {
        if (!_currentSelectedDateUI.Exists())
        {
            return;
        }

        // In English, 5 March becomes "Mar 5" with a small raised "th".
        var text = ToDateString(_currentSelectedDateUI.GetDate(), 10, 18, false, 0);
        _btnDateText!.Text = text;
        _statusDateText!.Text = text;
    }

    public void UpdateBannerMonthText() => _bannerMonthText!.Text = _currentMonth.ToString("MMM yyy", DeviceCulture);

    public void UpdatePlayButtonStatus()
    {
        // Both dates are midnights, so this is a whole number: 1 for tomorrow, 0 for today, -3 for
        // three days ago.
        var days = (CurrentSelectedDateUI - _todayDate).Days;
        _btnPlay!.SetActive(days <= 0);
        _btnComplete!.SetActive(false);
        _btnUnavailable!.SetActive(days > 0);
        // The icons keep their previous state for a future day, so ShowAdsToPlay is meaningful
        // only for a day that can be played.
        if (days > 0)
        {
            return;
        }

        // Today is free, and so is a past day when rewarded play is disabled. The icon set from
        // this is also what ShowAdsToPlay reports to the Play handler, so it decides more than the
        // look.
        var free = days == 0 || _rewardedPlayDisabled;
        _adIcon!.SetActive(!free);
        _playIcon!.SetActive(free);
    }

    /// <summary>
    /// The day with its ordinal suffix raised by offset and sized subStrSize, and the month's name in the device's
    /// language (full or abbreviated): day first for style 1, month first otherwise.
    /// </summary>
    public string ToDateString(DateTime date, int offset, int subStrSize, bool useMonthFull, int style)
    {
        var day = date.Day.ToString(CultureInfo.InvariantCulture);
        // The tags are rich text for the label; the invariant culture keeps their numbers in a
        // form that does not vary with the device.
        var suffix = string.Create(CultureInfo.InvariantCulture, $"<voffset={offset}><size={subStrSize}>{ToDateSubString(date)}</size></voffset>");
        var month = date.ToString(useMonthFull ? "MMMM" : "MMM", DeviceCulture);
        return style == 1 ? $"{day}{suffix} {month}" : $"{month} {day}{suffix}";
    }

    /// <summary>The English ordinal suffix of the day of the month.</summary>
    public string ToDateSubString(DateTime date) => date.Day switch
    {
        1 or 21 or 31 => "st",
        2 or 22 => "nd",
        3 or 23 => "rd",
        _ => "th",
    };

    public void ShowDailyLevelCompletedUI()
    {
        _completeUI = AppManager.Instance!.Show<DailyLevelCompleteUI>();
        _completeUI.onCollectPressed = CollectCompletion;
    }

    /// <summary>
    /// Without this, the field would hold the earliest possible date and every day would count as
    /// future.
    /// </summary>
    protected override void Awake() => _todayDate = Clock.Now.Date;

    private static CultureInfo DeviceCulture => Runtime.Current.Culture;

    private void CollectCompletion()
    {
        UIManager.Instance!.ReleaseUI(_completeUI, true);
        _progressBarUI!.ActionProgress();
    }

    /// <summary>
    /// Returns the cell for a grid position, creating it the first time, and shows and places it on
    /// each call.
    /// </summary>
    private CalendarDateUI CellAt(int index)
    {
        var cell = _dateUIs![index];
        if (!cell.Exists())
        {
            cell = Scene.Instantiate(_calendarDateTemplate!, _calendarDatesContent);
            _dateUIs[index] = cell;
        }

        // Needed for new and reused cells alike: the template is built hidden, and ResetCalendar
        // hides cells.
        cell.SceneObject.SetActive(true);
        var rect = (RectTransform)cell.Transform;
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        var w = rect.Rect.Width;
        var h = rect.Rect.Height;
        // Index 9 is column 2, row 1: two steps right of Monday and one step down, a step being
        // the cell's size plus 5. The shift of 333 equals three steps of 111, so it centres the
        // seven columns for a cell 106 wide; another width needs another shift.
        rect.AnchoredPosition = new Vector2(((w + 5f) * (index % 7)) - 333f, -(h + 5f) * (index / 7));
        return cell;
    }
}
