using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;

namespace Services;

/// <summary>
/// The values of the <see cref="ServiceSetting"/>s: from an optional settings file outside the repository
/// (by default "services.json" in the data folder), each overridden by its environment variable. A blank value
/// counts as unset. Values are never logged or shown: <see cref="ToString"/> only says which are set.
/// </summary>
public sealed class ServiceSettings
{
    /// <summary>The environment variable that names another settings file.</summary>
    public const string FileVariable = "DUSKFANG_SERVICES_FILE";

    public const string DefaultFileName = "services.json";

    public static readonly TimeSpan DefaultDownloadTimeout = TimeSpan.FromSeconds(30);

    private readonly Dictionary<ServiceSetting, string> _values;

    private ServiceSettings(Dictionary<ServiceSetting, string> values) => _values = values;

    public static ServiceSettings Empty { get; } = new([]);

    /// <summary>Settings given in code (tests, tools).</summary>
    public static ServiceSettings From(IReadOnlyDictionary<ServiceSetting, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var kept = new Dictionary<ServiceSetting, string>();
        foreach (var (setting, value) in values)
        {
            Keep(kept, setting, value);
        }

        return new ServiceSettings(kept);
    }

    /// <summary>Reads the settings file (when there is one) and the environment.</summary>
    public static ServiceSettings Load(string dataFolder, Func<string, string?>? environment = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        environment ??= Environment.GetEnvironmentVariable;
        var values = new Dictionary<ServiceSetting, string>();
        var named = environment(FileVariable);
        if (string.IsNullOrWhiteSpace(named))
        {
            ReadFile(Path.Combine(dataFolder, DefaultFileName), values);
        }
        else if (File.Exists(named))
        {
            ReadFile(named, values);
        }
        else
        {
            Log.Warning($"The service settings file named by {FileVariable} does not exist; only the environment is used.");
        }
        foreach (var setting in ServiceSetting.All)
        {
            Keep(values, setting, environment(setting.EnvironmentVariable));
        }

        return new ServiceSettings(values);
    }

    public bool IsSet(ServiceSetting setting) => _values.ContainsKey(setting);

    public bool TryGet(ServiceSetting setting, [NotNullWhen(true)] out string? value) => _values.TryGetValue(setting, out value);

    /// <summary>The value, or null when unset.</summary>
    public string? Get(ServiceSetting setting) => _values.GetValueOrDefault(setting);

    /// <summary>The download time limit: the setting when it is a positive number of seconds, else 30 s.</summary>
    public TimeSpan DownloadTimeout
    {
        get
        {
            if (!TryGet(ServiceSetting.DownloadTimeoutSeconds, out var text))
            {
                return DefaultDownloadTimeout;
            }

            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                && seconds > 0 && seconds <= int.MaxValue / 1000.0)
            {
                return TimeSpan.FromSeconds(seconds);
            }

            Log.Warning($"The setting '{ServiceSetting.DownloadTimeoutSeconds.Key}' is not a positive number of seconds; the download time limit stays at 30 s.");
            return DefaultDownloadTimeout;
        }
    }

    /// <summary>The redacted form for diagnostics: each setting's key and whether it is set, never its value.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var setting in ServiceSetting.All)
        {
            if (text.Length > 0)
            {
                text.Append(", ");
            }

            text.Append(setting.Key).Append(IsSet(setting) ? ": set" : ": unset");
        }

        return text.ToString();
    }

    private static void Keep(Dictionary<ServiceSetting, string> values, ServiceSetting setting, string? value)
    {
        if (!string.IsNullOrWhiteSpace(value))
        {
            values[setting] = value.Trim();
        }
    }

    private static void ReadFile(string path, Dictionary<ServiceSetting, string> values)
    {
        if (!File.Exists(path))
        {
            return;
        }

        // The messages name the file but never quote its content, which holds secrets.
        var name = Path.GetFileName(path);
        try
        {
            using var document = StrictJsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"The service settings file '{name}' does not hold a JSON object; its values are ignored.");
                return;
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (ServiceSetting.FindByKey(member.Name) is not { } setting)
                {
                    Log.Warning($"The service settings file '{name}' names an unknown setting '{member.Name}'; it is ignored.");
                    continue;
                }

                switch (member.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        Keep(values, setting, member.Value.GetString());
                        break;
                    case JsonValueKind.Number:
                        Keep(values, setting, member.Value.GetRawText());
                        break;
                    default:
                        Log.Warning($"The setting '{member.Name}' in the service settings file '{name}' is neither text nor a number; it is ignored.");
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $"line {line + 1}" : "not valid Unicode";
            Log.Warning($"The service settings file '{name}' is not valid JSON ({where}); its values are ignored.");
        }
        catch (IOException)
        {
            Log.Warning($"The service settings file '{name}' could not be read; its values are ignored.");
        }
        catch (UnauthorizedAccessException)
        {
            Log.Warning($"The service settings file '{name}' could not be read; its values are ignored.");
        }
    }
}
