using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

// Process start to the first drawn frame of the main menu, beside a bare program that opens the same window with
// the same window library and draws one frame: both started cold, as a player starts them, in pairs (the order
// turned each time), so a busy machine weighs on both alike. The program logs how long after its process began
// it showed its first frame, with a fresh data folder every run; the bare one prints the same figure. Run under a
// display:
//   xvfb-run -a dotnet run -c Release --project benchmarks/StartupBenchmark [pairs] [folder of another build]
// With the folder of another build of the program (its Duskfang.dll), each pair runs that one too, to compare.
const string BareSwitch = "--bare";
const int Width = 540;
const int Height = 960;
if (args is [BareSwitch])
{
    return BareFirstFrame();
}

var pairs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 7;
var ownProgram = Path.Combine(AppContext.BaseDirectory, "Duskfang.dll");
var otherProgram = args.Length > 1 ? Path.Combine(Path.GetFullPath(args[1]), "Duskfang.dll") : null;
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("No display: run this under xvfb-run -a, or on a desktop.");
    return 1;
}

// One pair first that counts for nothing: it warms the disk cache for both and lets the program write the
// profile of what its start-up compiles, which every later start uses, as a player's second start would.
if (GameFirstFrame(0, ownProgram) is null || BareRun(0) is null || (otherProgram is not null && GameFirstFrame(0, otherProgram) is null))
{
    return 1;
}

var game = new List<double>();
var bare = new List<double>();
var other = new List<double>();
for (var pair = 1; pair <= pairs; pair++)
{
    double? ours, theirs;
    if (pair % 2 == 1)
    {
        ours = GameFirstFrame(pair, ownProgram);
        theirs = BareRun(pair);
    }
    else
    {
        theirs = BareRun(pair);
        ours = GameFirstFrame(pair, ownProgram);
    }

    if (otherProgram is not null)
    {
        if (GameFirstFrame(pair, otherProgram) is not { } x)
        {
            return 1;
        }

        other.Add(x);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"pair {pair}: the other build {x:0} ms"));
    }

    if (ours is not { } o || theirs is not { } t)
    {
        return 1;
    }

    game.Add(o);
    bare.Add(t);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"pair {pair}: game {o:0} ms, bare window {t:0} ms, ratio {o / t:0.00}"));
}

var ratios = game.Zip(bare, (o, t) => o / t).Order().ToList();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"process start to first drawn frame over {pairs} pairs: game median {Median(game):0} ms (best {game.Min():0}, worst {game.Max():0}), bare window median {Median(bare):0} ms (best {bare.Min():0}, worst {bare.Max():0})"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio game / bare: median {ratios[ratios.Count / 2]:0.00} (best {ratios[0]:0.00}, worst {ratios[^1]:0.00})"));
if (other.Count > 0)
{
    var otherRatios = other.Zip(bare, (x, t) => x / t).Order().ToList();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"the other build: median {Median(other):0} ms (best {other.Min():0}, worst {other.Max():0}), ratio to bare: median {otherRatios[otherRatios.Count / 2]:0.00}"));
}
return 0;

static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

static double? GameFirstFrame(int pair, string program)
{
    var data = Directory.CreateTempSubdirectory("duskfang-startup-").FullName;
    try
    {
        if (Run(pair, "game", program, ["--data-dir", data, "--quit-after", "0.1"]) is not { } output)
        {
            return null;
        }

        var log = Path.Combine(data, "duskfang.log");
        var match = File.Exists(log) ? Regex.Match(File.ReadAllText(log), @"First frame drawn (\d+) ms after the process started\.") : Match.Empty;
        if (!match.Success)
        {
            Console.Error.WriteLine($"pair {pair}: the game logged no first-frame line\n{output}");
            return null;
        }

        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }
    finally
    {
        Directory.Delete(data, recursive: true);
    }
}

static double? BareRun(int pair)
{
    var self = Path.Combine(AppContext.BaseDirectory, "StartupBenchmark.dll");
    if (Run(pair, "bare window", self, [BareSwitch]) is not { } output)
    {
        return null;
    }

    var match = Regex.Match(output, @"first frame (\d+) ms");
    if (!match.Success)
    {
        Console.Error.WriteLine($"pair {pair}: the bare window printed no figure\n{output}");
        return null;
    }

    return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
}

static string? Run(int pair, string what, string assembly, string[] arguments)
{
    var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
    start.ArgumentList.Add("exec");
    start.ArgumentList.Add(assembly);
    foreach (var argument in arguments)
    {
        start.ArgumentList.Add(argument);
    }

    using var process = Process.Start(start) ?? throw new InvalidOperationException($"The {what} did not start.");
    var output = process.StandardOutput.ReadToEndAsync();
    var errors = process.StandardError.ReadToEndAsync();
    if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
    {
        process.Kill(entireProcessTree: true);
        Console.Error.WriteLine($"pair {pair}: the {what} did not end within 60 s");
        return null;
    }

    var text = output.Result + errors.Result;
    if (process.ExitCode != 0)
    {
        Console.Error.WriteLine($"pair {pair}: the {what} ended with exit code {process.ExitCode}\n{text}");
        return null;
    }

    return text;
}

// The floor: the same window as the game's, opened by the same library, one frame cleared and shown.
static int BareFirstFrame()
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
    Raylib.InitWindow(Width, Height, "Duskfang");
    Raylib.SetTargetFPS(60);
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    using var process = Process.GetCurrentProcess();
    var waited = DateTime.Now - process.StartTime;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {waited.TotalMilliseconds:0} ms"));
    Raylib.CloseWindow();
    return 0;
}
