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

        // The first frame is worked out on another thread, and its art rasterised on the rest, while this one opens
        // the window: opening keeps it waiting on the display for longer than the menu takes to build. Nothing else
        // touches the runtime until that thread is done.
        using var audio = RaylibAudioBackend.Open();
        runtime.Audio.Backend = audio;
        ApplyScreen(runtime.Screen, options.Width, options.Height, options.SafeArea);
        var frameRate = runtime.Time.TargetFrameRate;
        var firstFrameSeconds = 1f / frameRate;
        var drawing = UIRenderSystem.Of(runtime);
        var fonts = new FontAtlasSet(fontPath, font);
        var sprites = new SpriteTextureCache();
        var ahead = new RasteriseAhead(sprites, fonts);
        var firstFrame = BesideWindow.Start(() =>
        {
            GameServices.InstallForDesktop(runtime, TestAdOverlay.Create());
            GameBoot.Start(runtime, options.Preview is { } preview ? () => MenuPreview.Load(preview) : null);
            runtime.Tick(firstFrameSeconds);
            return ahead.Start(drawing.DrawList);
        });

        // Nothing is uploaded before the window is open, and every texture goes before the window closes.
        var window = GameWindow.Open(options.Width, options.Height, Title, frameRate);
        var firstFrameArt = firstFrame.Join();
        if (window is null)
        {
            return 1;
        }

        try
        {
            if (firstFrameArt is not null)
            {
                ahead.Install(firstFrameArt.Result);
            }

            Play(runtime, window, new DrawListRenderer(sprites, fonts, ahead), script, options, frameRate);
        }
        finally
        {
            sprites.Dispose();
            fonts.Dispose();
            window.Dispose();
        }

        Log.Info("Duskfang closed.");
        return 0;
    }

    /// <summary>The frame loop, from the first frame (already ticked) until the window closes or time is up.</summary>
    private static void Play(Runtime runtime, GameWindow window, DrawListRenderer renderer, ScriptedInput? script, ProgramOptions options, int frameRate)
    {
        var drawing = UIRenderSystem.Of(runtime);
        var firstFrameSeconds = 1f / frameRate;
        InputSystem.Of(runtime).Source = script ?? (IInputSource)new MouseInput();
        if (window.Width != options.Width || window.Height != options.Height)
        {
            ApplyScreen(runtime.Screen, window.Width, window.Height, options.SafeArea);
        }

        var cutout = options.SafeArea is { Notch: not NotchStyle.None } preset ? new DeviceCutout(preset.Notch) : null;
        var captures = new ScreenCapture(options.Screenshots);
        var startup = new StartupClock();
        var clock = firstFrameSeconds;
        var firstFrameReady = true;
        while (!window.CloseRequested)
        {
            if (!firstFrameReady)
            {
                clock += NextFrame(runtime, window, script, options.SafeArea, frameRate);
            }

            firstFrameReady = false;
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
    }

    /// <summary>Follows the window's size and runs one tick; the seconds it ran for.</summary>
    private static float NextFrame(Runtime runtime, GameWindow window, ScriptedInput? script, SafeAreaOption? safeArea, int frameRate)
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
            ApplyScreen(runtime.Screen, window.Width, window.Height, safeArea);
        }

        // A script runs on a fixed step, one frame of game time per drawn frame, so its taps land on the same
        // frames however long the machine takes to draw them.
        var dt = script is null ? GameWindow.FrameSeconds(1f / frameRate) : 1f / frameRate;
        runtime.Tick(dt);
        return dt;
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
    private static void ApplyScreen(ScreenState screen, int width, int height, SafeAreaOption? safeArea)
    {
        screen.SetSize(width, height);
        if (safeArea?.For(width, height) is not { IsEmpty: false } insets)
        {
            screen.ClearSafeArea();
            return;
        }

        screen.SafeArea = new Rect(
            insets.Left,
            insets.Bottom,
            Math.Max(1, width - insets.Left - insets.Right),
            Math.Max(1, height - insets.Top - insets.Bottom));
        Log.Info($"Simulated safe area: {insets.Top} px at the top, {insets.Bottom} at the bottom, {insets.Left} left, {insets.Right} right.");
    }
}
