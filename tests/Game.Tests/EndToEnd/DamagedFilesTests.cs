using System.Text;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Every file the game reads from its data folder, damaged in every way a disk, an editor or a hostile hand can
/// damage it: the game starts, draws its menu, says one line naming the file, keeps a copy of a file it writes
/// itself (the next save replaces the original), and loses nothing else.
/// </summary>
public sealed class DamagedFilesTests : PlayerSession
{
    private const string Progress = """{"mainLevel":3,"storyLevel":1,"dailyChallengeLevel":1,"boosterDetective":0,"coin":40}""";

    /// <summary>How a file is read: which files the game writes itself, and when a damaged one is noticed.</summary>
    private enum Reader
    {
        /// <summary>Written by the game, read at start; a damaged one is kept as ".bad".</summary>
        Own,

        /// <summary>A table read at start; the game goes on without it.</summary>
        StartTable,

        /// <summary>A table of the menu's later steps: those stop, the screens before them stay.</summary>
        MenuTable,

        /// <summary>The level table, read by Play: a damaged one starts no round.</summary>
        LevelTable,

        /// <summary>Read as each round starts; the round starts without it.</summary>
        RoundTable,

        /// <summary>Remote values, read by the start-up fetch, which then answers defaults.</summary>
        RemoteValues,
    }

    /// <param name="WorksEmpty">A table that the game can do without rows of, which null reads as.</param>
    private sealed record DataFile(string Path, string Named, Reader Reader, string Sample, string WrongTypes, string? DuplicateKeys, string? OutOfRange, bool WorksEmpty = false);

    private static readonly DataFile[] DataFiles =
    [
        new("settings.json", "settings.json", Reader.Own, """{"int":{"SOUND":0,"MUSIC":1},"float":{},"string":{}}""",
            """{"int":{"SOUND":"off"}}""", """{"int":{"SOUND":0,"SOUND":0}}""", """{"int":{"SOUND":1e99}}"""),
        new(SaveFile.GamePlay, SaveFile.GamePlay, Reader.Own, Progress,
            """{"mainLevel":[3]}""", """{"mainLevel":3,"mainLevel":3,"coin":40}""", """{"mainLevel":1e40}"""),
        new("remote_config.json", "remote_config.json", Reader.RemoteValues, """{"int_level":10}""",
            "[10]", """{"int_level":10,"int_level":10}""", null),
        new("LevelDuskfang/Level.txt", "LevelDuskfang/Level", Reader.LevelTable, Shipped("LevelDuskfang/Level.json"),
            """[{"level":"one","x":0,"y":0}]""", """[{"level":1,"level":1,"x":0,"y":0,"good":true,"open":true},{"level":1,"x":1,"y":0,"good":false}]""",
            """[{"level":1,"x":2147483647,"y":0}]"""),
        new("LevelDuskfang/Name.txt", "LevelDuskfang/Name", Reader.StartTable, Shipped("LevelDuskfang/Name.json"),
            "[null]", """[{"id":"m","name":"Adam","name":"Abel","gender":"male"},{"id":"f","name":"Eve","gender":"female"}]""", null, WorksEmpty: true),
        new("LevelDuskfang/MainStory.txt", "LevelDuskfang/MainStory", Reader.StartTable, Shipped("LevelDuskfang/MainStory.json"),
            """[{"id":1,"level":"one"}]""", """[{"id":1,"id":1,"level":1,"nextlevel":true}]""", """[{"id":1,"level":99999999999}]""", WorksEmpty: true),
        new("LevelDuskfang/Tutorial.txt", "LevelDuskfang/Tutorial", Reader.RoundTable, Shipped("LevelDuskfang/Tutorial.json"),
            """{"tutorialDatas":[]}""", null, """[{"id":1e40}]""", WorksEmpty: true),
        new("LevelDetective/QuestCalendar.txt", "LevelDetective/QuestCalendar", Reader.MenuTable, Shipped("LevelDetective/QuestCalendar.json"),
            """[{"date":[],"level":1}]""", """[{"date":"2026/07/01","date":"2026/07/01","level":1}]""", """[{"date":"2026/07/01","level":1e40}]"""),
        new("LevelDetective/QuestStory.txt", "LevelDetective/QuestStory", Reader.MenuTable, Shipped("LevelDetective/QuestStory.json"),
            """{"questStoryDatas":[]}""", """[{"id":1,"name":"First Night","name":"First Night","level":3}]""", """[{"id":1,"name":"A","level":1e40}]""", WorksEmpty: true),
    ];

