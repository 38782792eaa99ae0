namespace Engine;

/// <summary>
/// What actually makes sound. The engine keeps the playback state (it is deterministic and headless) and
/// tells the back end about every change; each play is a voice the back end names. A voice that reaches the
/// end of its clip is stopped by the engine too, so the back end can free it then.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip at a volume (0..1, already muted or scaled as needed); returns the voice's id.</summary>
    int Start(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void SetLoop(int voice, bool loop);

    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);
}

/// <summary>The back end of a runtime without sound: it accepts everything and plays nothing.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int _nextVoice;

    public int Start(AudioClip clip, float volume, bool loop) => ++_nextVoice;

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetLoop(int voice, bool loop)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void Stop(int voice)
    {
    }
}
