namespace Desktop.Tests.Smoke;

[Collection(WindowCollection.Name)]
public sealed class StartupSmokeTests(VirtualDisplay display) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskfang-desktop-").FullName;

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private string Log => File.ReadAllText(Path.Combine(_folder, "data", "duskfang.log"));

    private ProgramRun Run(params string[] args) =>
        ProgramRun.Start(display.Name, ["--data-dir", Path.Combine(_folder, "data"), .. args]);

    [SkippableFact]
    public void The_program_starts_the_game_with_its_outside_services()
    {
        display.SkipUnlessAvailable();
        var run = Run("--screenshot", Shot("default"), "--after", "1", "--quit-after", "1.2");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = Png.Read(Shot("default"));
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(Looks.Dusk(png[5, 5]) && Looks.Dusk(png[534, 954]), "the dusk sky fills the window");
        var log = Log;
        Assert.Contains("Hiding banner ad.", log);
        Assert.Contains("LogManager initialized with the ad-mediation SDK", log);
        Assert.Contains("Remote Config initialized with the remote-configuration service", log);
        Assert.Contains("Screenshot saved", log);
        Assert.DoesNotContain("[error]", log);
        var audio = log.Split('\n').Count(l => l.Contains("Audio device opened.", StringComparison.Ordinal) || l.Contains("No audio device is available; the game plays silently.", StringComparison.Ordinal));
        Assert.True(audio == 1, "the sound device is reported once, present or not");
    }

    public static TheoryData<int, int, string> Windows => new()
    {
        { 1280, 720, "none" },
        { 540, 960, "notch" },
        { 720, 1600, "island" },
    };

    [SkippableTheory]
    [MemberData(nameof(Windows))]
    public void The_game_fills_any_window_and_a_simulated_cut_out_is_drawn_over_it(int width, int height, string safeArea)
    {
        display.SkipUnlessAvailable();
        string[] notch = safeArea == "none" ? [] : ["--safe-area", safeArea];
        var name = $"{width}x{height}-{safeArea}";
        var run = Run(["--size", $"{width}x{height}", "--screenshot", Shot(name), "--quit-after", "1.1", .. notch]);

        Assert.True(run.ExitCode == 0, run.Output);
        var png = Png.Read(Shot(name));
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.True(Looks.Dusk(png[2, height / 2]) && Looks.Dusk(png[width - 3, height / 3]), "the sky reaches the window's sides");
        if (safeArea != "none")
        {
            Assert.True(Looks.Black(png[width / 2, height / 50]), "the cut-out is drawn at the top centre");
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
