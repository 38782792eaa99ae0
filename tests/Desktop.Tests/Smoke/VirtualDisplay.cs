using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests.Smoke;

/// <summary>
/// A display for the program's window: the one already set, or a virtual one started for the tests (and
/// stopped by its process after them), or none, with the reason the window tests skip.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current))
        {
            Name = current;
            return;
        }

        if (!OperatingSystem.IsLinux())
        {
            SkipReason = "window tests need a display; none is set on this system.";
            return;
        }

        var server = FindOnPath("Xvfb");
        if (server is null)
        {
            SkipReason = "window tests skip: DISPLAY is unset and Xvfb is not installed to start a virtual display.";
            return;
        }

        // -displayfd makes the server pick a free display itself and print its number once it accepts clients.
        var start = new ProcessStartInfo(server)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "2048x2048x24", "-nolisten", "tcp", "-noreset" })
        {
            start.ArgumentList.Add(arg);
        }

        _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var line = _server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(line))
        {
            Dispose();
            SkipReason = "window tests skip: Xvfb started but reported no display.";
            return;
        }

        Name = ":" + line.Trim();
    }

    /// <summary>The DISPLAY value the program is started with; none when the tests skip.</summary>
    public string? Name { get; }

    public string? SkipReason { get; }

    public void SkipUnlessAvailable() => Skip.If(Name is null, SkipReason);

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    private const int SignalTerminate = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }

        // Asked to end, the server removes its lock file and socket; killed outright, it would leave them behind.
        if (!_server.HasExited)
        {
            var asked = Kill(_server.Id, SignalTerminate) == 0;
            if (!asked || !_server.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                _server.Kill();
            }

            _server.WaitForExit();
        }

        _server.Dispose();
    }
}

/// <summary>The window tests of one collection share a display and start the program one at a time. Each
/// collection has a display of its own (when the tests start their own), so the collections run side by side.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "window";
}

[CollectionDefinition(Name)]
public sealed class WindowSizeCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "window sizes";
}
