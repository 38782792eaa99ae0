using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The runtime's sound through the window library's audio device: one output stream whose callback pulls the
/// mixed voices. Without a device (a machine with no sound card) it says so once and stays silent; the game
/// goes on exactly as it would with sound.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int OutputRate = 44100;

    // The device's thread calls back into a static function, so the mixer it reads is static too (one device per process).
    private static VoiceMixer? s_mixer;

    private readonly VoiceMixer _mixer = new(OutputRate);
    private readonly AudioStream _stream;
    private int _silentVoices;

    private RaylibAudioBackend(bool hasDevice)
    {
        HasDevice = hasDevice;
        if (!hasDevice)
        {
            return;
        }

        _stream = Raylib.LoadAudioStream(OutputRate, 32, 1);
        s_mixer = _mixer;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    public bool HasDevice { get; }

    public static RaylibAudioBackend Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            Log.Info("Audio device opened.");
            return new RaylibAudioBackend(hasDevice: true);
        }

        Log.Warning("No audio device is available; the game plays silently.");
        return new RaylibAudioBackend(hasDevice: false);
    }

    public int Start(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!HasDevice)
        {
            return ++_silentVoices;
        }

        return _mixer.Start(SamplesOf(clip), clip.SampleRate, volume, loop);
    }

    public void SetVolume(int voice, float volume) => _mixer.SetVolume(voice, volume);

    public void SetLoop(int voice, bool loop) => _mixer.SetLoop(voice, loop);

    public void Pause(int voice) => _mixer.Pause(voice);

    public void Resume(int voice) => _mixer.Resume(voice);

    public void Stop(int voice) => _mixer.Stop(voice);

    /// <summary>The clip's samples in an array of their own that the device's thread may read while the game goes on.</summary>
    private static float[] SamplesOf(AudioClip clip)
    {
        if (clip.HostData is not float[] samples)
        {
            samples = clip.Samples.ToArray();
            clip.HostData = samples;
        }

        return samples;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (s_mixer is { } mixer)
        {
            mixer.Mix(output);
        }
        else
        {
            output.Clear();
        }
    }

    public void Dispose()
    {
        if (!HasDevice)
        {
            return;
        }

        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        s_mixer = null;
        Raylib.CloseAudioDevice();
    }
}
