using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The program's frame loop: the window, the runtime, the scene that fills the draw list, the renderer that
/// plays it, and the captures the options ask for. Later work swaps only the scene.
/// </summary>
internal static class DesktopHost
{
    private const string Title = "Duskfang";

    public static int Run(ProgramOptions options)
    {
        using var runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = options.DataDirectory is { } dir ? Path.GetFullPath(dir) : RuntimeOptions.DefaultDataFolder(),
        });
        Log.Info($"Duskfang starting; data folder {runtime.Options.DataFolder}");
        var fontPath = Path.Combine(runtime.Options.ResourcesFolder, "Fonts", "Lato-Bold.ttf");
        using var window = GameWindow.Open(options.Width, options.Height, Title, runtime.Time.TargetFrameRate);
        if (window is null)
        {
            return 1;
        }

        using var fonts = new FontAtlasSet(fontPath);
        using var sprites = new SpriteTextureCache();
        var renderer = new DrawListRenderer(sprites, fonts);
        var scene = runtime.AddSystem(new HandMadeTestScene(new LibraryGlyphMetrics(fontPath)));
        var cutout = options.SafeArea is { Notch: not NotchStyle.None } preset ? new DeviceCutout(preset.Notch) : null;
        var captures = new ScreenCapture(options.Screenshots);
        var frameRate = runtime.Time.TargetFrameRate;
        var clock = 0f;
        ApplyScreen(scene, window, options.SafeArea);
        while (!window.CloseRequested)
        {
            if (window.RefreshSize())
            {
                ApplyScreen(scene, window, options.SafeArea);
            }

            var dt = GameWindow.FrameSeconds(1f / frameRate);
            runtime.Tick(dt);
            clock += dt;
            if (runtime.Time.TargetFrameRate != frameRate && runtime.Time.TargetFrameRate > 0)
            {
                frameRate = runtime.Time.TargetFrameRate;
                Raylib.SetTargetFPS(frameRate);
            }

            Raylib.BeginDrawing();
            renderer.Render(scene.DrawList);
            if (cutout is not null)
            {
                renderer.Render(cutout.For(window.Width, window.Height), clear: false);
            }

            captures.AfterDraw(clock);
            Raylib.EndDrawing();
            if (options.QuitAfterSeconds is { } quit && clock >= quit)
            {
                break;
            }
        }

        Log.Info("Duskfang closed.");
        return 0;
    }

    private static void ApplyScreen(HandMadeTestScene scene, GameWindow window, SafeAreaOption? safeArea)
    {
        scene.ScreenWidth = window.Width;
        scene.ScreenHeight = window.Height;
        scene.SafeInsets = safeArea?.For(window.Width, window.Height) ?? default;
    }
}
