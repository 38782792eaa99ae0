using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Soak;

/// <summary>
/// The inputs that used to hang the game or exhaust its memory, timed against a frame's budget: Play from the
/// largest saved level and from one far below 1 (the search once ran up from there, parsing the table at every
/// step), and level tables whose cells lie far outside the grid (the deal once built a cell for every position).
/// Each is timed beside Play from level 1 over the shipped table, which does the same round start without the
/// search; a failure is a case that takes a frame at 60 frames a second longer than that.
/// </summary>
internal static class HangCases
{
    private const double FrameMilliseconds = 1000.0 / 60;

    public static int Run()
    {
        var failures = 0;
        var baseline = Timed("Play from a saved level of 1", () => PlayFrom(1), TimeSpan.MaxValue);
        foreach (var saved in new[] { int.MaxValue, -999 })
        {
            failures += Over(Timed($"Play from a saved level of {saved}", () => PlayFrom(saved), baseline));
        }

        foreach (var (name, table) in new[]
        {
            ("a table with x 2147483647", """[{"level":1,"x":0,"y":0},{"level":1,"x":2147483647,"y":0}]"""),
            ("a table with x 100000", """[{"level":1,"x":100000,"y":0}]"""),
            ("a table of a 75 x 1001 grid", Grid(75, 1001)),
            ("a table whose levels are all 0 or below", """[{"level":0,"x":0,"y":0},{"level":-3,"x":1,"y":0}]"""),
        })
        {
            failures += Over(Timed($"Play over {name}", () => PlayOver(table), baseline));
        }

        return failures;
    }

    /// <summary>The best of a few runs (the first warms the code up); what it spent beyond the baseline, or the
    /// time itself for the baseline.</summary>
    private static TimeSpan Timed(string name, Func<TimeSpan> run, TimeSpan baseline)
    {
        var best = Enumerable.Range(0, 4).Select(_ => run()).Skip(1).Min();
        var beyond = baseline == TimeSpan.MaxValue ? best : best - baseline;
        Console.WriteLine($"{name}: {best.TotalMilliseconds:F2} ms{(baseline == TimeSpan.MaxValue ? "" : $", {beyond.TotalMilliseconds:F2} ms beyond the baseline")}");
        return baseline == TimeSpan.MaxValue ? best : beyond;
    }

    private static int Over(TimeSpan beyond)
    {
        if (beyond.TotalMilliseconds <= FrameMilliseconds)
        {
            return 0;
        }

        Console.WriteLine("  - over a frame's budget");
        return 1;
    }

    private static TimeSpan PlayFrom(int saved)
    {
        using var game = Booted(("SaveData_Detective_GamePlay.json", $$"""{"mainLevel":{{saved}},"storyLevel":1,"dailyChallengeLevel":1,"boosterDetective":0,"coin":0}"""));
        return Play(game);
    }

    private static TimeSpan PlayOver(string table)
    {
        using var game = Booted(("LevelDuskfang/Level.txt", table));
        return Play(game);
    }

    /// <summary>What Play's tap does, from the menu's play entry to the round's screen (or the refusal).</summary>
    private static TimeSpan Play(GameHost game)
    {
        var clock = Stopwatch.StartNew();
        DuskfangSaveDataManager.Instance!.GameMode = DuskfangGameModeType.Normal;
        try
        {
            DuskfangMainMenuManager.Instance!.PlayLevel();
        }
        catch (JsonException)
        {
            // The level reader's refusal, which the game's guard reports: the outcome these tables must have.
        }

        return clock.Elapsed;
    }

    private static GameHost Booted(params (string Path, string Text)[] files)
    {
        var folder = HeadlessHost.NewTempFolder();
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }

        var game = GameHost.Launch(folder);
        game.Frames(2);
        return game;
    }

    private static string Grid(int columns, int rows)
    {
        var table = new StringBuilder("[");
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                table.Append(table.Length > 1 ? "," : "").Append("{\"level\":1,\"x\":").Append(x).Append(",\"y\":").Append(y).Append('}');
            }
        }

        return table.Append(']').ToString();
    }
}
