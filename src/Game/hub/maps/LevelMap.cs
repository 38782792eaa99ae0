using Engine;

namespace Game.Hub;

/// <summary>One map of the map selection's list.</summary>
[Serializable]
public sealed class LevelMap
{
    public Image? Icon;

    /// <summary>The map is the highlighted one.</summary>
    public bool ActiveLevel;

    public bool AvailableLevel;

    public string Title = "";

    public string Description = "";

    /// <summary>Shown over the map while it is locked.</summary>
    public SceneObject? Lock;
}
