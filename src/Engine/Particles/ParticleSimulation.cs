namespace Engine;

/// <summary>Moves every enabled particle system once per frame, after the updates and before drawing.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private readonly Runtime _runtime;
    private readonly List<ParticleSystem> _systems = [];

    internal ParticleSimulation(Runtime runtime) => _runtime = runtime;

    public FramePhase Phase => FramePhase.Tweens;

    public int Order => 200;

    public void RunFrame()
    {
        var time = _runtime.Time;
        foreach (var system in _systems)
        {
            system.Simulate(system.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime, time.FrameCount, _runtime.Random);
        }
    }

    internal void Add(ParticleSystem system) => _systems.Add(system);

    internal void Remove(ParticleSystem system) => _systems.Remove(system);
}

public sealed partial class Runtime
{
    private ParticleSimulation? _particles;

    /// <summary>The runtime's particle systems; added to the frame on first use.</summary>
    public ParticleSimulation Particles => _particles ??= AddSystem(new ParticleSimulation(this));
}
