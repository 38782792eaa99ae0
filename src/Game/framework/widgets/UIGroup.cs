using Engine;

namespace Game.Framework;

/// <summary>
/// A switchable group of UI that fades out and stops taking input instead of being deactivated, so its objects
/// keep their state and routines while it is off. Subclasses hear of switches and of becoming the visible scene.
/// </summary>
public partial class UIGroup : Behaviour
{
    [Serialized]
    private bool _isVisible;

    /// <summary>Found or added the first time the group is switched off.</summary>
    [Serialized]
    protected CanvasGroup? canvasGroup;

    [Serialized]
    protected bool _isCurrentScene;

    /// <summary>Switching on activates the object when needed; switching off fades it to 0, stops its input and disables this component, leaving the object active.</summary>
    public void Switch(bool active)
    {
        if (active)
        {
            if (!SceneObject.ActiveSelf)
            {
                SceneObject.SetActive(true);
            }
        }
        else if (SceneObject.ActiveSelf && !canvasGroup.Exists())
        {
            canvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        }

        if (canvasGroup.Exists())
        {
            canvasGroup.Alpha = active ? 1f : 0f;
            canvasGroup.Interactable = active;
            canvasGroup.BlocksRaycasts = active;
        }

        if (Enabled != active)
        {
            Enabled = active;
        }

        OnSwitch(active);
    }

    protected bool IsVisible() => _isVisible;

    protected virtual void OnVisible()
    {
    }

    protected virtual void OnSwitch(bool active)
    {
    }
}
