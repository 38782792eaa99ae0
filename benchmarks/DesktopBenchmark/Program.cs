using System.Diagnostics;
using System.Globalization;
using Desktop;
using DesktopBenchmark;
using Engine;
using Raylib_cs;

// Frame cost of the program drawing a busy screen, against a bare loop of the window library drawing the same
// primitives. Run under a display: xvfb-run -a dotnet run -c Release --project benchmarks/DesktopBenchmark
const int FramesPerBlock = 120;
const int Blocks = 9;

var data = Directory.CreateTempSubdirectory("duskfang-bench-").FullName;
using var runtime = new Runtime(new RuntimeOptions { DataFolder = data, LogToConsole = true, Seed = 1 });
var fontPath = Path.Combine(runtime.Options.ResourcesFolder, "Fonts", "Lato-Bold.ttf");
var font = FontLibrary.LoadDefault(fontPath) ?? throw new InvalidOperationException("The game font is missing.");
using var window = GameWindow.Open(540, 960, "Duskfang benchmark", 0);
if (window is null)
{
    return 1;
}

Raylib.SetTargetFPS(0);
using var fonts = new FontAtlasSet(fontPath, font);
using var sprites = new SpriteTextureCache();
var renderer = new DrawListRenderer(sprites, fonts);
runtime.Screen.SetSize(window.Width, window.Height);
var drawing = UIRenderSystem.Of(runtime);
BusyScreen.Build(new TestSceneArt());

void OurFrame()
{
    runtime.Tick(1f / 60f);
    Raylib.BeginDrawing();
    renderer.Render(drawing.DrawList);
    Raylib.EndDrawing();
}

for (var i = 0; i < 60; i++)
{
    OurFrame();
}

var bare = BareLoop.From(drawing.DrawList, renderer);
var clear = DrawListRenderer.ToBytes(drawing.DrawList.ClearColor, premultiply: false);
void BareFrame()
{
    Raylib.BeginDrawing();
    bare.Draw(clear);
    Raylib.EndDrawing();
}

double Block(Action frame)
{
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < FramesPerBlock; i++)
    {
        frame();
    }

    return watch.Elapsed.TotalMilliseconds / FramesPerBlock;
}

var ours = new List<double>();
var theirs = new List<double>();
var tickOnly = new List<double>();
for (var b = 0; b < Blocks; b++)
{
    ours.Add(Block(OurFrame));
    theirs.Add(Block(BareFrame));
    tickOnly.Add(Block(() => runtime.Tick(1f / 60f)));
}

var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
Block(OurFrame);
var allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)FramesPerBlock;

static double Median(List<double> v) => v.Order().ElementAt(v.Count / 2);
var c = CultureInfo.InvariantCulture;
Console.WriteLine();
Console.WriteLine(string.Create(c, $"draw commands per frame: {drawing.DrawList.Count}, drawn primitives: {bare.Count}, window {window.Width}x{window.Height}"));
Console.WriteLine(string.Create(c, $"our frame (tick + draw list + render): {Median(ours):F3} ms"));
Console.WriteLine(string.Create(c, $"  of which the runtime's tick:        {Median(tickOnly):F3} ms"));
Console.WriteLine(string.Create(c, $"bare library loop, same primitives:   {Median(theirs):F3} ms"));
Console.WriteLine(string.Create(c, $"ratio ours / bare:                    {Median(ours) / Median(theirs):F2}"));
Console.WriteLine(string.Create(c, $"allocated per frame (ours):           {allocatedPerFrame:F0} bytes"));
Directory.Delete(data, recursive: true);
return 0;
