using System.Text.Json;
using Engine;
using Game.App;
using Game.Duskfang;
using Game.Tests.Duskfang;
using Services;

namespace Game.Tests.Startup;

/// <summary>The calendar's and the challenge list's ways into a level, which all end in the main menu's Play.</summary>
public sealed class PickTests : IDisposable
{
    // Today in the harness is 2026/12/27; level 3 is the saved one and the only one with cards.
    private const string Calendar = """
        [{"date": "2026/11/01", "level": 20}, {"date": "2026/12/24", "level": 24}, {"date": "2026/12/27", "level": 27}]
        """;

    private const string Challenges = """
        [{"id": 1, "name": "Alpha", "level": 31}, {"id": 2, "name": "", "level": 32}, {"id": 3, "name": "Beta", "level": 40}]
        """;

    private readonly LaunchedGame _launched = LaunchedGame.With(
        ("LevelDuskfang/Level.txt", LevelRows.Table(LevelRows.Row(3, 0, 0, good: true), LevelRows.Row(3, 1, 0, good: true))),
        ("LevelDetective/QuestCalendar.txt", Calendar),
        ("LevelDetective/QuestStory.txt", Challenges),
        LaunchedGame.Save(3));

    public PickTests()
    {
        _launched.Game.Frame();
        Ads.MakeReady(AdType.RewardedVideo);
        _launched.Game.Seconds(1f);
    }

    public void Dispose() => _launched.Dispose();

    private ScriptedAdMediation Ads => _launched.Game.Services.Ads;

    private static DuskfangSaveDataManager Saves => DuskfangSaveDataManager.Instance!;

    private static bool RoundStarted => Scene.FindObjectOfType<DuskfangMenuInGameDetectiveUI>().Exists();

    private int RewardedVideosShown => Ads.Shows.Count(show => show.Type == AdType.RewardedVideo);

    public static TheoryData<int, ScriptedAdOutcome, string, int, bool> CalendarPicks => new()
    {
        // day of December, how a video ends, the log line, videos shown, round started
        { 27, ScriptedAdOutcome.ClosedEarly, "level : 27 : False", 0, true },
        { 24, ScriptedAdOutcome.WatchedToEnd, "level : 24 : True", 1, true },
        { 24, ScriptedAdOutcome.ClosedEarly, "level : 24 : True", 1, false },
    };

    [Theory]
    [MemberData(nameof(CalendarPicks))]
    public void A_calendar_date_plays_at_once_today_and_after_a_watched_video_on_a_past_day(int day, ScriptedAdOutcome outcome, string logLine, int videos, bool started)
    {
        Ads.NextOutcome = outcome;
        _launched.Player.Tap("TabDaily");
        _launched.Game.Seconds(1f);
        var calendar = LaunchedGame.Screen<DailyChallengeUI>();
        _launched.Player.Tap(calendar._dateUIs!.OfType<CalendarDateUI>().Single(cell => cell.GetDate() == new DateTime(2026, 12, day)).SceneObject);

        _launched.Player.Tap(calendar._btnPlay!);
        _launched.Game.Seconds(1f);

        Assert.Contains(logLine, _launched.Game.InfoLines);
        Assert.Equal(videos, RewardedVideosShown);
        Assert.Equal(started, RoundStarted);
        Assert.Equal(DuskfangGameModeType.Normal, Saves.GameMode);
        if (started)
        {
            Assert.Equal(3, DuskfangGameMode.Instance!.CurrentLevel);
            Assert.Equal(1, Saves.DuskfangSaveData.dailyChallengeLevel);
        }
        else
        {
            Assert.Equal(day, Saves.DuskfangSaveData.dailyChallengeLevel);
            Assert.Equal(1, SavedDailyChallengeLevel());
        }
    }

    [Theory]
    [InlineData(ScriptedAdOutcome.WatchedToEnd, true)]
    [InlineData(ScriptedAdOutcome.ClosedEarly, false)]
    public void A_challenge_group_sets_a_story_run_and_plays_after_a_watched_video(ScriptedAdOutcome outcome, bool started)
    {
        Ads.NextOutcome = outcome;
        var list = LaunchedGame.Screen<StoryLevelUI>();
        var alpha = Enumerable.Range(0, list.Content!.ChildCount).Select(i => list.Content.GetChild(i).SceneObject.GetComponent<StoryLevelItem>())
            .OfType<StoryLevelItem>().Single(item => item.TextName!.Text == "Alpha");

        // The list is a screen of its own that the paged menu covers, out of a finger's reach: its button is pressed directly.
        alpha.ButtonPlay!.OnClick.Invoke();
        _launched.Game.Seconds(1f);

        Assert.Contains("level : 31", _launched.Game.InfoLines);
        Assert.Equal(1, RewardedVideosShown);
        Assert.Equal(DuskfangGameModeType.Story, Saves.GameMode);
        Assert.Equal([31, 32], Saves.StoryLevels);
        Assert.Equal(0, Saves.IndexStoryLevel);
        Assert.Equal(started, RoundStarted);
        Assert.Equal(started ? 1 : 31, Saves.DuskfangSaveData.dailyChallengeLevel);
    }

    // The file on disk: a pick that ends without a round writes nothing, so it still holds what start-up read.
    private int SavedDailyChallengeLevel()
    {
        using var saved = JsonDocument.Parse(File.ReadAllText(_launched.Game.DataPath(SaveFile.GamePlay)));
        return saved.RootElement.GetProperty("dailyChallengeLevel").GetInt32();
    }
}
