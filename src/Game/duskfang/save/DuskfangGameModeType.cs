namespace Game.Duskfang;

/// <summary>How the main menu started the round.</summary>
public enum DuskfangGameModeType
{
    Normal = 0,
    Story = 1,
}
