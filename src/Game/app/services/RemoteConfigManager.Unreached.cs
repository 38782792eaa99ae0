using System.Text;
using System.Text.Json;
using Engine;
using Services;

namespace Game.App;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class RemoteConfigManager
{
    public void ForceFetch()
    {
        if (_isInitialized)
        {
            _ = FetchAsync();
        }
    }

    /// <summary>The levels of "level_config", a JSON array of objects with a "name"; empty, with a warning, when
    /// the value is missing, empty or unreadable.</summary>
    public List<LevelConfig> GetLevelConfig()
    {
        var text = GetValue<string>("level_config");
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("level_config is empty, returning empty list.");
            return [];
        }

        try
        {
            return PlainJson.FromJson<LevelConfigList>(Wrapped(text)).levels;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            Log.Warning($"level_config is not readable, returning empty list: {e.Message}");
            return [];
        }
    }
}
