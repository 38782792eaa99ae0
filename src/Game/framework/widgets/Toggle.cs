using Engine;

namespace Game.Framework;

/// <summary>
/// A two-state switch drawn as two objects: one shown while it is on, the other while it is off. It raises no
/// event; its owner reads <see cref="IsOn"/> when it needs the state. Its template binds the switch's button to
/// <see cref="ClickToggle"/>.
/// </summary>
public sealed class Toggle : Behaviour
{
    /// <summary>The current state; false when the component is made.</summary>
    public bool IsOn;

    /// <summary>Shown while the switch is on; set in the template.</summary>
    [field: Serialized]
    public SceneObject? ToggleOn { get; set; }

    /// <summary>Shown while the switch is off; set in the template.</summary>
    [field: Serialized]
    public SceneObject? ToggleOff { get; set; }

    public void SetToggle(bool isOn)
    {
        IsOn = isOn;
        if (ToggleOff.Exists())
        {
            ToggleOff.SetActive(!isOn);
        }

        if (ToggleOn.Exists())
        {
            ToggleOn.SetActive(IsOn);
        }
    }

    public void ClickToggle() => SetToggle(!IsOn);
}
