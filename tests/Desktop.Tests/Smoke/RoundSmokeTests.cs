namespace Desktop.Tests.Smoke;

/// <summary>
/// The real program under the virtual display, played by a script: into a round after the deal, then through the
/// first level to its game-over screen. The screenshots are kept in the test output's "screenshots" folder.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RoundSmokeTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly string Screenshots = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private readonly string _data = Directory.CreateTempSubdirectory("duskfang-desktop-").FullName;

    private static string Shot(string name) => Path.Combine(Screenshots, name + ".png");

    [SkippableFact]
    public void A_scripted_player_deals_the_first_level_and_wins_it_to_the_game_over_screen()
    {
        display.SkipUnlessAvailable();
        Directory.CreateDirectory(Screenshots);
        var plan = PlannedPlay.WinFirstLevel(Width, Height);
        var script = Path.Combine(_data, "play.txt");
        File.WriteAllText(script, plan.Script());
        var menuAt = plan.Taps[0].At - 0.2f;
        var roundAt = plan.FirstCardTapAt - 0.3f;
        var overAt = plan.GameOverAt + 1.5f;

        var run = ProgramRun.Start(display.Name, [
            "--data-dir", Path.Combine(_data, "data"), "--script", script,
            "--screenshot", Shot("menu"), "--after", F(menuAt),
            "--screenshot", Shot("round"), "--after", F(roundAt),
            "--screenshot", Shot("game-over"), "--after", F(overAt),
            "--quit-after", F(overAt + 0.2f)]);

        Assert.True(run.ExitCode == 0, run.Output);
        var log = File.ReadAllText(Path.Combine(_data, "data", "duskfang.log"));
        void Check(bool holds, string what) => Assert.True(holds, $"{what}\nThe script:\n{plan.Script()}\nThe program's log:\n{log}");
        Check(run.Output.Contains("Playing the input script", StringComparison.Ordinal), "the program plays the script");
        Check(!log.Contains("Exception", StringComparison.Ordinal), "no exception is logged");

        var menu = Png.Read(Shot("menu"));
        Check(Looks.Count(menu, Looks.Amber, 0.3f, 0.6f, 0.7f, 0.9f) > Width * Height / 200, "the main menu with its Play button came first");

        var round = Png.Read(Shot("round"));
        Check(Looks.DistinctColours(round) > 200, "the round is not blank or flat");
        Check(Looks.Dusk(round[5, 5]) && Looks.Dusk(round[Width - 5, Height / 2]), "the night sky around the board");
        Check(Looks.Count(round, Cream, 0.5f, 0.17f, 0.87f, 0.47f) > 20000, "the open card B1 shines through the tutorial's highlight");
        Check(Looks.Count(round, Cream, 0.12f, 0.48f, 0.88f, 0.77f) < 500, "the cards it does not point at are dimmed");
        foreach (var (x0, y0) in new[] { (0.12f, 0.17f), (0.12f, 0.48f), (0.52f, 0.48f) })
        {
            Check(Looks.Count(round, MidTone, x0, y0, x0 + 0.36f, y0 + 0.29f) > 2000, $"a dealt card lies under the dimming at ({x0}, {y0})");
        }

        var over = Png.Read(Shot("game-over"));
        Check(Looks.Count(over, Looks.Amber, 0.2f, 0.81f, 0.8f, 0.89f) > 10000, "the amber Double Coin button of the win panel");
        Check(Looks.Count(over, Sunny, 0.25f, 0.71f, 0.75f, 0.77f) > 800, "its sunny heading");
        Check(Looks.Count(over, Moonlit, 0.5f, 0.37f, 0.8f, 0.6f) > 8000, "the werewolf's card turned to the night side");
        Check(Looks.Count(over, Looks.Ivory, 0.12f, 0.13f, 0.8f, 0.6f) > 10000, "the villagers' clues on light cards");
    }

    // The portraits are drawn at random, so the checks look at the cards' faces and frames, not at the people.
    private static bool Cream((byte R, byte G, byte B) c) => c.R > 235 && c.G > 200 && c.B > 130;

    private static bool MidTone((byte R, byte G, byte B) c) => (c.R + c.G + c.B) is > 210 and < 510;

    private static bool Sunny((byte R, byte G, byte B) c) => c.R > 220 && c.G > 170 && c.B < 120;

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
