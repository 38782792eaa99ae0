namespace Engine;

/// <summary>
/// Plays clips on its object: one main clip (looping or not) that can be paused and resumed, and any number of
/// overlapping one-shots. The engine follows each play on the unscaled clock, so <see cref="IsPlaying"/>
/// turns false when a clip has run out; the runtime's <see cref="IAudioBackend"/> makes the sound. Disabling
/// the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // Room for a burst of overlapping plays, as when every card of the largest board lands in turn.
    private readonly List<OneShot> _oneShots = new(32);
    private int _voice;
    private bool _paused;
    private double _position;

    [Serialized]
    private AudioClip? _clip;

    [Serialized]
    private float _volume = 1f;

    [Serialized]
    private bool _loop;

    [Serialized]
    private bool _mute;

    /// <summary>Plays the clip whenever the component is enabled.</summary>
    [field: Serialized]
    public bool PlayOnEnable { get; set; }

    /// <summary>The main clip; changing it stops what the main clip was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
            {
                StopMain();
                _clip = value;
            }
        }
    }

    /// <summary>0 to 1; one-shots play at it times their own scale.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Mathf.Clamp01(value);
            ApplyVolumes();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != 0)
            {
                Backend.SetLoop(_voice, value);
            }
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolumes();
        }
    }

    /// <summary>The main clip is playing (not paused, not stopped, not run out).</summary>
    public bool IsPlaying => _voice != 0 && !_paused;

    public bool IsPaused => _voice != 0 && _paused;

    /// <summary>Seconds into the main clip.</summary>
    public float Time => (float)_position;

    public int OneShotCount => _oneShots.Count;

    private static AudioSystem Audio => Runtime.Current.Audio;

    private static IAudioBackend Backend => Audio.Backend;

    private float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>Plays the main clip from its start; a paused clip resumes where it was instead.</summary>
    public void Play()
    {
        if (_paused)
        {
            UnPause();
            return;
        }

        if (_clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        StopMain();
        _voice = Backend.Start(_clip, EffectiveVolume, _loop);
        _position = 0;
        Audio.Track(this);
    }

    public void Pause()
    {
        if (_voice != 0 && !_paused)
        {
            _paused = true;
            Backend.Pause(_voice);
        }
    }

    public void UnPause()
    {
        if (_voice != 0 && _paused)
        {
            _paused = false;
            Backend.Resume(_voice);
        }
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in _oneShots)
        {
            Backend.Stop(shot.Voice);
        }

        _oneShots.Clear();
    }

    /// <summary>Plays a clip once over whatever the source is playing, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        var scale = MathF.Max(0f, volumeScale);
        _oneShots.Add(new OneShot(Backend.Start(clip, EffectiveVolume * scale, false), clip.Length, scale));
        Audio.Track(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Follows the plays by real time; false once nothing is left playing.</summary>
    internal bool Advance(float unscaledDelta)
    {
        if (_voice != 0 && !_paused && _clip is not null)
        {
            _position += unscaledDelta;
            if (_position >= _clip.Length)
            {
                if (_loop && _clip.Length > 0f)
                {
                    _position %= _clip.Length;
                }
                else
                {
                    StopMain();
                }
            }
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            shot.Remaining -= unscaledDelta;
            if (shot.Remaining <= 0)
            {
                Backend.Stop(shot.Voice);
                _oneShots.RemoveAt(i);
            }
            else
            {
                _oneShots[i] = shot;
            }
        }

        return _voice != 0 || _oneShots.Count > 0;
    }

    private void StopMain()
    {
        if (_voice != 0)
        {
            Backend.Stop(_voice);
        }

        _voice = 0;
        _paused = false;
        _position = 0;
    }

    private void ApplyVolumes()
    {
        if (_voice != 0)
        {
            Backend.SetVolume(_voice, EffectiveVolume);
        }

        foreach (var shot in _oneShots)
        {
            Backend.SetVolume(shot.Voice, EffectiveVolume * shot.Scale);
        }
    }

    private record struct OneShot(int Voice, double Remaining, float Scale);
}
