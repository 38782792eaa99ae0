/*
 * Starts the program on a virtual display, lets it save a screenshot and quit, then judges the
 * picture and the log. The folder made for each test keeps the run's files together, and Dispose
 * clears up after it. Pixels are counted by colour within regions, so the checks tolerate small
 * drawing changes but depend on the layout.
 */
namespace Desktop.Tests.Smoke;

/// <summary>The real program showing the detective mode entered from its entry: its main menu with four tabs, and a board of a story level.</summary>
[Collection(WindowCollection.Name)]
public sealed class DetectiveSmokeTests(VirtualDisplay display) : IDisposable
{
    private readonly ProgramFolder _folder = new(display);

    private string Shot(string name) => _folder.Shot(name);

    private ProgramRun Run(params string[] args) => _folder.Run(args);

    /// <summary>
    /// All three channels must be bright, so a strong colour with one low channel does not count as
    /// text.
    /// </summary>
    private static bool Light((byte R, byte G, byte B) c) => c.R > 200 && c.G > 200 && c.B > 200;

    [SkippableFact]
    public void The_detective_main_menu_opens_on_its_main_page_with_play_and_four_tabs()
    {
        // Comes first so that a machine without a display skips the test instead of failing it.
        display.SkipUnlessAvailable();
        // Quitting 0.2 seconds after the shot leaves time for it to be taken.
        var run = Run("--preview", "detective", "--screenshot", Shot("detective-menu"), "--after", "1.5", "--quit-after", "1.7");

        // Checked before the picture is read, so a crash shows the program's output, not a missing
        // file.
        Assert.True(run.ExitCode == 0, run.Output);
        var png = Png.Read(Shot("detective-menu"));
        Assert.True(Looks.DistinctColours(png) > 200, "the frame is not blank or flat");
        // The four fractions are left, top, right and bottom of the frame.
        Assert.True(Looks.Count(png, Looks.Amber, 0.3f, 0.7f, 0.7f, 0.78f) > 10000, "the amber Play button of the main page");
        Assert.True(Looks.Count(png, Looks.Amber, 0.05f, 0.86f, 0.95f, 0.93f) > 2000, "the tab bar's icons under it");
        Assert.DoesNotContain("[error]", _folder.Log);
    }

    [SkippableFact]
    public void A_story_level_opens_its_board_with_the_items_the_hints_and_the_claim_switch()
    {
        display.SkipUnlessAvailable();
        var run = Run("--preview", "detective-story-4", "--screenshot", Shot("detective-story"), "--after", "2", "--quit-after", "2.2");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = Png.Read(Shot("detective-story"));
        Assert.True(Looks.DistinctColours(png) > 200, "the frame is not blank or flat");
        Assert.True(Looks.Count(png, Looks.Amber, 0.05f, 0.15f, 0.95f, 0.45f) > 3000, "the items' name plates on the board");
        Assert.True(Looks.Count(png, Light, 0.03f, 0.72f, 0.97f, 0.87f) > 1500, "the hints written under the board");
        var log = _folder.Log;
        // The log shows which game was started, which the colour counts cannot tell.
        Assert.Contains("Start Game : 41", log);
        Assert.DoesNotContain("[error]", log);
    }

    public void Dispose() => _folder.Dispose();
}
