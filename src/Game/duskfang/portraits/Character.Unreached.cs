namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class Character
{
    public CharacterInfo? GetCharacterInfo() => CharacterInfo;

    /// <summary>Draws an element with fresh random choices.</summary>
    public void SetCharacter(DuskfangLevelElement element)
    {
        _characterElement = element;
        ShowCharacter();
    }
}
