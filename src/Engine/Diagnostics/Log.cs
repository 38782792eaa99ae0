namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text, int Frame);

public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The engine log. Game code writes through the static facade; the lines reach every sink of the
/// running runtime, or the console when none runs.
/// </summary>
public sealed class Logger
{
    private readonly List<ILogSink> _sinks = [];
    private readonly Func<int> _frame;
    private readonly Lock _lock = new();

    public Logger(Func<int> frame) => _frame = frame;

    public void AddSink(ILogSink sink)
    {
        lock (_lock)
        {
            _sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_lock)
        {
            _sinks.Remove(sink);
        }
    }

    /// <summary>Writes to every sink; safe from any thread (services may log from their own).</summary>
    public void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text, _frame());
        lock (_lock)
        {
            for (var i = 0; i < _sinks.Count; i++)
            {
                try
                {
                    _sinks[i].Write(entry);
                }
                catch (Exception)
                {
                    // A full disk, a locked log file or a faulty sink must never take the game down, nor reach
                    // the guard that is reporting through this very log.
                }
            }
        }
    }
}

public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes an exception the way the runtime's guard reports it: type, message and stack.</summary>
    public static void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, Describe(exception));
    }

    /// <summary>"Type: message", the stack below it, then each inner exception the same way.</summary>
    public static string Describe(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = new System.Text.StringBuilder();
        for (var e = exception; e is not null; e = e.InnerException)
        {
            if (e != exception)
            {
                text.Append("\n---> ");
            }

            text.Append(e.GetType().FullName).Append(": ").Append(e.Message);
            if (e.StackTrace is { } stack)
            {
                text.Append('\n').Append(stack);
            }
        }

        return text.ToString();
    }

    public static void Write(LogLevel level, string text)
    {
        if (Runtime.TryGetCurrent(out var runtime))
        {
            runtime.Log.Write(level, text);
        }
        else
        {
            ConsoleLogSink.Shared.Write(new LogEntry(level, text, 0));
        }
    }
}

public sealed class ConsoleLogSink : ILogSink
{
    internal static readonly ConsoleLogSink Shared = new();

    public void Write(in LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine($"[{Prefix(entry.Level)}] {entry.Text}");
    }

    internal static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}

/// <summary>
/// Writes every line to a file (the data folder's log), opened once and flushed per line. Each run starts a new
/// file; the files of the last <see cref="KeptRuns"/> runs before it stay beside it as "name.1.ext" (the latest)
/// to "name.4.ext", so the log never grows without end. What the encoder cannot write (half of a surrogate
/// pair) is replaced rather than failing the line and every one after it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const int KeptRuns = 4;

    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        var dir = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        var mode = TryKeepEarlierRuns(path) ? FileMode.Create : FileMode.Append;
        var stream = new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite);
        _writer = new StreamWriter(stream, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false)) { AutoFlush = true };
    }

    /// <summary>The file of the run <paramref name="runsBack"/> runs before this one (0 is this one's).</summary>
    public static string EarlierRun(string path, int runsBack)
    {
        ArgumentNullException.ThrowIfNull(path);
        return runsBack == 0
            ? path
            : System.IO.Path.ChangeExtension(path, null) + "." + runsBack.ToString(System.Globalization.CultureInfo.InvariantCulture) + System.IO.Path.GetExtension(path);
    }

    public void Write(in LogEntry entry) =>
        _writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{ConsoleLogSink.Prefix(entry.Level)}] {entry.Text}");

    public void Dispose() => _writer.Dispose();

    // Moves each earlier run's file one place back, the oldest out; false (appending then) when that fails,
    // for instance while another copy of the program still writes the file.
    private static bool TryKeepEarlierRuns(string path)
    {
        try
        {
            for (var back = KeptRuns; back > 0; back--)
            {
                var newer = EarlierRun(path, back - 1);
                if (File.Exists(newer))
                {
                    File.Move(newer, EarlierRun(path, back), overwrite: true);
                }
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

/// <summary>Keeps every line in memory so tests can read what the game said.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<string> Errors => _entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    public IEnumerable<string> Warnings => _entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text);

    public void Write(in LogEntry entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    public bool Contains(LogLevel level, string text) => _entries.Any(e => e.Level == level && e.Text == text);
}
