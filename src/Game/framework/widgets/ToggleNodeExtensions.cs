using Engine;

namespace Game.Framework;

/// <summary>The template side of a <see cref="Toggle"/>: the switch's button, its two looks, and their wiring.</summary>
public static class ToggleNodeExtensions
{
    /// <summary>
    /// Makes the node a switch: a button that flips a <see cref="Toggle"/> between two children that the template
    /// has already drawn, the on look and the off look. The switch starts off, showing the off look.
    /// </summary>
    public static UINode AsToggle(this UINode node, SceneObject on, SceneObject off, out Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(on);
        ArgumentNullException.ThrowIfNull(off);
        toggle = node.Add<Toggle>();
        toggle.ToggleOn = on;
        toggle.ToggleOff = off;
        toggle.SetToggle(false);
        var button = node.Object.GetComponent<Button>() ?? node.Add<Button>();
        button.OnClick.AddListener(toggle.ClickToggle);
        return node;
    }
}
