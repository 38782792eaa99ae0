/*
 * Tests atomic writing against real process kills. The test prepares random contents as source
 * files, and in each round RunAndKill starts the rewriting child, waits for a random number of
 * reported writes and kills it. The parent then reads the same data folder and compares the bytes
 * and the file listing. The folder is kept between rounds, so each child starts from whatever the
 * previous kill left.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Engine.Tests.Storage;

/// <summary>
/// A child process rewrites one file in a loop, cycling through contents of very different sizes, and is killed
/// at random points of that loop, over and over. Whatever moment the kill hits, the file must hold one of the
/// contents whole, and at most the one temporary file of the write in flight may stay behind.
/// </summary>
public sealed class AtomicWriteCrashTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 40;
    private const string Target = "progress/save.json";

    /// <summary>
    /// Sizes rise and then fall, so a short content also follows a long one; a rewrite in place
    /// could then leave a tail that matches none of them.
    /// </summary>
    private static readonly int[] ContentSizes = [3_000, 70_000, 600_000, 2_500_000, 6_000_000, 40_000];

    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_file_rewritten_until_killed_always_holds_one_whole_content()
    {
        // The fixed seed repeats the contents and the write counts, but the exact moment of a kill
        // still varies with timing.
        var random = new Random(20261227);
        var contents = ContentSizes.Select(size => DistinctContent(random, size)).ToArray();
        var sources = WriteSources(contents);
        var dataFolder = Path.Combine(_temp.Path, "data");
        var folder = new DataFolder(dataFolder);
        var cutShort = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            // Gives 1 to 11 writes, up to nearly two cycles of the six contents. At least one has
            // to finish, or the first round could find no file to read.
            var writesBeforeKill = random.Next(1, 2 * contents.Length);
            RunAndKill(dataFolder, sources, writesBeforeKill);

            var held = folder.ReadBytes(Target);
            Assert.NotNull(held);
            // Any of the contents will do, since the kill may come before or after the write in
            // flight replaces the file.
            Assert.Contains(contents, c => c.AsSpan().SequenceEqual(held));

            var others = folder.ListFiles("progress").Select(Path.GetFileName).Where(n => n != "save.json").ToList();
            Assert.True(others.Count == 0 || others.SequenceEqual(["save.json.tmp"]), $"Left behind: {string.Join(", ", others)}");
            // Adds 0 or 1 a round. The sum is reported and not asserted, because timing decides
            // how many kills hit a write.
            cutShort += others.Count;
        }

        output.WriteLine($"{cutShort} of {Kills} kills cut a write short.");
    }

    private static byte[] DistinctContent(Random random, int size)
    {
        var content = new byte[size];
        random.NextBytes(content);
        return content;
    }

    /// <summary>
    /// The contents reach the child as files beside the data folder, since megabytes do not fit on
    /// a command line and files inside it could disturb the listing.
    /// </summary>
    private string[] WriteSources(byte[][] contents)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_temp.Path, "sources")).FullName;
        return contents.Select((c, i) =>
        {
            var path = Path.Combine(folder, $"content{i}.bin");
            File.WriteAllBytes(path, c);
            return path;
        }).ToArray();
    }

    private static void RunAndKill(string dataFolder, string[] sources, int writesBeforeKill)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RewriteLoop.dll"));
        start.ArgumentList.Add(dataFolder);
        start.ArgumentList.Add(Target);
        foreach (var source in sources)
        {
            start.ArgumentList.Add(source);
        }

        using var child = Process.Start(start)!;
        try
        {
            for (var i = 0; i < writesBeforeKill; i++)
            {
                // Blocks until the child reports a write; null means its output has closed, so the
                // error stream is read to explain why.
                if (child.StandardOutput.ReadLine() is null)
                {
                    Assert.Fail($"The rewrite loop ended early: {child.StandardError.ReadToEnd()}");
                }
            }
        }
        finally
        {
            // The kill lands somewhere in the write after the last one reported.
            child.Kill();
            // Waiting ensures the process is gone before the parent reads the folder. The finally
            // block does this after a failed assertion too, so no child is left running.
            child.WaitForExit();
        }
    }

    /// <summary>
    /// Prefers the dotnet executable running the tests, so the child uses the same one. Under
    /// another host process it takes DOTNET_HOST_PATH if that is set and not empty, and otherwise
    /// leaves "dotnet" to be found on the search path.
    /// </summary>
    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
