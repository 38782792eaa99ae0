/*
 * Checks how command-line arguments become the program's options, and what a user reads when they
 * are wrong. Parse takes the arguments in order and throws an OptionsException with the message to
 * show. Safe areas are parsed into an object that yields its insets only when For is given a
 * window size, so presets can be tested without a full command line.
 */
namespace Desktop.Tests.Host;

public sealed class OptionsParserTests
{
    [Fact]
    public void No_options_give_a_portrait_window_with_nothing_scheduled()
    {
        var options = OptionsParser.Parse([]);
        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.Empty(options.Screenshots);
        Assert.Null(options.QuitAfterSeconds);
        Assert.Null(options.SafeArea);
        Assert.Null(options.DataDirectory);
        Assert.Null(options.Preview);
    }

    [Fact]
    public void Every_option_is_read_and_each_after_belongs_to_the_screenshot_before_it()
    {
        var options = OptionsParser.Parse([
            "--size", "720x1280", "--data-dir", "saves", "--screenshot", "a.png", "--screenshot", "b.png", "--after", "2.5",
            "--quit-after", "3", "--script", "taps.txt", "--safe-area", "40,20,0,0", "--preview", "Calendar"]);
        Assert.Equal((720, 1280), (options.Width, options.Height));
        Assert.Equal("saves", options.DataDirectory);
        // No --after follows a.png, so it keeps the default of 1 second, and 2.5 goes to b.png
        // alone.
        Assert.Equal([new ScreenshotRequest("a.png", 1f), new ScreenshotRequest("b.png", 2.5f)], options.Screenshots);
        Assert.Equal(3f, options.QuitAfterSeconds);
        Assert.Equal("taps.txt", options.ScriptPath);
        Assert.Equal(new Insets(40, 20, 0, 0), options.SafeArea!.For(720, 1280));
        // The value keeps the capital it was typed with, although the names listed in the refusal
        // below are lower case.
        Assert.Equal("Calendar", options.Preview);
    }

    /// <summary>
    /// The expected texts are fragments of the message. The --preview row holds the whole list of
    /// names in order, so adding, renaming or moving one means editing that row too.
    /// </summary>
    [Theory]
    [InlineData("--size", "540", "--size wants WIDTHxHEIGHT")]
    [InlineData("--size", "10x10", "each 64 to 16384")]
    [InlineData("--after", "1", "--after belongs to a --screenshot")]
    [InlineData("--quit-after", "soon", "--quit-after wants a number of seconds")]
    [InlineData("--quit-after", "-1", "--quit-after wants a number of seconds")]
    [InlineData("--safe-area", "wide", "--safe-area wants TOP,BOTTOM,LEFT,RIGHT in pixels or one of notch")]
    [InlineData("--safe-area", "1,2,x,4", "--safe-area wants")]
    [InlineData("--preview", "lobby", "--preview wants one of shop, main, calendar, challenges, settings, select-map, loading, daily-complete, splash, confirm, rating, coins, round, board, tutorial, win, lose, hub-main, hub-mode, hub-top, hub-tabs, equipment, evolution, order-cards, coin-shop, hub-shop, tournament, tournament-result, tournament-reward, hub-maps, hub-pause, hub-settings, hub-confirm, change-name, mails, progress, detective-board, dialogue, question, detective, detective-shop, detective-cases, detective-calendar, detective-level, detective-gameover, detective-story-N, not 'lobby'")]
    [InlineData("--bogus", "1", "Unknown option '--bogus'")]
    public void A_bad_option_is_refused_with_what_to_write_instead(string option, string value, string message)
    {
        var e = Assert.Throws<OptionsException>(() => OptionsParser.Parse([option, value]));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void An_option_missing_its_value_says_so()
    {
        var e = Assert.Throws<OptionsException>(() => OptionsParser.Parse(["--size"]));
        Assert.Equal("--size needs a value.", e.Message);
    }

    /// <summary>
    /// Insets are worked out from the height and rounded to the nearest pixel each time. That is
    /// why doubling 960 turns 53 into 107 and 39 into 77 rather than into exact doubles.
    /// </summary>
    [Theory]
    [InlineData("notch", 960, 53, 39)]
    [InlineData("notch", 1920, 107, 77)]
    [InlineData("island", 852, 59, 34)]
    [InlineData("punch-hole", 800, 32, 0)]
    public void A_device_preset_scales_its_insets_with_the_window_height(string preset, int height, int top, int bottom)
    {
        // The width is a 9:16 portrait one in whole pixels; the side insets stay 0 in each row.
        var insets = SafeAreaOption.Parse(preset).For(height * 9 / 16, height);
        Assert.Equal(new Insets(top, bottom, 0, 0), insets);
    }
}
