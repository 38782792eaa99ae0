namespace Engine;

public sealed partial class Runtime
{
    /// <summary>The enabled box colliders that ray casts test.</summary>
    internal List<BoxCollider> Colliders { get; } = [];
}
