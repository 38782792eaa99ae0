using Engine;
using Game.App;
using Raylib_cs;
using Services;

namespace Desktop;

/// <summary>
/// The program's frame loop: the window, the runtime with its input and screen fed from the window, the
/// outside services, the game's start-up scene that the toolkit turns into a draw list, the renderer that plays
/// it, and the captures the options ask for.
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
        var script = LoadScript(options.ScriptPath, runtime);
        if (options.ScriptPath is not null && script is null)
        {
            return 2;
        }

        var fontPath = Path.Combine(runtime.Options.ResourcesFolder, "Fonts", "Lato-Bold.ttf");
        var font = FontLibrary.LoadDefault(fontPath);
        if (font is null)
        {
            return 1;
        }

        using var window = GameWindow.Open(options.Width, options.Height, Title, runtime.Time.TargetFrameRate);
        if (window is null)
        {
            return 1;
        }

        using var audio = RaylibAudioBackend.Open();
        runtime.Audio.Backend = audio;
        using var fonts = new FontAtlasSet(fontPath, font);
        using var sprites = new SpriteTextureCache();
        var renderer = new DrawListRenderer(sprites, fonts);
        InputSystem.Of(runtime).Source = script ?? (IInputSource)new MouseInput();
        var drawing = UIRenderSystem.Of(runtime);
        ApplyScreen(runtime.Screen, window, options.SafeArea);
        GameServices.InstallForDesktop(runtime, TestAdOverlay.Create());
        GameBoot.Start(runtime, options.Preview is { } preview ? () => MenuPreview.Load(preview) : null);

        var cutout = options.SafeArea is { Notch: not NotchStyle.None } preset ? new DeviceCutout(preset.Notch) : null;
        var captures = new ScreenCapture(options.Screenshots);
        var startup = new StartupClock();
        var frameRate = runtime.Time.TargetFrameRate;
        var clock = 0f;
        while (!window.CloseRequested)
        {
            if (script?.PendingResize is { } resize)
            {
                script.PendingResize = null;
                var monitor = Raylib.GetCurrentMonitor();
                var (w, h) = resize.Within(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.SetWindowSize(w, h);
            }

            if (window.RefreshSize())
            {
                ApplyScreen(runtime.Screen, window, options.SafeArea);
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
            renderer.Render(drawing.DrawList);
            if (cutout is not null)
            {
                renderer.Render(cutout.For(window.Width, window.Height), clear: false);
            }

            captures.AfterDraw(clock);
            Raylib.EndDrawing();
            startup.FrameShown();
            if (options.QuitAfterSeconds is { } quit && clock >= quit)
            {
                break;
            }
        }

        Log.Info("Duskfang closed.");
        return 0;
    }

    private static ScriptedInput? LoadScript(string? path, Runtime runtime)
    {
        if (path is null)
        {
            return null;
        }

        try
        {
            var steps = InputScript.Parse(File.ReadAllText(path));
            Log.Info($"Playing the input script {Path.GetFullPath(path)} ({steps.Count} steps) instead of the mouse.");
            return new ScriptedInput(steps, () => (float)runtime.Time.UnscaledTime);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error($"The input script could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Tells the runtime the window's size and the simulated safe area (screen points run bottom-up).</summary>
    private static void ApplyScreen(ScreenState screen, GameWindow window, SafeAreaOption? safeArea)
    {
        screen.SetSize(window.Width, window.Height);
        if (safeArea?.For(window.Width, window.Height) is not { IsEmpty: false } insets)
        {
            screen.ClearSafeArea();
            return;
        }

        screen.SafeArea = new Rect(
            insets.Left,
            insets.Bottom,
            Math.Max(1, window.Width - insets.Left - insets.Right),
            Math.Max(1, window.Height - insets.Top - insets.Bottom));
        Log.Info($"Simulated safe area: {insets.Top} px at the top, {insets.Bottom} at the bottom, {insets.Left} left, {insets.Right} right.");
    }
}
