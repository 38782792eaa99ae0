/*
 * Looks in the program's screenshots for a dusk sky, an amber title, light cards and a Day and a
 * Night button, of which the claimed one shines and the other is dimmed. One test takes the
 * default window, one taps the two buttons through an input script, and one repeats the layout
 * checks over several window shapes, two of them with a simulated cut-out. Each run ends by itself
 * through --quit-after before its pictures and log are read.
 */
namespace Desktop.Tests.Smoke;

/// <summary>
/// xunit runs the classes of one collection one after another, so window tests that share this name
/// do not run side by side.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TestSceneSmokeTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// xunit creates the class anew for each test case, so each has its own folder; Dispose deletes
    /// it, pictures of a failed run included.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("duskfang-desktop-").FullName;

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private ProgramRun Run(params string[] args) =>
        ProgramRun.Start(display.Name, ["--data-dir", Path.Combine(_folder, "data"), .. args]);

    [SkippableFact]
    public void The_test_scene_shows_the_dusk_style_with_its_title_cards_and_buttons()
    {
        display.SkipUnlessAvailable();
        var run = Run("--screenshot", Shot("default"), "--after", "1", "--quit-after", "1.2");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = Png.Read(Shot("default"));
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(Looks.DistinctColours(png) > 200, "the frame is not blank or flat");
        Assert.True(Looks.Dusk(png[5, 5]) && Looks.Dusk(png[534, 5]), "the sky at the top is deep indigo");
        Assert.True(Looks.MostStrokesInARow(png, Looks.Amber, 0.05f, 0.3f) >= 12, "an amber title is written near the top");
        Assert.True(Looks.Count(png, Looks.Ivory, 0.1f, 0.25f, 0.9f, 0.8f) > 20000, "light cards fill the middle");
        // Day is sought in the left half and Night in the right, both from row 720 down. More than
        // 3000 pixels of a button's bright colour means lit, fewer than 500 dimmed.
        Assert.True(Looks.Count(png, Looks.DayYellow, 0, 0.75f, 0.5f, 1) > 3000, "a Day button sits at the bottom left");
        Assert.True(Looks.Count(png, Looks.NightBlue, 0.5f, 0.75f, 1, 1) < 500, "the Night button is dimmed while Day is claimed");
        // Blue is left out of the test, so dark blue ink counts as well as near black.
        Assert.True(Looks.MostStrokesInARow(png, c => c.R < 90 && c.G < 70, 0.25f, 0.85f) >= 8, "dark names are written on the cards");
        var log = File.ReadAllText(Path.Combine(_folder, "data", "duskfang.log"));
        Assert.Contains("Screenshot saved", log);
        var audio = log.Split('\n').Count(l => l.Contains("Audio device opened.", StringComparison.Ordinal) || l.Contains("No audio device is available; the game plays silently.", StringComparison.Ordinal));
        Assert.True(audio == 1, "the sound device is reported once, present or not");
    }

    [SkippableFact]
    public void Scripted_taps_reach_the_buttons_as_a_player_would_tap_them()
    {
        display.SkipUnlessAvailable();
        var script = Path.Combine(_folder, "taps.txt");
        // Both taps fall in the bottom quarter that the checks count, 365 to the right of the
        // centre at 270 and 175 to the left. Each shot comes half a second after its tap, and the
        // first must come before the second tap, or it would show Day claimed again.
        File.WriteAllText(script, "# claim Night, then Day again\n0.5 tap 365 810\n1.5 tap 175 810\n");
        var run = Run("--script", script, "--screenshot", Shot("night"), "--after", "1", "--screenshot", Shot("day"), "--after", "2", "--quit-after", "2.1");

        Assert.True(run.ExitCode == 0, run.Output);
        var night = Png.Read(Shot("night"));
        Assert.True(Looks.Count(night, Looks.NightBlue, 0.5f, 0.75f, 1, 1) > 3000, "after the tap on Night it shines");
        Assert.True(Looks.Count(night, Looks.DayYellow, 0, 0.75f, 0.5f, 1) < 500, "and Day is dimmed");
        var day = Png.Read(Shot("day"));
        Assert.True(Looks.Count(day, Looks.DayYellow, 0, 0.75f, 0.5f, 1) > 3000, "a tap on Day claims Day again");
        Assert.Contains("Playing the input script", run.Output);
    }

    /// <summary>
    /// A wide window, a tall one and two with a named cut-out; "none" leaves the --safe-area option
    /// off.
    /// </summary>
    public static TheoryData<int, int, string> Windows => new()
    {
        { 1280, 720, "none" },
        { 600, 1300, "none" },
        { 540, 960, "notch" },
        { 720, 1600, "island" },
    };

    [SkippableTheory]
    [MemberData(nameof(Windows))]
    public void The_scene_fills_any_window_and_keeps_clear_of_a_simulated_notch(int width, int height, string safeArea)
    {
        display.SkipUnlessAvailable();
        string[] notch = safeArea == "none" ? [] : ["--safe-area", safeArea];
        var name = $"{width}x{height}-{safeArea}";
        // Without --after the program chooses the moment of the shot, which has to come before the
        // end at 1.1 s.
        var run = Run(["--size", $"{width}x{height}", "--screenshot", Shot(name), "--quit-after", "1.1", .. notch]);

        Assert.True(run.ExitCode == 0, run.Output);
        var png = Png.Read(Shot(name));
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.True(Looks.Dusk(png[2, height / 2]) && Looks.Dusk(png[width - 3, height / 3]), "the sky reaches the window's sides");
        Assert.True(Looks.MostStrokesInARow(png, Looks.Amber, 0.05f, 0.35f) >= 12, "the title is written");
        // The least count grows with the window: 1280 x 720 needs more than 23040 ivory pixels.
        Assert.True(Looks.Count(png, Looks.Ivory) > width * height / 40, "the cards are drawn");
        if (safeArea != "none")
        {
            // A row near the top edge that should cross the cut-out: 19 in a window 960 high, 32
            // in one of 1600.
            var cutoutRow = height / 50;
            Assert.True(Looks.Black(png[width / 2, cutoutRow]), "the cut-out is drawn at the top centre");
            // A strong red with some blue in it; green below 120 keeps the amber title from
            // matching.
            var firstHeart = Looks.FirstRowWith(png, c => c.R > 230 && c.G < 120 && c.B > 90);
            // At 960 high the limit is 43.2, so row 44 is the first to pass. With no heart found
            // the row is -1, which fails too.
            Assert.True(firstHeart > height * 0.045, $"the hearts start below the inset (row {firstHeart})");
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A screenshot still open elsewhere only leaves a temporary folder behind.
        }
    }
}
