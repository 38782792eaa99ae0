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

    [Serialized]
    private SceneObject? _toggleOn;

    [Serialized]
    private SceneObject? _toggleOff;

    /// <summary>Shown while the switch is on; set in the template.</summary>
    public SceneObject? ToggleOn
    {
        get => _toggleOn;
        set => _toggleOn = value;
    }

    /// <summary>Shown while the switch is off; set in the template.</summary>
    public SceneObject? ToggleOff
    {
        get => _toggleOff;
        set => _toggleOff = value;
    }

    public void SetToggle(bool isOn)
    {
        IsOn = isOn;
        if (_toggleOff.Exists())
        {
            _toggleOff.SetActive(!isOn);
        }

        if (_toggleOn.Exists())
        {
            _toggleOn.SetActive(IsOn);
        }
    }

    public void ClickToggle() => SetToggle(!IsOn);
}
