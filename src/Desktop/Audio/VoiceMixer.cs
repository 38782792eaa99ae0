namespace Desktop;

/// <summary>
/// Mixes the playing voices into the output stream: each voice is a clip's mono samples with a volume, a loop
/// flag and a pause, read at the clip's own rate. The game's thread starts and changes voices while the audio
/// device's thread pulls mixed samples, so every call takes the one lock.
/// </summary>
internal sealed class VoiceMixer(int outputRate)
{
    private readonly object _gate = new();
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private int _lastVoice;

    public int OutputRate { get; } = outputRate;

    public int PlayingCount
    {
        get
        {
            lock (_gate)
            {
                return _voices.Count;
            }
        }
    }

    public int Start(float[] samples, int sampleRate, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(samples);
        lock (_gate)
        {
            var id = ++_lastVoice;
            _voices[id] = new Voice(samples, (double)sampleRate / OutputRate) { Volume = volume, Loop = loop };
            return id;
        }
    }

    public void SetVolume(int voice, float volume) => Change(voice, v => v.Volume = volume);

    public void SetLoop(int voice, bool loop) => Change(voice, v => v.Loop = loop);

    public void Pause(int voice) => Change(voice, v => v.Paused = true);

    public void Resume(int voice) => Change(voice, v => v.Paused = false);

    public void Stop(int voice)
    {
        lock (_gate)
        {
            _voices.Remove(voice);
        }
    }

    /// <summary>Fills a mono buffer with the sum of the voices, kept within -1..1; voices that end are let go.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var (id, voice) in _voices)
            {
                if (!voice.Paused && !voice.AddTo(output))
                {
                    _finished.Add(id);
                }
            }

            foreach (var id in _finished)
            {
                _voices.Remove(id);
            }

            _finished.Clear();
        }

        foreach (ref var s in output)
        {
            s = Math.Clamp(s, -1f, 1f);
        }
    }

    private void Change(int voice, Action<Voice> change)
    {
        lock (_gate)
        {
            if (_voices.TryGetValue(voice, out var v))
            {
                change(v);
            }
        }
    }

    private sealed class Voice(float[] samples, double step)
    {
        private double _position;

        public float Volume { get; set; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }

        /// <summary>Adds the next stretch of the voice, resampled linearly; false once a voice that does not loop has ended.</summary>
        public bool AddTo(Span<float> output)
        {
            var length = samples.Length;
            for (var i = 0; i < output.Length; i++)
            {
                if (_position >= length)
                {
                    if (!Loop || length == 0)
                    {
                        return false;
                    }

                    _position -= length;
                }

                var index = (int)_position;
                var next = index + 1 < length ? samples[index + 1] : Loop ? samples[0] : 0f;
                var t = (float)(_position - index);
                output[i] += (samples[index] + ((next - samples[index]) * t)) * Volume;
                _position += step;
            }

            return Loop || _position < length;
        }
    }
}
