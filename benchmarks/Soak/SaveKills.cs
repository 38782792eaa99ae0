/*
 * Checks that a save survives its writer being killed, by comparing what is left on disk with
 * contents held in memory. Run writes those contents to source files and passes their paths to
 * RewriteLoop.dll through RunAndKill, which returns only once the child has exited. Run then reads
 * the target and lists its folder through DataFolder. The data folder is kept between kills, so
 * each child starts from what the last one left.
 */
using System.Diagnostics;
using Engine;

namespace Soak;

/// <summary>
/// A child process rewrites one file in a loop through contents of very different sizes and is killed at random
/// points, again and again. After every kill the file must hold one of the contents whole, and nothing but the
/// one temporary file of the write in flight may stay behind.
/// </summary>
internal static class SaveKills
{
    private const string Target = "progress/save.json";

    private static readonly int[] ContentSizes = [3_000, 70_000, 600_000, 2_500_000, 40_000, 300];

    public static int Run(int kills)
    {
        // The fixed seed repeats the contents and the drawn counts and delays, but where a kill
        // lands still depends on process timing.
        var random = new Random(20261227);
        var root = Directory.CreateTempSubdirectory("duskfang-soak-").FullName;
        try
        {
            var contents = ContentSizes.Select(size => Content(random, size)).ToArray();
            var sources = contents.Select((c, i) =>
            {
                var path = Path.Combine(root, $"content{i}.bin");
                File.WriteAllBytes(path, c);
                return path;
            }).ToArray();
            var dataFolder = Path.Combine(root, "data");
            var folder = new DataFolder(dataFolder);
            var (failures, insideAWrite) = (0, 0);
            for (var kill = 0; kill < kills; kill++)
            {
                // With six contents this waits for 1 to 11 reported lines, then 0 to 2 ms. At
                // least one report comes first, so a missing file counts as a failure below.
                RunAndKill(dataFolder, sources, random.Next(1, 2 * contents.Length), TimeSpan.FromMilliseconds(random.Next(0, 3)));
                var held = folder.ReadBytes(Target);
                var others = folder.ListFiles("progress").Select(Path.GetFileName).Where(n => n != "save.json").ToList();
                if (held is null || !contents.Any(c => c.AsSpan().SequenceEqual(held)))
                {
                    failures++;
                    Console.WriteLine($"kill {kill}: the file holds {(held is null ? "nothing" : $"{held.Length} bytes of no content")}");
                }

                if (others.Count > 1 || (others.Count == 1 && others[0] != "save.json.tmp"))
                {
                    failures++;
                    Console.WriteLine($"kill {kill}: left behind {string.Join(", ", others)}");
                }

                insideAWrite += others.Count;
            }

            Console.WriteLine($"{kills} kills of a saving process, {insideAWrite} inside a write: {failures} corrupt, partial or stray files.");
            return failures;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Random bytes keep a cut or mixed file from matching another content: the first 3,000 bytes
    /// of the 70,000-byte one differ from the 3,000-byte one.
    /// </summary>
    private static byte[] Content(Random random, int size)
    {
        var content = new byte[size];
        random.NextBytes(content);
        return content;
    }

    private static void RunAndKill(string dataFolder, string[] sources, int writesBeforeKill, TimeSpan after)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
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
            // Each line read is taken as one finished write; null means the child closed its
            // output, which ends the wait early.
            for (var i = 0; i < writesBeforeKill && child.StandardOutput.ReadLine() is not null; i++)
            {
            }

            // Somewhere in the write after the last one reported.
            Thread.Sleep(after);
        }
        finally
        {
            child.Kill();
            // Kill does not wait for the process to end, so without this the checks could race a
            // child that is still writing.
            child.WaitForExit();
        }
    }

    /// <summary>
    /// Prefers the dotnet that runs this process, then a non-empty DOTNET_HOST_PATH, then whichever
    /// dotnet the system finds by name.
    /// </summary>
    private static string DotnetHost() =>
        Environment.ProcessPath is { } current && Path.GetFileNameWithoutExtension(current) == "dotnet"
            ? current
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
