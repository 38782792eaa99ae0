using Engine;

namespace Game.Hub;

/// <summary>One entry of a level picker's list: the title and picture of a level's map.</summary>
[Serializable]
public sealed class LevelMapMenu
{
    public string? Title;

    public Sprite? Icon;
}
