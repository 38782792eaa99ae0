namespace Desktop.Tests.Smoke;

/// <summary>
/// The real program under the virtual display, played by a script on a plain screen and under every cut-out: into
/// a round after the deal, then through the first level with its tutorial to its game-over screen. The screenshots are kept in the test output's "screenshots" folder.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RoundSmokeTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly string Screenshots = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private readonly string _data = Directory.CreateTempSubdirectory("duskfang-desktop-").FullName;

    private static string Shot(string name) => Path.Combine(Screenshots, name + ".png");

    // The presets' insets as the program works them out, a share of the window's height each.
    public static TheoryData<string, float, float> Presets => new()
    {
        { "none", 0f, 0f },
        { "notch", 47f / 844f, 34f / 844f },
        { "island", 59f / 852f, 34f / 852f },
        { "punch-hole", 32f / 800f, 0f },
    };

    [SkippableTheory]
    [MemberData(nameof(Presets))]
    public void A_scripted_player_follows_the_tutorial_of_the_first_level_and_wins_it(string preset, float topShare, float bottomShare)
    {
        display.SkipUnlessAvailable();
        Directory.CreateDirectory(Screenshots);
        var plan = PlannedPlay.WinFirstLevel(Width, Height, (int)MathF.Round(Height * topShare), (int)MathF.Round(Height * bottomShare));
        var script = Path.Combine(_data, "play.txt");
        File.WriteAllText(script, plan.Script());
        var menuAt = plan.Taps[0].At - 0.2f;
        var roundAt = plan.FirstCardTapAt - 0.3f;
        var overAt = plan.GameOverAt + 1.5f;
        string Named(string what) => Shot($"{what}-{preset}");
        string[] safeArea = preset == "none" ? [] : ["--safe-area", preset];

        var run = ProgramRun.Start(display.Name, [
            "--data-dir", Path.Combine(_data, "data"), "--script", script, .. safeArea,
            "--screenshot", Named("menu"), "--after", F(menuAt),
            "--screenshot", Named("round"), "--after", F(roundAt),
            "--screenshot", Named("game-over"), "--after", F(overAt),
            "--quit-after", F(overAt + 0.2f)]);

        Assert.True(run.ExitCode == 0, run.Output);
        var log = File.ReadAllText(Path.Combine(_data, "data", "duskfang.log"));
        void Check(bool holds, string what) => Assert.True(holds, $"{what}\nThe script:\n{plan.Script()}\nThe program's log:\n{log}");
        Check(run.Output.Contains("Playing the input script", StringComparison.Ordinal), "the program plays the script");
        Check(!log.Contains("Exception", StringComparison.Ordinal), "no exception is logged");

        var menu = Png.Read(Named("menu"));
        Check(Looks.Count(menu, Looks.Amber, 0.3f, 0.6f, 0.7f, 0.9f) > Width * Height / 200, "the main menu with its Play button came first");

        var round = Png.Read(Named("round"));
        Check(Looks.DistinctColours(round) > 200, "the round is not blank or flat");
        Check(Looks.Dusk(round[5, Height / 2]) && Looks.Dusk(round[Width - 5, Height / 2]), "the night sky around the board");
        Check(Looks.Count(round, Cream, 0.5f, 0.2f, 0.9f, 0.5f) > 15000, "the open card B1 shines through the tutorial's highlight");
        Check(Looks.Count(round, Cream, 0.12f, 0.5f, 0.88f, 0.75f) < 500, "the cards it does not point at are dimmed");
        foreach (var (x0, y0) in new[] { (0.12f, 0.2f), (0.12f, 0.5f), (0.52f, 0.5f) })
        {
            Check(Looks.Count(round, MidTone, x0, y0, x0 + 0.36f, y0 + 0.25f) > 2000, $"a dealt card lies under the dimming at ({x0}, {y0})");
        }

        var over = Png.Read(Named("game-over"));
        Check(Looks.Count(over, Looks.Amber, 0.2f, 0.7f, 0.8f, 0.95f) > 10000, "the amber Double Coin button of the win panel");
        Check(Looks.Count(over, Moonlit, 0.1f, 0.1f, 0.9f, 0.7f) > 8000, "the werewolf's card turned to the night side");
    }

    [SkippableTheory]
    [MemberData(nameof(Presets))]
    public void The_largest_board_keeps_between_the_bars_under_every_cut_out(string preset, float topShare, float bottomShare)
    {
        display.SkipUnlessAvailable();
        Directory.CreateDirectory(Screenshots);
        string[] safeArea = preset == "none" ? [] : ["--safe-area", preset];
        var shot = Shot($"level-100-{preset}");
        var run = ProgramRun.Start(display.Name, [
            "--data-dir", Path.Combine(_data, "data"), "--preview", "board", .. safeArea,
            "--screenshot", shot, "--after", "9", "--quit-after", "9.2"]);

        Assert.True(run.ExitCode == 0, run.Output);
        var log = File.ReadAllText(Path.Combine(_data, "data", "duskfang.log"));
        Assert.DoesNotContain("Exception", log, StringComparison.Ordinal);
        var png = Png.Read(shot);
        // The bars' heights in canvas units (290 at the top with the progress row, 360 at the bottom) on a canvas
        // 1080 units wide, as shares of the window's height.
        var unit = Width / 1080f / Height;
        var top = topShare + (290f * unit);
        var bottom = 1f - bottomShare - (360f * unit);
        Assert.True(Looks.Count(png, Cream, 0.05f, top, 0.95f, bottom) > 20000, "the cards fill the board's area");
        // Narrow bands of the bars next to the board's area, where the bars draw nothing light of their own.
        Assert.True(Looks.Count(png, Cream, 0f, bottom + 0.004f, 1f, bottom + 0.012f) < 50, "no card reaches into the bottom bar");
        Assert.True(Looks.Count(png, Cream, 0f, top - 0.007f, 1f, top - 0.001f) < 50, "no card reaches into the progress row");
    }

    // The portraits are drawn at random, so the checks look at the cards' faces and frames, not at the people.
    private static bool Cream((byte R, byte G, byte B) c) => c.R > 235 && c.G > 200 && c.B > 130;

    private static bool MidTone((byte R, byte G, byte B) c) => (c.R + c.G + c.B) is > 210 and < 510;

    private static bool Moonlit((byte R, byte G, byte B) c) => c.B > 90 && c.B > c.R + 30 && c.B > c.G + 20;

    private static string F(float seconds) => seconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose()
    {
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere only leaves a temporary folder behind.
        }
    }
}
