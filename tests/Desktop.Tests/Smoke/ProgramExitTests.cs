/*
 * Starts the program in ways that must end early and checks the exit code and message: 2 with the
 * usage text for a command line it rejects, 1 when the display cannot be reached. Neither test
 * needs a working display, so neither is skipped.
 */
namespace Desktop.Tests.Smoke;

public sealed class ProgramExitTests
{
    [Theory]
    [InlineData("--size", "tiny", "--size wants WIDTHxHEIGHT")]
    [InlineData("--fullscreen", "", "Unknown option '--fullscreen'")]
    [InlineData("--safe-area", "1,2", "--safe-area wants TOP,BOTTOM,LEFT,RIGHT")]
    public void A_command_line_it_does_not_understand_ends_the_program_with_a_message(string option, string value, string message)
    {
        // An empty value means the option is given alone; passing it on would add an empty second
        // argument.
        string[] args = value.Length == 0 ? [option] : [option, value];
        var run = ProgramRun.Start(null, args);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Output);
        Assert.Contains("Usage: Duskfang", run.Output);
    }

    [Fact]
    public void Without_a_reachable_display_the_program_says_so_and_ends_without_crashing()
    {
        var data = Directory.CreateTempSubdirectory("duskfang-desktop-").FullName;
        try
        {
            var run = ProgramRun.Start(":9876", "--data-dir", data, "--quit-after", "0.1");
            Assert.Equal(1, run.ExitCode);
            Assert.Contains("The window could not be opened", run.Output);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
