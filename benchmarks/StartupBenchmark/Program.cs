using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

// Process start to the first drawn frame of the main menu: the real program started cold, as a player starts
// it, several times over, each time with a fresh data folder; the program itself logs how long after its
// process began it showed its first frame. Run under a display:
//   xvfb-run -a dotnet run -c Release --project benchmarks/StartupBenchmark [runs]
var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 7;
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("No display: run this under xvfb-run -a, or on a desktop.");
    return 1;
}

var program = Path.Combine(AppContext.BaseDirectory, "Duskfang.dll");
var firstFrame = new Regex(@"First frame drawn (\d+) ms after the process started\.", RegexOptions.CultureInvariant);
var figures = new List<double>();
for (var run = 1; run <= runs; run++)
{
    var data = Directory.CreateTempSubdirectory("duskfang-startup-").FullName;
    try
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "exec", program, "--data-dir", data, "--quit-after", "0.1" })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Console.Error.WriteLine($"run {run}: the program did not end within 60 s");
            return 1;
        }

        var log = Path.Combine(data, "duskfang.log");
        var match = File.Exists(log) ? firstFrame.Match(File.ReadAllText(log)) : Match.Empty;
        if (process.ExitCode != 0 || !match.Success)
        {
            Console.Error.WriteLine($"run {run}: exit code {process.ExitCode}, no first-frame line\n{await output}{await errors}");
            return 1;
        }

        var ms = double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        figures.Add(ms);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {run}: first frame after {ms:0} ms"));
    }
    finally
    {
        Directory.Delete(data, recursive: true);
    }
}

figures.Sort();
Console.WriteLine(string.Create(
    CultureInfo.InvariantCulture,
    $"process start to first drawn frame over {runs} runs: median {figures[figures.Count / 2]:0} ms, best {figures[0]:0} ms, worst {figures[^1]:0} ms"));
return 0;
