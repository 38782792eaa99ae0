using Engine;

namespace Game.Framework;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class UIManager
{
    public void SetUIInteractable(bool active) => EventSystem?.SceneObject.SetActive(active);

    /// <summary>True when the screen is the last one of its layer's top level.</summary>
    public bool IsActiveOnTop(UIController screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (!IsLayer(screen.UILayer))
        {
            return false;
        }

        var controllers = VisibleUIs[screen.UILayer].ActiveControllers;
        return controllers.Count > 0 && ReferenceEquals(controllers[^1].Controller, screen);
    }
}
