using System.Text.RegularExpressions;
using Engine;

namespace Harness;

/// <summary>
/// The error lines that are the runtime guard's reports of an escaped exception ("Type: message" over a stack),
/// told apart from the error lines the game writes on purpose.
/// </summary>
public static partial class GuardReports
{
    public static List<LogEntry> Reports(this CaptureLogSink logs)
    {
        ArgumentNullException.ThrowIfNull(logs);
        return [.. logs.Entries.Where(e => e.Level == LogLevel.Error && ExceptionLine().IsMatch(e.Text))];
    }

    /// <summary>No callback of the game let an exception escape to the guard.</summary>
    public static void ExpectNoGuardReports(this CaptureLogSink logs, string context = "")
    {
        var reports = logs.Reports();
        if (reports.Count > 0)
        {
            throw new HarnessException($"The guard reported {reports.Count} escaped exception(s); the first:\n{reports[0].Text}{(context.Length > 0 ? "\n" + context : "")}");
        }
    }

    // The type's full name, then a colon, as the guard writes it.
    [GeneratedRegex(@"\A[A-Za-z_][\w.`+]*Exception(`\d+)?: ")]
    private static partial Regex ExceptionLine();
}
