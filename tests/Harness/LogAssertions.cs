using Engine;

namespace Harness;

/// <summary>Questions and expectations about what the game wrote to its log.</summary>
public static class LogAssertions
{
    /// <summary>The lines of a level whose text contains the fragment (ordinal).</summary>
    public static List<LogEntry> Matching(this CaptureLogSink logs, LogLevel level, string fragment)
    {
        ArgumentNullException.ThrowIfNull(logs);
        return [.. logs.Entries.Where(e => e.Level == level && e.Text.Contains(fragment, StringComparison.Ordinal))];
    }

    /// <summary>Exactly one line of that level contains the fragment; returns it.</summary>
    public static LogEntry ExpectOnce(this CaptureLogSink logs, LogLevel level, string fragment)
    {
        var found = logs.Matching(level, fragment);
        return found.Count == 1
            ? found[0]
            : throw new HarnessException($"Expected one {level} line containing \"{fragment}\", found {found.Count}.{Dump(logs)}");
    }

    /// <summary>No line of that level contains the fragment.</summary>
    public static void ExpectNone(this CaptureLogSink logs, LogLevel level, string fragment)
    {
        var found = logs.Matching(level, fragment);
        if (found.Count > 0)
        {
            throw new HarnessException($"Expected no {level} line containing \"{fragment}\", found {found.Count}.{Dump(logs)}");
        }
    }

    /// <summary>Nothing was logged at error level (the guard reports every escaped exception there).</summary>
    public static void ExpectNoErrors(this CaptureLogSink logs)
    {
        ArgumentNullException.ThrowIfNull(logs);
        if (logs.Errors.Any())
        {
            throw new HarnessException($"Expected no error lines.{Dump(logs)}");
        }
    }

    private static string Dump(CaptureLogSink logs) =>
        logs.Entries.Count == 0 ? " The log is empty." : "\nThe log:\n" + string.Join('\n', logs.Entries.Select(e => $"  [{e.Level} @{e.Frame}] {e.Text}"));
}