    private static readonly string[] Damages =
        ["truncated", "empty", "null", "binary", "invalid UTF-8", "lone surrogate", "BOM", "deep nesting", "huge", "wrong types", "duplicate keys", "out-of-range numbers"];

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in DataFiles)
        {
            foreach (var damage in Damages)
            {
                if (Damaged(file, damage) is not null)
                {
                    cases.Add(file.Path, damage);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_says_one_line_naming_the_file_and_plays_on(string path, string damage)
    {
        var file = DataFiles.Single(f => f.Path == path);
        var (bytes, readable) = Damaged(file, damage)!.Value;
        if (path != SaveFile.GamePlay)
        {
            WriteData(SaveFile.GamePlay, Encoding.UTF8.GetBytes(Progress));
        }

        WriteData(path, bytes);
        Restart();
        // Long enough for the remote values' fetch, which is answered a frame after it is asked.
        Game.Frames(5);

        var naming = Game.Logs.Entries.Where(e => e.Level != Engine.LogLevel.Info && e.Text.Contains(file.Named, StringComparison.Ordinal)).ToList();
        Assert.True(IsShown<MainMenuUI>(), "the main page is drawn");
        if (readable)
        {
            Assert.Empty(naming);
        }
        else if (file.Reader is not (Reader.LevelTable or Reader.RoundTable))
        {
            Assert.Single(naming);
        }

        if (file.Reader == Reader.Own && !readable)
        {
            Assert.Equal(bytes, File.ReadAllBytes(Game.DataPath(path + SaveFile.BadSuffix)));
        }
        else
        {
            Assert.False(File.Exists(Game.DataPath(path + SaveFile.BadSuffix)));
        }

        if (file.Reader == Reader.MenuTable && !readable)
        {
            // The menu's later steps stop as they always have for a broken table; the game still runs.
            Game.Frames(3);
            return;
        }

        Assert.False(file.Reader == Reader.StartTable && !readable && Game.Errors.Any(e => e.Contains("   at ", StringComparison.Ordinal)), "no stack, only the line");
        TapPlay();
        if (file.Reader == Reader.LevelTable && !readable)
        {
            Assert.Single(Game.Errors, e => e.Contains(file.Named, StringComparison.Ordinal));
            Assert.False(IsShown<DuskfangMenuInGameDetectiveUI>());
            return;
        }

        if (file.Reader == Reader.RoundTable && !readable)
        {
            Assert.Single(Game.Errors, e => e.Contains(file.Named, StringComparison.Ordinal));
        }

        // Nothing else is lost: the saved progress plays on (a damaged save starts afresh, a changed table may lack the level).
        var expectedDay = path == SaveFile.GamePlay && !readable ? "Day 1"
            : path == "LevelDuskfang/Level.txt" && damage == "duplicate keys" ? "Day 1"
            : "Day 3";
        Assert.Equal(expectedDay, Shown<DuskfangMenuInGameDetectiveUI>().TextLevel!.Text);
        Game.Logs.ExpectNoGuardReports($"{path}, {damage}");
    }

    /// <summary>The damaged bytes and whether they still hold a readable file; null when the damage makes no
    /// sense for the file.</summary>
    private static (byte[] Bytes, bool Readable)? Damaged(DataFile file, string damage)
    {
        var sample = Encoding.UTF8.GetBytes(file.Sample);
        var firstQuote = file.Sample.IndexOf('"', StringComparison.Ordinal) + 1;
        return damage switch
        {
            "truncated" => (sample[..(sample.Length / 2)], false),
            "empty" => ([], false),
            // A table of null is an empty table.
            "null" => ("null"u8.ToArray(), file.WorksEmpty),
            "binary" => (Binary(), false),
            "invalid UTF-8" => ([.. Encoding.UTF8.GetBytes(file.Sample[..firstQuote]), 0xFF, .. Encoding.UTF8.GetBytes(file.Sample[firstQuote..])], false),
            "lone surrogate" => (Encoding.UTF8.GetBytes(file.Sample.Insert(firstQuote, "\\ud800")), false),
            "BOM" => ([0xEF, 0xBB, 0xBF, .. sample], true),
            "deep nesting" => (Encoding.UTF8.GetBytes(new string('[', 100_000)), false),
            "huge" => ([.. sample, .. Enumerable.Repeat((byte)' ', 3 << 20)], true),
            "wrong types" => (Encoding.UTF8.GetBytes(file.WrongTypes), false),
            "duplicate keys" when file.DuplicateKeys is { } duplicate => (Encoding.UTF8.GetBytes(duplicate), true),
            "out-of-range numbers" when file.OutOfRange is { } outOfRange => (Encoding.UTF8.GetBytes(outOfRange), false),
            _ => null,
        };
    }

    private static byte[] Binary()
    {
        var bytes = new byte[512];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private static string Shipped(string resource) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", resource));

    private void WriteData(string relative, byte[] bytes)
    {
        var path = Game.DataPath(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
