/*
 * Launches Duskfang.dll from the test's output folder with dotnet exec, waits for it to end and
 * returns its exit code with standard output and error merged into one text. Event handlers read
 * both pipes while it runs, and Append locks the builder because they may be called on different
 * threads. A run over its limit is killed with its children and reported as a TimeoutException
 * carrying the output so far.
 */
using System.Diagnostics;
using System.Text;

namespace Desktop.Tests.Smoke;

/// <summary>The real program, run as a player would start it, with its output and exit code.</summary>
public sealed record ProgramRun(int ExitCode, string Output)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public static ProgramRun Start(string? display, params string[] args) => Start(display, Limit, args);

    /// <summary>Runs the program, stopping it once <paramref name="limit"/> of wall-clock time has passed.</summary>
    public static ProgramRun Start(string? display, TimeSpan limit, params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Duskfang.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(program);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // Null takes DISPLAY out of the inherited environment, so the test runner's own display is
        // not used.
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data);
        process.Start();
        // Reading starts before the wait, because a child blocks once a pipe nobody empties is
        // full.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The program did not end within {limit.TotalSeconds} s. Output:\n{output}");
        }

        // The timed wait can return before the last lines are handled; this one also waits for
        // both streams to end.
        process.WaitForExit();
        lock (output)
        {
            return new ProgramRun(process.ExitCode, output.ToString());
        }
    }

    private static void Append(StringBuilder output, string? line)
    {
        // Null marks the end of a stream.
        if (line is null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(line);
        }
    }
}
