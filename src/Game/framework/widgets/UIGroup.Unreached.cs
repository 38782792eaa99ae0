namespace Game.Framework;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class UIGroup
{
    public void UpdateSceneStatus(bool visible)
    {
        _isVisible = visible;
        if (visible)
        {
            _isCurrentScene = true;
            OnVisible();
        }
        else
        {
            _isCurrentScene = false;
        }
    }
}
