using System.Diagnostics;
using System.Globalization;
using Desktop;
using DesktopBenchmark;
using Engine;
using Game.App;
using Game.Duskfang;
using Raylib_cs;
using Services;

// The CPU's share of a frame on real game screens (the main menu, level 100 in play) and on a crowded test
// screen, through the program's runtime and renderer, beside a bare loop of the window library's own calls
// drawing the same primitives. Under software GL the drawing itself, finished when the frame is shown, dwarfs
// both, so the parts are timed apart: the runtime's tick, turning the draw list into textured quads, and the
// library calls that queue them (our renderer against the bare loop); the shown frame is given beside.
// Run under a display: xvfb-run -a dotnet run -c Release --project benchmarks/DesktopBenchmark
const int FramesPerBlock = 120;
const int Blocks = 7;
const float FrameSeconds = 1f / 60f;
var c = CultureInfo.InvariantCulture;

var data = Directory.CreateTempSubdirectory("duskfang-bench-").FullName;
var resources = new RuntimeOptions().ResourcesFolder;
var fontPath = Path.Combine(resources, "Fonts", "Lato-Bold.ttf");
var font = FontLibrary.LoadDefault(fontPath) ?? throw new InvalidOperationException("The game font is missing.");
using var window = GameWindow.Open(540, 960, "Duskfang benchmark", 0);
if (window is null)
{
    return 1;
}

Raylib.SetTargetFPS(0);
var fonts = new FontAtlasSet(fontPath, font);
var sprites = new SpriteTextureCache();
var renderer = new DrawListRenderer(sprites, fonts);
try
{
    Console.WriteLine("screen              commands  tick ms  resolve ms  render ms  bare calls ms  render/bare  our frame ms  bare frame ms  B/frame");
    Console.WriteLine("(render: our renderer resolving and queueing the quads; bare calls: the same quads, resolved beforehand, queued by the library)");
    using (var runtime = NewRuntime("menu"))
    {
        StartGame(runtime);
        Run(runtime, 120);
        Report("main menu", runtime);
        DuskfangSaveDataManager.Instance!.DuskfangGameModeObject!.SetActive(true);
        DuskfangGameMode.Instance!.PlayLevel(100, false, false, null);
        Run(runtime, 600);
        Report("level 100 in play", runtime);
    }

    using (var runtime = NewRuntime("busy"))
    {
        BusyScreen.Build(new TestSceneArt());
        Run(runtime, 60);
        Report("busy test screen", runtime);
    }
}
finally
{
    sprites.Dispose();
    fonts.Dispose();
    Directory.Delete(data, recursive: true);
}

return 0;

Runtime NewRuntime(string name)
{
    var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.Combine(data, name), Seed = 1 });
    runtime.Screen.SetSize(window.Width, window.Height);
    return runtime;
}

static void StartGame(Runtime runtime)
{
    GameServices.InstallForDesktop(runtime, TestAdOverlay.Create());
    GameContent.Register(runtime);
    StartupScene.Load();
}

void Run(Runtime runtime, int frames)
{
    var list = UIRenderSystem.Of(runtime).DrawList;
    Action draw = () => renderer.Render(list);
    for (var i = 0; i < frames; i++)
    {
        runtime.Tick(FrameSeconds);
        Show(draw);
    }
}

static double Show(Action draw)
{
    Raylib.BeginDrawing();
    var start = Stopwatch.GetTimestamp();
    draw();
    var calls = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    Raylib.EndDrawing();
    return calls;
}

void Report(string screen, Runtime runtime)
{
    var list = UIRenderSystem.Of(runtime).DrawList;
    var ticks = new List<double>();
    var resolves = new List<double>();
    var ourCalls = new List<double>();
    var bareCalls = new List<double>();
    var ourFrames = new List<double>();
    var bareFrames = new List<double>();
    var allocated = 0L;
    Action ourDraw = () => renderer.Render(list);
    for (var b = 0; b < Blocks; b++)
    {
        // Our frames: the game goes on, so each block ticks, resolves and draws what the screen is now.
        double tick = 0, resolve = 0, calls = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var frame = Stopwatch.GetTimestamp();
        for (var i = 0; i < FramesPerBlock; i++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Tick(FrameSeconds);
            tick += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            foreach (ref readonly var command in list.Commands)
            {
                renderer.TryResolve(command, out _);
            }

            resolve += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            calls += Show(ourDraw);
        }

        ourFrames.Add((Stopwatch.GetElapsedTime(frame).TotalMilliseconds - resolve) / FramesPerBlock);
        allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / FramesPerBlock;
        ticks.Add(tick / FramesPerBlock);
        resolves.Add(resolve / FramesPerBlock);
        ourCalls.Add(calls / FramesPerBlock);

        // The bare loop draws the same primitives, resolved once, straight through the library.
        var bare = BareLoop.From(list, renderer);
        var clear = DrawListRenderer.ToBytes(list.ClearColor, premultiply: false);
        Action bareDraw = () => bare.Draw(clear);
        double bareCall = 0;
        frame = Stopwatch.GetTimestamp();
        for (var i = 0; i < FramesPerBlock; i++)
        {
            bareCall += Show(bareDraw);
        }

        bareFrames.Add(Stopwatch.GetElapsedTime(frame).TotalMilliseconds / FramesPerBlock);
        bareCalls.Add(bareCall / FramesPerBlock);
    }

    static double Median(List<double> v) => v.Order().ElementAt(v.Count / 2);
    Console.WriteLine(string.Create(c, $"{screen,-19} {list.Count,8} {Median(ticks),8:F3} {Median(resolves),11:F3} {Median(ourCalls),10:F3} {Median(bareCalls),14:F3} {Median(ourCalls) / Median(bareCalls),12:F2} {Median(ourFrames),13:F3} {Median(bareFrames),14:F3} {allocated,8}"));
}
