using Engine;

namespace Game.Pebblekit;

/// <summary>Turns its object in place, clockwise on screen, at a steady 30 degrees a second.</summary>
public sealed class RotateAround : Behaviour
{
    private const float DegreesPerSecond = -30f;

    protected override void Update()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Z = angles.Z + (DegreesPerSecond * Time.DeltaTime) };
    }
}
