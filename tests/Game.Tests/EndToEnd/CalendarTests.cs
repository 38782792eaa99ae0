/*
 * Walks the calendar as a player does: opens its tab, picks days, turns months and presses Play.
 * With today at 27 December, the 27th plays at once, the 20th costs a rewarded video and the 29th
 * is refused. The videos are counted from the advertisement service's record of shows, and the
 * round that follows is recognised by its "Day 1" text.
 */
using Engine;
using Game.Duskfang;
using Harness;
using Services;

namespace Game.Tests.EndToEnd;

/// <summary>The daily-challenge calendar, page 2 of the main menu, on 27 December 2026.</summary>
public sealed class CalendarTests : PlayerSession
{
    private static DailyChallengeUI Calendar => Shown<DailyChallengeUI>();

    private static string Month => Part(Calendar, "BannerMonthText").GetComponent<Label>()!.Text;

    private int RewardedVideos => Game.Services.Ads.Shows.Count(s => s.Type == AdType.RewardedVideo);

    private void OpenCalendar()
    {
        Tap(Shown<DownContainerUI>(), "TabDaily");
        Game.Seconds(1f);
    }

    /// <summary>
    /// Only the day number is compared, and Single throws unless exactly one active cell carries
    /// it.
    /// </summary>
    private void TapDay(int day) =>
        Hands.Tap(Scene.FindObjectsOfType<CalendarDateUI>().Single(c => c.SceneObject.ActiveInHierarchy && c.GetDate().Day == day).SceneObject);

    [Fact]
    public void The_calendar_opens_on_today_and_plays_today_at_once()
    {
        OpenCalendar();

        Assert.Equal("Dec 2026", Month);
        Assert.Equal(new DateTime(2026, 12, 27), Calendar.CurrentSelectedDateUI);
        Assert.True(IsPartShown(Calendar, "PlayIcon") && !IsPartShown(Calendar, "AdIcon"), "today plays without an advertisement");
        Tap(Calendar, "ButtonPlay");

        Assert.Equal(0, RewardedVideos);
        Assert.Equal("Day 1", Shown<DuskfangMenuInGameDetectiveUI>().TextLevel!.Text);
        Game.Logs.ExpectNoGuardReports();
    }

    [Fact]
    public void A_past_day_plays_after_a_rewarded_video_and_a_future_one_cannot_be_played()
    {
        OpenCalendar();
        TapDay(29);
        Assert.True(IsPartShown(Calendar, "ButtonUnavailable") && !IsPartShown(Calendar, "ButtonPlay"), "a future day cannot be played");

        TapDay(20);
        Assert.True(IsPartShown(Calendar, "AdIcon"), "a past day shows the advertisement on Play");
        Tap(Calendar, "ButtonPlay");
        // Gives the video's result a few frames to come back and start the round.
        Game.Frames(3);

        Assert.Equal(1, RewardedVideos);
        Assert.Equal("Day 1", Shown<DuskfangMenuInGameDetectiveUI>().TextLevel!.Text);
        Game.Logs.ExpectNoGuardReports();
    }

    [Fact]
    public void The_month_arrows_go_back_to_earlier_months_but_not_past_today_s()
    {
        OpenCalendar();
        Tap(Calendar, "ButtonNextMonth");
        // December is the current month, so the arrow forward must leave it showing.
        Assert.Equal("Dec 2026", Month);

        Tap(Calendar, "ButtonPrevMonth");

        Assert.Equal("Nov 2026", Month);
        // Going back selects the last day of the earlier month, which is past and so shows the
        // advertisement icon.
        Assert.Equal(new DateTime(2026, 11, 30), Calendar.CurrentSelectedDateUI);
        Assert.True(IsPartShown(Calendar, "AdIcon"));
    }
}
