using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Soak;

/// <summary>
/// The real program, played by random taps from an input script on one data folder, killed at a random moment of
/// every run. After each kill every file the game writes must read whole (valid UTF-8 JSON), no temporary file
/// may stand beside anything but the one write the kill cut short, and no start may have found one of its own
/// files unreadable (a ".bad" copy). Run under a display: xvfb-run -a dotnet Soak.dll program-kills 150.
/// </summary>
internal static class ProgramKills
{
    private static readonly string[] OwnFiles = ["SaveData_Detective_GamePlay.json", "settings.json", "device_id"];

    public static int Run(int kills)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("No display: run this under xvfb-run -a, or on a desktop.");
            return 1;
        }

        var random = new Random(20261229);
        var root = Directory.CreateTempSubdirectory("duskfang-kills-").FullName;
        var data = Path.Combine(root, "data");
        var script = Path.Combine(root, "taps.txt");
        var failures = 0;
        try
        {
            for (var kill = 0; kill < kills; kill++)
            {
                File.WriteAllText(script, RandomTaps(random));
                RunAndKill(data, script, TimeSpan.FromMilliseconds(random.Next(1_500, 9_000)));
                failures += Check(data, kill);
            }

            Console.WriteLine($"{kills} kills of the program mid-play: {failures} corrupt, partial, stray or unreadable files.");
            return failures;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Taps all over a 540 x 960 window, a few a second, for longer than any run lasts.</summary>
    private static string RandomTaps(Random random)
    {
        var script = new StringBuilder();
        for (var at = 1.0; at < 12.0; at += 0.1 + (random.NextDouble() * 0.4))
        {
            script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{at:0.00} tap {random.Next(540)} {random.Next(960)}"));
        }

        return script.ToString();
    }

    private static void RunAndKill(string data, string script, TimeSpan after)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "Duskfang.dll"), "--data-dir", data, "--script", script, "--size", "540x960" })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(after))
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
    }

    private static int Check(string data, int kill)
    {
        var failures = 0;
        foreach (var file in OwnFiles)
        {
            var path = Path.Combine(data, file);
            if (File.Exists(path) && Unreadable(path, file != "device_id") is { } why)
            {
                failures++;
                Console.WriteLine($"kill {kill}: {file} {why}");
            }
        }

        var names = Directory.Exists(data) ? Directory.GetFiles(data).Select(Path.GetFileName).ToList() : [];
        foreach (var name in names.Where(n => n!.EndsWith(".bad", StringComparison.Ordinal)))
        {
            failures++;
            Console.WriteLine($"kill {kill}: a start found its own file unreadable and kept it as {name}");
            File.Delete(Path.Combine(data, name!));
        }

        if (names.Count(n => n!.EndsWith(".tmp", StringComparison.Ordinal)) > 1)
        {
            failures++;
            Console.WriteLine($"kill {kill}: more than one write's temporary file: {string.Join(", ", names)}");
        }

        return failures;
    }

    private static string? Unreadable(string path, bool json)
    {
        var bytes = File.ReadAllBytes(path);
        if (!Utf8.IsValid(bytes))
        {
            return "is not valid UTF-8";
        }

        if (!json)
        {
            return Guid.TryParseExact(Encoding.UTF8.GetString(bytes).Trim(), "N", out _) ? null : "holds no identifier";
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            return document.RootElement.ValueKind == JsonValueKind.Object ? null : "holds no JSON object";
        }
        catch (JsonException e)
        {
            return "is not JSON: " + e.Message;
        }
    }
}
