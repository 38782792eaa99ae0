/*
 * Checks two sets of pure rules, when the daily reward opens and which entry of a swipe list is
 * centred. Times go in as whole seconds since the Unix epoch, and a claim is stamped with its
 * local midnight, not with its own moment. Swipe positions run from 0 at the first entry to 1 at
 * the last.
 */
using Game.Hub;

namespace Game.Tests.Hub;

public sealed class DailyAndMapRulesTests
{
    private static int Seconds(DateTime utc) => (int)(utc - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The local date's midnight read as UTC, for a device at that offset.</summary>
    private static int Today(DateTime utc, int offsetHours) => Seconds(DateTime.SpecifyKind(utc.AddHours(offsetHours).Date, DateTimeKind.Utc));

    /// <summary>
    /// Both conditions must hold. At offset 2, a claim at 08:00 is stamped 00:00; asking at 23:00
    /// is already the next local date, but only 23 hours after the stamp, so it stays closed. At
    /// offset -5, asking at 03:00 is 27 hours after the stamp but still 22:00 on the claim's local
    /// date, so it stays closed too. The last row asks a day before the claim.
    /// </summary>
    public static TheoryData<int, string, string, bool> Claims => new()
    {
        // offset, claimed (UTC), asked again (UTC), open
        { 2, "2026-12-10 08:00", "2026-12-10 23:00", false },
        { 2, "2026-12-10 08:00", "2026-12-11 00:30", true },
        { 2, "2026-12-10 08:00", "2026-12-10 23:59", false },
        { -5, "2026-12-11 01:00", "2026-12-11 03:00", false },
        { -5, "2026-12-11 01:00", "2026-12-11 04:59", false },
        { -5, "2026-12-11 01:00", "2026-12-11 05:01", true },
        { 0, "2026-12-10 23:59", "2026-12-11 00:01", true },
        { 0, "2026-12-10 23:59", "2026-12-12 00:01", true },
        { 0, "2026-12-10 12:00", "2026-12-09 12:00", false },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void The_daily_reward_opens_once_a_day_has_passed_and_a_new_local_date_has_begun(int offset, string claimed, string asked, bool open)
    {
        var claim = DateTime.SpecifyKind(DateTime.Parse(claimed, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var again = DateTime.SpecifyKind(DateTime.Parse(asked, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var stamp = Today(claim, offset);

        Assert.Equal(open, DailyGate.IsOpen(stamp, Seconds(again), Today(again, offset)));
    }

    [Fact]
    public void A_first_claim_with_no_stamp_always_opens()
    {
        var now = new DateTime(2026, 12, 10, 8, 0, 0, DateTimeKind.Utc);

        // A stamp of 0 means no claim yet.
        Assert.True(DailyGate.IsOpen(0, Seconds(now), Today(now, -11)));
    }

    [Fact]
    public void Five_entries_stop_every_quarter_with_windows_a_quarter_wide()
    {
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], Enumerable.Range(0, 5).Select(i => SwipeStops.Stop(i, 5)));
        // Stops lie 0.25 apart, so a window reaches 0.125 to each side: 0.12 belongs to entry 0
        // and 0.13 to entry 1.
        Assert.Equal([0, 0, 1, 2, 3, 4], new[] { 0f, 0.12f, 0.13f, 0.5f, 0.87f, 1f }.Select(p => SwipeStops.WindowOf(p, 5)));
    }

    /// <summary>
    /// Window edges are exclusive, even the outer ones at -0.125 and 1.125. These values are exact
    /// in binary, so rounding cannot push them to one side.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.375f)]
    [InlineData(0.875f)]
    [InlineData(-0.125f)]
    [InlineData(1.125f)]
    public void A_position_on_the_edge_of_two_windows_or_beyond_the_ends_centres_nothing(float position) =>
        Assert.Null(SwipeStops.WindowOf(position, 5));

    [Theory]
    [InlineData(1, -3f, 0)]
    [InlineData(1, 0.7f, 0)]
    [InlineData(0, 0.5f, null)]
    public void A_list_of_one_keeps_it_centred_and_a_list_of_none_centres_nothing(int count, float position, int? centred)
    {
        Assert.Equal(centred, SwipeStops.WindowOf(position, count));
        // Dividing the index by count minus one would give 0/0 for a single entry, so short lists
        // need their own answer of 0.
        Assert.Equal(0f, SwipeStops.Stop(0, count));
    }
}
