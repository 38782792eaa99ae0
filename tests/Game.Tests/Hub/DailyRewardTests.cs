/*
 * Checks that the daily reward gate pays once per local calendar day, and only for a date later
 * than the last claim. Claim passes a callback that raises _paid, so the count shows how often the
 * gate paid. Each timed test moves the hub host's fixed clock between claims, so no real time is
 * involved.
 */
using Engine;
using Game.Hub;

namespace Game.Tests.Hub;

public sealed class DailyRewardTests : IDisposable
{
    private readonly HubGame _hub = new();
    private int _paid;

    public void Dispose() => _hub.Dispose();

    private static DailyRewardManager Daily => DailyRewardManager.Instance!;

    private FixedClock Clock => _hub.Game.Host.Clock;

    private void Claim() => Daily.CheckDailyReward(() => _paid++);

    [Fact]
    public void An_evening_claim_west_of_utc_is_paid_again_only_after_local_midnight()
    {
        Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Minus5", TimeSpan.FromHours(-5), "Minus5", "Minus5");
        // 01:00 UTC on the 11th is 20:00 on the 10th at UTC-5, so this local day lasts until 05:00
        // UTC.
        Clock.UtcNow = new DateTime(2026, 12, 11, 1, 0, 0, DateTimeKind.Utc);

        Claim();
        Claim();
        Clock.UtcNow = new DateTime(2026, 12, 11, 4, 59, 0, DateTimeKind.Utc);
        Claim();
        Assert.Equal(1, _paid);

        Clock.UtcNow = new DateTime(2026, 12, 11, 5, 1, 0, DateTimeKind.Utc);
        Claim();
        Assert.Equal(2, _paid);
        // The key holds midnight of the local date, labelled as UTC, in seconds since 1970, and
        // not the moment of the claim.
        Assert.Equal((int)(new DateTime(2026, 12, 11, 0, 0, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds, Settings.GetInt(HubManagersTemplate.DailyRewardKey));
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_until_a_new_date_after_the_claim()
    {
        Clock.UtcNow = new DateTime(2026, 12, 20, 12, 0, 0, DateTimeKind.Utc);
        Claim();

        Clock.UtcNow = new DateTime(2026, 12, 18, 12, 0, 0, DateTimeKind.Utc);
        Claim();
        Clock.UtcNow = new DateTime(2026, 12, 21, 0, 30, 0, DateTimeKind.Utc);
        Claim();

        Assert.Equal(2, _paid);
    }

    [Fact]
    public void Without_a_key_the_gate_logs_and_pays_nothing()
    {
        Daily.DAILY_REWARD = "";

        Claim();

        Assert.Equal(0, _paid);
        Assert.Single(_hub.Game.Errors);
    }
}
