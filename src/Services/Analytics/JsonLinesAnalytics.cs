/*
 * Turns a reported event into one line of JSON text and adds it to the end of a file. LogEvent
 * checks its arguments, has BuildLine build the line in memory, creates the folder if needed and
 * only then touches the file. BuildLine passes each parameter to AnalyticsValue.Write, which
 * narrows the value to a few types through Normalize, the same check RecordingAnalytics uses. No
 * file stays open between calls, and errors go to the caller.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;

namespace Services;

/// <summary>
/// Appends each event as one JSON line to a file in the data folder ("analytics.jsonl"):
/// {"time":"…Z","event":name,"services":mask,"parameters":{…}} with the parameters in the order given.
/// The line is built whole before anything is written, so a bad parameter leaves the file as it was.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string DefaultFileName = "analytics.jsonl";

    private readonly IClock _clock;

    public JsonLinesAnalytics(string filePath, IClock clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(clock);
        FilePath = filePath;
        _clock = clock;
    }

    public static JsonLinesAnalytics InDataFolder(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return new JsonLinesAnalytics(Path.Combine(runtime.Options.DataFolder, DefaultFileName), runtime.Clock);
    }

    public string FilePath { get; }

    public void LogEvent(string name, IEnumerable<KeyValuePair<string, object>> parameters, int serviceMask)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameters);
        var line = BuildLine(name, parameters, serviceMask);
        // GetDirectoryName gives an empty string for a bare file name and null for a root;
        // CreateDirectory rejects both, hence the test. For a folder that already exists it does
        // nothing.
        var folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.AppendAllText(FilePath, line, Encoding.UTF8);
    }

    private string BuildLine(string name, IEnumerable<KeyValuePair<string, object>> parameters, int serviceMask)
    {
        using var buffer = new MemoryStream();
        // The writer has its own inner scope because disposing it flushes the last bytes into the
        // buffer; reading the buffer before that could give a cut-off line.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock.UtcNow.ToUniversalTime());
            json.WriteString("event", name);
            json.WriteNumber("services", serviceMask);
            json.WriteStartObject("parameters");
            // The sequence is walked once, so a lazy one is fine. The writer does not check for
            // repeated names: a key given twice appears twice in the object.
            foreach (var (key, value) in parameters)
            {
                json.WritePropertyName(key);
                AnalyticsValue.Write(json, key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}

/// <summary>The parameter values analytics accepts: text, booleans and finite numbers.</summary>
internal static class AnalyticsValue
{
    /// <summary>The value as text, bool, long, ulong or double; a value of another kind fails the report.</summary>
    public static object Normalize(string key, object? value) => value switch
    {
        string or bool or long or ulong => value,
        int or short or byte or sbyte or ushort or uint => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        double or float or decimal => Finite(key, Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        _ => throw new ArgumentException($"The parameter '{key}' has a type analytics does not take ({value?.GetType().Name ?? "null"}).", nameof(value)),
    };

    /// <summary>
    /// Normalize has already reduced the value to one of the five types below, so the switch needs
    /// no default. An int 3 arrives as long 3, and a float 0.1f arrives as the double
    /// 0.10000000149011612. A type added to Normalize needs a case here, or its property name would
    /// be written without a value.
    /// </summary>
    public static void Write(Utf8JsonWriter json, string key, object? value)
    {
        switch (Normalize(key, value))
        {
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case long whole:
                json.WriteNumberValue(whole);
                break;
            case ulong big:
                json.WriteNumberValue(big);
                break;
            case double number:
                json.WriteNumberValue(number);
                break;
        }
    }

    /// <summary>
    /// JSON has no form for NaN or the infinities, so they are refused here with the parameter's
    /// name in the message.
    /// </summary>
    private static double Finite(string key, double number) => double.IsFinite(number)
        ? number
        : throw new ArgumentException($"The parameter '{key}' is not a finite number.", nameof(key));
}
