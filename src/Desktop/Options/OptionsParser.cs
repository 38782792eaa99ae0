/*
 * Turns the command line into an options record, reading the arguments from left to right. Each
 * recognised option replaces the record with a changed copy, so a repeated option takes its last
 * value, while screenshots gather in a list that is attached at the end. Malformed sizes, times
 * and preview names, missing values and unknown options end the parse with an exception whose
 * message names the problem.
 */
using System.Globalization;

namespace Desktop;

/// <summary>The command line was not understood; the message says what to change.</summary>
internal sealed class OptionsException(string message) : Exception(message);

internal static class OptionsParser
{
    private const float DefaultScreenshotDelay = 1f;

    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new ProgramOptions();
        var screenshots = new List<ScreenshotRequest>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Moves the loop's own index on, so the value isn't read again as an option. The next
            // argument is taken whatever it looks like: "--data-dir --help" makes "--help" the
            // folder.
            string Value() => i + 1 < args.Count ? args[++i] : throw new OptionsException($"{name} needs a value.");
            switch (name)
            {
                case "--size":
                    var (w, h) = ParseSize(Value());
                    options = options with { Width = w, Height = h };
                    break;
                case "--data-dir":
                    options = options with { DataDirectory = Value() };
                    break;
                case "--screenshot":
                    screenshots.Add(new ScreenshotRequest(Value(), DefaultScreenshotDelay));
                    break;
                case "--after":
                    var after = ParseSeconds(name, Value());
                    if (screenshots.Count == 0)
                    {
                        throw new OptionsException("--after belongs to a --screenshot given before it.");
                    }

                    // Changes only the latest screenshot. "--screenshot a.png --after 3
                    // --screenshot b.png" takes a.png after 3 seconds and b.png after the default
                    // 1.
                    screenshots[^1] = screenshots[^1] with { AfterSeconds = after };
                    break;
                case "--quit-after":
                    options = options with { QuitAfterSeconds = ParseSeconds(name, Value()) };
                    break;
                case "--script":
                    options = options with { ScriptPath = Value() };
                    break;
                case "--safe-area":
                    options = options with { SafeArea = SafeAreaOption.Parse(Value()) };
                    break;
                case "--preview":
                    var page = Value();
                    options = MenuPreview.IsKnown(page)
                        ? options with { Preview = page }
                        : throw new OptionsException($"--preview wants one of {string.Join(", ", MenuPreview.Names)}, not '{page}'.");
                    break;
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad argument further along still throws.
                    options = options with { ShowHelp = true };
                    break;
                default:
                    throw new OptionsException($"Unknown option '{name}'.");
            }
        }

        return options with { Screenshots = screenshots };
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so signs and spaces are refused. "1280x720" gives
        // (1280, 720), while "63x720" and "1280x720x2" fail. The length check must come first, as
        // it guards the indexing.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
        {
            return (w, h);
        }

        throw new OptionsException($"--size wants WIDTHxHEIGHT in pixels, each 64 to 16384, not '{text}'.");
    }

    private static float ParseSeconds(string name, string text)
    {
        // Zero is accepted. The comparison turns away negatives and NaN, and the finite check
        // turns away infinity. The invariant culture keeps "1.5" valid whatever the machine's
        // regional settings.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0f && float.IsFinite(s))
        {
            return s;
        }

        throw new OptionsException($"{name} wants a number of seconds, not '{text}'.");
    }
}
