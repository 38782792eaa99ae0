using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class MenuGameOverUI
{
    /// <summary>Kept for templates that name an icon; the screen shows none.</summary>
    public void SetIcon(string sprite)
    {
    }
}
