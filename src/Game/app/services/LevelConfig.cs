namespace Game.App;

/// <summary>One level entry of the remote value "level_config".</summary>
[Serializable]
public sealed class LevelConfig
{
    public string name = "";
}
