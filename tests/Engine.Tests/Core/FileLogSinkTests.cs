/*
 * Checks the text a `FileLogSink` leaves on disk and how it rotates files between runs. `Run`
 * stands for one game run: it opens a sink, writes its lines and closes it, so the tests read the
 * files only afterwards. The files live in a temporary folder that is disposed with the test.
 */
using Engine.Tests.Storage;

namespace Engine.Tests.Core;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private string LogPath => Path.Combine(_temp.Path, "game.log");

    private void Run(params string[] lines)
    {
        using var sink = new FileLogSink(LogPath);
        foreach (var line in lines)
        {
            sink.Write(new LogEntry(LogLevel.Info, line, 0));
        }
    }

    [Fact]
    public void Half_a_surrogate_pair_is_replaced_and_the_lines_after_it_still_reach_the_file()
    {
        var emoji = "\U0001F600";

        // The emoji is two UTF-16 units, so the slices leave a lone high half and a lone low half.
        Run("cut inside " + emoji[..1], "the next line", "cut before " + emoji[1..]);

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("cut inside \uFFFD", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("the next line", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("cut before \uFFFD", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void Each_run_starts_a_new_file_and_the_last_few_runs_are_kept_beside_it()
    {
        for (var run = 1; run <= FileLogSink.KeptRuns + 3; run++)
        {
            Run($"run {run}");
        }

        var latest = FileLogSink.KeptRuns + 3;
        for (var back = 0; back <= FileLogSink.KeptRuns; back++)
        {
            // The last run is `KeptRuns` + 3, so stepping back `KeptRuns` files ends at run 3;
            // runs 1 and 2 must be gone.
            var line = Assert.Single(File.ReadAllLines(FileLogSink.EarlierRun(LogPath, back)));
            Assert.EndsWith($"run {latest - back}", line, StringComparison.Ordinal);
        }

        Assert.Equal(FileLogSink.KeptRuns + 1, Directory.GetFiles(_temp.Path, "game*.log").Length);
        Assert.Equal(Path.Combine(_temp.Path, "game.1.log"), FileLogSink.EarlierRun(LogPath, 1));
    }
}
