using System.Globalization;

namespace Engine;

/// <summary>What the host injects into a runtime: clock, culture, seed, folders and log sinks.</summary>
public sealed class RuntimeOptions
{
    public IClock Clock { get; init; } = new SystemClock();

    public CultureInfo Culture { get; init; } = CultureInfo.CurrentCulture;

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The writable data folder; created when missing.</summary>
    public string DataFolder { get; init; } = DefaultDataFolder();

    /// <summary>Where the game's text resources live (copied beside the program).</summary>
    public string ResourcesFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Extra sinks beyond the console and the data folder's log file.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    public bool LogToConsole { get; init; } = true;

    /// <summary>Name of the log file in the data folder; null writes none.</summary>
    public string? LogFileName { get; init; } = "duskfang.log";

    /// <summary>The environment variable that moves the data folder.</summary>
    public const string DataFolderVariable = "DUSKFANG_DATA_DIR";

    /// <summary>The per-user folder: the platform's data home plus the game's name, unless the environment moves it.</summary>
    public static string DefaultDataFolder()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(DataFolderVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return fromEnvironment;
        }

        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        }

        return Path.Combine(home, "Duskfang");
    }
}
