namespace Engine;

public enum AudioCall
{
    Start,
    SetVolume,
    SetLoop,
    Pause,
    Resume,
    Stop,
}

/// <summary>One call the engine made on the back end.</summary>
/// <param name="Clip">The clip of the voice.</param>
/// <param name="Value">The volume of a start or volume change; 1 or 0 for a loop change.</param>
public readonly record struct AudioEvent(AudioCall Call, int Voice, string Clip, float Value, bool Loop);

/// <summary>A back end for tests: it plays nothing and records every call, so tests can read what was heard.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioEvent> _events = [];
    private readonly Dictionary<int, (AudioClip Clip, bool Loop)> _voices = [];
    private readonly HashSet<int> _sounding = [];

    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>The ids of the clips started, in order.</summary>
    public IEnumerable<string> Started => _events.Where(static e => e.Call == AudioCall.Start).Select(static e => e.Clip);

    /// <summary>Voices started and neither stopped nor paused.</summary>
    public int SoundingCount => _sounding.Count;

    public void Clear() => _events.Clear();

    public int Start(AudioClip clip, float volume, bool loop)
    {
        var voice = _voices.Count + 1;
        _voices[voice] = (clip, loop);
        _sounding.Add(voice);
        Record(AudioCall.Start, voice, volume);
        return voice;
    }

    public void SetVolume(int voice, float volume) => Record(AudioCall.SetVolume, voice, volume);

    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            _voices[voice] = v with { Loop = loop };
        }

        Record(AudioCall.SetLoop, voice, loop ? 1f : 0f);
    }

    public void Pause(int voice)
    {
        _sounding.Remove(voice);
        Record(AudioCall.Pause, voice, 0f);
    }

    public void Resume(int voice)
    {
        _sounding.Add(voice);
        Record(AudioCall.Resume, voice, 0f);
    }

    public void Stop(int voice)
    {
        _sounding.Remove(voice);
        Record(AudioCall.Stop, voice, 0f);
    }

    private void Record(AudioCall call, int voice, float value)
    {
        var (clip, loop) = _voices.TryGetValue(voice, out var v) ? v : (null, false);
        _events.Add(new AudioEvent(call, voice, clip?.Id ?? "", value, loop));
    }
}
