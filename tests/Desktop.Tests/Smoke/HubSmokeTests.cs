/*
 * Runs the real program once per row of a table, each time opening one hub screen with --preview
 * in a 540x960 window, and judges the screenshot it leaves. The theory takes a row from Screens,
 * runs the program in a temporary folder that holds its data, log and picture, then reads the PNG
 * and counts colours in a band of it. Rows that name a colour must reach a pixel count there; the
 * others only have to be more than flat. The exit code is checked before the picture is read, so a
 * failed run reports the program's output rather than a missing file.
 */
namespace Desktop.Tests.Smoke;

/// <summary>Every hub screen opened by name through <c>--preview</c> in a real window, each checked for what it draws.</summary>
[Collection(WindowCollection.Name)]
public sealed class HubSmokeTests(VirtualDisplay display) : IDisposable
{
    private readonly ProgramFolder _folder = new(display);

    /// <summary>
    /// Keyed by the colour words of Screens: a new word there needs an entry here, or the lookup in
    /// the test throws.
    /// </summary>
    private static readonly Dictionary<string, Func<(byte R, byte G, byte B), bool>> Colours = new()
    {
        ["amber"] = Looks.Amber,
        ["day"] = Looks.DayYellow,
        ["ivory"] = Looks.Ivory,
    };

    /// <summary>
    /// An empty colour turns the band check off, so the band and the count of such a row go unused.
    /// </summary>
    public static TheoryData<string, string, float, float, int, string> Screens => new()
    {
        // preview, colour, band of the window (top, bottom), least pixels, what the band shows
        { "tournament", "amber", 0.3f, 0.8f, 6000, "the player's amber row on the board" },
        { "tournament-result", "day", 0.83f, 0.93f, 8000, "the yellow Collect button" },
        { "tournament-reward", "day", 0.62f, 0.72f, 8000, "the reward's yellow Collect button" },
        { "hub-maps", "amber", 0.85f, 0.95f, 8000, "the amber Explore button" },
        { "hub-pause", "amber", 0.25f, 0.5f, 6000, "the three switches, all on" },
        { "hub-settings", "amber", 0.5f, 0.65f, 8000, "the amber Resume button under the switches" },
        { "hub-confirm", "amber", 0.55f, 0.7f, 5000, "the amber OK button" },
        { "change-name", "amber", 0.55f, 0.7f, 5000, "the amber OK button" },
        { "mails", "ivory", 0.25f, 0.45f, 300, "the title over the empty mailbox" },
        { "progress", "day", 0.3f, 0.55f, 1000, "the stars of the finished levels" },
        { "hub-main", "", 0f, 1f, 0, "the hub's level browser" },
        { "hub-mode", "", 0f, 1f, 0, "the level picker" },
        { "hub-top", "", 0f, 1f, 0, "the hub's top bar" },
        { "hub-tabs", "", 0f, 1f, 0, "the pages and the floating tab bar" },
        { "equipment", "", 0f, 1f, 0, "the equipment" },
        { "evolution", "", 0f, 1f, 0, "the evolution list" },
        { "order-cards", "", 0f, 1f, 0, "the order cards" },
        { "coin-shop", "", 0f, 1f, 0, "the coin shop" },
        { "hub-shop", "", 0f, 1f, 0, "the shop view" },
        { "rating", "", 0f, 1f, 0, "the rating prompt" },
        { "confirm", "", 0f, 1f, 0, "the confirmation popup" },
    };

    [SkippableTheory]
    [MemberData(nameof(Screens))]
    public void Each_hub_screen_opens_by_name_and_draws(string preview, string colour, float top, float bottom, int least, string shows)
    {
        display.SkipUnlessAvailable();
        var shot = _folder.Shot(preview);
        // The quit time has to stay behind the shot's, or the program would end before there is a
        // picture to read.
        var run = _folder.Run("--size", "540x960", "--preview", preview, "--screenshot", shot, "--after", "1.5", "--quit-after", "1.7");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = Png.Read(shot);
        Assert.True(Looks.DistinctColours(png) > 100, $"{preview} is not blank or flat");
        if (colour.Length > 0)
        {
            // For "tournament" the band is rows 288 to 767 of 960 over the full width, and at
            // least 6000 pixels in it must look amber.
            Assert.True(Looks.Count(png, Colours[colour], 0f, top, 1f, bottom) >= least, shows);
        }

        Assert.DoesNotContain("[error]", _folder.Log);
    }

    public void Dispose() => _folder.Dispose();
}
