namespace Engine;

public sealed partial class Runtime
{
    private AnimationSystem? _animation;

    /// <summary>The runtime's animators; added to the frame on first use.</summary>
    public AnimationSystem Animation => _animation ??= AddSystem(new AnimationSystem(this));
}
