namespace Engine;

public sealed partial class Runtime
{
    private TweenSystem? _tweening;

    /// <summary>The runtime's tweens and delayed calls; added to the frame on first use.</summary>
    public TweenSystem Tweening => _tweening ??= AddSystem(new TweenSystem(this));
}
