/*
 * Carries the parsed command line from OptionsParser.Parse through Main to DesktopHost.Run, along
 * with the help text that Main prints. Properties are init-only, and one left unset keeps its
 * default, with null standing for an option not given.
 */
namespace Desktop;

/// <summary>A screenshot the program saves once its clock has passed a time.</summary>
internal sealed record ScreenshotRequest(string Path, float AfterSeconds);

/// <summary>What the command line asked for.</summary>
internal sealed record ProgramOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public string? DataDirectory { get; init; }

    /// <summary>
    /// Empty rather than null when unset, so it can be walked without a check.
    /// </summary>
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];

    /// <summary>
    /// Nullable so that zero seconds stays distinct from no limit.
    /// </summary>
    public float? QuitAfterSeconds { get; init; }

    public string? ScriptPath { get; init; }

    /// <summary>
    /// Presets scale with the window, so insets come from For with the current size: notch at
    /// height 960 gives 53 on top and 39 below.
    /// </summary>
    public SafeAreaOption? SafeArea { get; init; }

    /// <summary>A page of the main menu (or the splash) to show instead of the start-up.</summary>
    public string? Preview { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>
    /// Sizes and preset names are literal text here, so a change to the defaults or to
    /// SafeAreaOption's presets must be repeated by hand.
    /// </summary>
    public const string Usage = """
        Usage: Duskfang [options]
          --size WxH                  window size in pixels (default 540x960)
          --data-dir PATH             the writable data folder
          --screenshot PATH           save a PNG of the window ...
          --after SECONDS             ... once this much game time has passed (default 1; repeat the pair for more)
          --quit-after SECONDS        close the program after this much game time
          --script FILE               play timed input from a file instead of the mouse
          --safe-area T,B,L,R | NAME  simulate screen insets in pixels, or a device preset (notch, island, punch-hole)
          --preview NAME              once the main menu stands, show a page (shop, main, calendar), a menu screen
                                      over it (challenges, settings, select-map, loading, daily-complete), one of
                                      the kit's (confirm, rating, coins) or the hub's splash (splash); or a round
                                      played by itself (round, tutorial, win, lose)
          --help                      show this text
        """;
}
