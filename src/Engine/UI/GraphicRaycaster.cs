namespace Engine;

/// <summary>
/// Lets pointer input hit the graphics of the canvas on its object. Disabling it makes the canvas's graphics
/// transparent to input: taps reach what lies beneath.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
    internal static bool IsActiveOn(Canvas canvas)
    {
        var components = canvas.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is GraphicRaycaster { Enabled: true, IsAlive: true })
            {
                return true;
            }
        }

        return false;
    }
}
