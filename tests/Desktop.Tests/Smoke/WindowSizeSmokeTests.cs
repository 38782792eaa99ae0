namespace Desktop.Tests.Smoke;

/// <summary>The main menu in windows of other shapes and under simulated cut-outs. On a display of its own when
/// the tests start their own, so that it runs beside the other window tests.</summary>
[Collection(WindowSizeCollection.Name)]
public sealed class WindowSizeSmokeTests(VirtualDisplay display) : IDisposable
{
    private readonly ProgramFolder _folder = new(display);

    private string Shot(string name) => _folder.Shot(name);

    private ProgramRun Run(params string[] args) => _folder.Run(args);

    public static TheoryData<int, int, string, int> Windows => new()
    {
        // window, safe-area preset, the least row the coin of the top bar may start at
        { 1280, 720, "none", 0 },
        { 540, 960, "notch", 40 },
        { 720, 1600, "island", 40 },
    };

    [SkippableTheory]
    [MemberData(nameof(Windows))]
    public void The_menu_fills_any_window_and_keeps_its_top_bar_clear_of_a_simulated_cut_out(int width, int height, string safeArea, int coinBelow)
    {
        display.SkipUnlessAvailable();
        string[] notch = safeArea == "none" ? [] : ["--safe-area", safeArea];
        var name = $"{width}x{height}-{safeArea}";
        var run = Run(["--size", $"{width}x{height}", "--screenshot", Shot(name), "--quit-after", "1.1", .. notch]);

        Assert.True(run.ExitCode == 0, run.Output);
        var png = Png.Read(Shot(name));
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.True(Looks.Dusk(png[2, height / 2]) && Looks.Dusk(png[width - 3, height / 3]), "the sky reaches the window's sides");
        Assert.True(Looks.Count(png, Looks.Amber, 0.3f, 0.6f, 0.7f, 0.9f) > width * height / 200, "the Play button is drawn");
        var coin = Looks.FirstRowWith(png, Looks.Amber);
        Assert.True(coin >= coinBelow, $"the coin of the top bar starts below the inset (row {coin})");
        if (safeArea != "none")
        {
            Assert.True(Looks.Black(png[width / 2, height / 50]), "the cut-out is drawn at the top centre");
        }
    }

    public void Dispose() => _folder.Dispose();
}
