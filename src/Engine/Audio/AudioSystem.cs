namespace Engine;

/// <summary>Follows every source with something playing, on the unscaled clock, and holds the back end.</summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly Runtime _runtime;
    private readonly List<AudioSource> _playing = [];

    internal AudioSystem(Runtime runtime) => _runtime = runtime;

    public FramePhase Phase => FramePhase.Tweens;

    public int Order => 300;

    /// <summary>Where the sound goes: silent until the host sets its own (tests set a recording one).</summary>
    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    public void RunFrame()
    {
        var delta = _runtime.Time.UnscaledDeltaTime;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            if (!_playing[i].Advance(delta))
            {
                _playing.RemoveAt(i);
            }
        }
    }

    internal void Track(AudioSource source)
    {
        if (!_playing.Contains(source))
        {
            _playing.Add(source);
        }
    }
}

public sealed partial class Runtime
{
    private AudioSystem? _audio;

    /// <summary>The runtime's sound: sources at play and the back end; added to the frame on first use.</summary>
    public AudioSystem Audio => _audio ??= AddSystem(new AudioSystem(this));
}
