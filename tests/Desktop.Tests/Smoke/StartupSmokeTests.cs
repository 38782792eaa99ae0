/*
 * Starts the program without a preview and judges its main page, then the shop and the calendar,
 * from screenshots of a 540 x 960 window. Each test runs the program once to its end through a
 * ProgramFolder, checks the exit code, and then counts colours or text strokes in bands given as
 * fractions of the window. The bands and tap points follow the layout, so moving a title, button
 * or tab means moving these numbers too.
 */
namespace Desktop.Tests.Smoke;

/// <summary>The real program started as a player starts it: the card game's main menu and its pages.</summary>
[Collection(WindowCollection.Name)]
public sealed class StartupSmokeTests(VirtualDisplay display) : IDisposable
{
    // Where the tabs sit in a 540 x 960 window: lifted above the banner's place on the main page and the
    // calendar, at the bottom on the shop page.
    private const string TabShopLifted = "152 830";
    private const string TabDailyLowered = "387 905";

    private readonly ProgramFolder _folder = new(display);

    private string Shot(string name) => _folder.Shot(name);

    private string Log => _folder.Log;

    private ProgramRun Run(params string[] args) => _folder.Run(args);

    /// <summary>
    /// Pale in all three channels, which keeps out amber and day yellow: their blue stays below 120
    /// and 130.
    /// </summary>
    private static bool Light((byte R, byte G, byte B) c) => c.R > 200 && c.G > 200 && c.B > 200;

    [SkippableFact]
    public void The_program_opens_the_main_page_with_its_title_moon_day_and_play_button_and_the_tab_bar()
    {
        display.SkipUnlessAvailable();
        // No --size is passed, so the size check below pins the default window.
        var run = Run("--screenshot", Shot("main"), "--after", "1", "--quit-after", "1.2");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = Png.Read(Shot("main"));
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(Looks.DistinctColours(png) > 200, "the frame is not blank or flat");
        Assert.True(Looks.Dusk(png[270, 5]) && Looks.Dusk(png[5, 300]) && Looks.Dusk(png[534, 300]), "the night sky is behind the top bar and the page");
        // Looks at rows 115 to 162 and needs one that enters a light patch 8 times, as a line of
        // letters does; a plain pale panel would give one.
        Assert.True(Looks.MostStrokesInARow(png, Light, 0.12f, 0.17f) >= 8, "the title is written near the top");
        Assert.True(Looks.Count(png, Light, 0.4f, 0.25f, 0.6f, 0.38f) > 8000, "the moon shines in the middle of the sky");
        Assert.True(Looks.MostStrokesInARow(png, Looks.DayYellow, 0.64f, 0.67f) >= 4, "the day reached is written above Play");
        Assert.True(Looks.Count(png, Looks.Amber, 0.3f, 0.7f, 0.7f, 0.78f) > 10000, "the amber Play button sits below it");
        Assert.True(Looks.Count(png, Looks.Amber, 0f, 0.9f, 1f, 1f) < 200, "no banner and nothing amber below the lifted tab bar");
        var log = Log;
        // Fails on a second banner line as well as on none.
        Assert.Single(log.Split('\n'), line => line.EndsWith("Showing banner ad at the bottom.", StringComparison.Ordinal));
        Assert.Contains("Remote Config initialized with the remote-configuration service", log);
        Assert.DoesNotContain("[error]", log);
        // Either message counts, so the test holds on machines with and without sound.
        var audio = log.Split('\n').Count(l => l.Contains("Audio device opened.", StringComparison.Ordinal) || l.Contains("No audio device is available; the game plays silently.", StringComparison.Ordinal));
        Assert.True(audio == 1, "the sound device is reported once, present or not");
    }

    [SkippableFact]
    public void Tapping_the_tabs_turns_to_the_shop_and_then_to_the_calendar()
    {
        display.SkipUnlessAvailable();
        var script = Path.Combine(_folder.Path, "tabs.txt");
        // The second tap uses the lowered position because the first has already turned to the
        // shop, where the bar sits 75 pixels further down. Each shot comes a second after its tap,
        // at 1.5 and 3 s, which gives the page time to slide in.
        File.WriteAllText(script, $"# the shop, then the calendar\n0.5 tap {TabShopLifted}\n2 tap {TabDailyLowered}\n");
        var run = Run("--script", script, "--screenshot", Shot("shop"), "--after", "1.5", "--screenshot", Shot("calendar"), "--after", "3", "--quit-after", "3.1");

        Assert.True(run.ExitCode == 0, run.Output);
        var shop = Png.Read(Shot("shop"));
        Assert.True(Looks.Count(shop, Looks.Amber, 0f, 0.32f, 1f, 0.38f) > 3000, "the shop's first row of amber buttons");
        Assert.True(Looks.Count(shop, Light, 0.4f, 0.25f, 0.6f, 0.38f) < 2000, "the moon of the main page has slid away");
        var calendar = Png.Read(Shot("calendar"));
        Assert.True(Looks.MostStrokesInARow(calendar, Light, 0.32f, 0.36f) >= 6, "the calendar's first week of day numbers");
        // The same band as the shop's buttons, rows 307 to 363: more than 3000 amber pixels with
        // the shop showing, fewer than 500 once it has gone.
        Assert.True(Looks.Count(calendar, Looks.Amber, 0f, 0.32f, 1f, 0.38f) < 500, "the shop has slid away");
        Assert.Contains("Playing the input script", run.Output);
    }

    public void Dispose() => _folder.Dispose();
}
