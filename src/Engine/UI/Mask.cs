namespace Engine;

/// <summary>
/// Clips everything under its object to its rectangle, for drawing and for pointer input: a child outside the
/// mask is neither seen nor hit. The object's own graphic is drawn only when <see cref="ShowMaskGraphic"/> is on.
/// </summary>
public sealed class Mask : Behaviour
{
    [Serialized]
    private bool _showMaskGraphic = true;

    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set => _showMaskGraphic = value;
    }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Mask '{Name}' needs a RectTransform.");
}
