using Engine;
using Game.Framework;

namespace Game.App;

/// <summary>
/// Sound effects by audio id, looping background music, and the sound, music and vibrate switches. The
/// switches are stored in the key-value settings on every change and read back when the service is created, so
/// a player's choice survives a restart.
/// </summary>
public sealed partial class AudioManager : SingletonMono<AudioManager>
{
    /// <summary>The template the service is made from.</summary>
    public const string TemplatePath = "AudioManager";

    public const string KEY_SOUND = "SOUND";
    public const string KEY_MUSIC = "MUSIC";
    public const string KEY_VIBRATE = "VIBRATE";

    /// <summary>Seconds within which a second play of the same regular id is dropped.</summary>
    public const float RegularSoundInterval = 0.05f;

    /// <summary>The sources shared out to regular ids (set in the template).</summary>
    [field: Serialized]
    public AudioSource[] RegularSoundAudioSources { get; set; } = [];

    /// <summary>One effect source per sound layer (set in the template).</summary>
    [field: Serialized]
    public AudioSource[] SoundAudioSources { get; set; } = [];

    [field: Serialized]
    public AudioSource? MusicAudioSource { get; set; }

    [field: Serialized]
    public ScriptableAudioConfig? AudioConfig { get; set; }

    private bool _isEnableSound = true;
    private bool _isEnableMusic = true;
    private bool _isEnableVibrate = true;
    private string _currentMusicId = "";
    private readonly Dictionary<string, AudioClip?> _audioClipCaches = new(StringComparer.Ordinal);
    private List<string> _regularAudioIds = [];
    private readonly Dictionary<string, AudioSource> _regularAudioSources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _regularAudioLastTimePlay = new(StringComparer.Ordinal);

    /// <summary>The id of the music last started; empty once it stops.</summary>
    public string CurrentMusicId => _currentMusicId;

    public bool IsEnableSound
    {
        get => _isEnableSound;
        set
        {
            _isEnableSound = value;
            Save(KEY_SOUND, value);
        }
    }

    public bool IsEnableMusic
    {
        get => _isEnableMusic;
        set
        {
            _isEnableMusic = value;
            Save(KEY_MUSIC, value);
            ApplyMusicSwitch();
        }
    }

    /// <summary>Stored for the settings screens; nothing vibrates on the desktop.</summary>
    public bool IsEnableVibrate
    {
        get => _isEnableVibrate;
        set
        {
            _isEnableVibrate = value;
            Save(KEY_VIBRATE, value);
        }
    }

    public void ToggleSfx() => IsEnableSound = !IsEnableSound;

    public void ToggleMusic() => IsEnableMusic = !IsEnableMusic;

    public void ToggleVibrate() => IsEnableVibrate = !IsEnableVibrate;

    /// <summary>Starts the main tune from its beginning, or stops the music; the music switch stays as it is.</summary>
    public void PlayBGMusic(bool on)
    {
        if (on)
        {
            PlayBackgroundMusic(GameSounds.MainBG);
        }
        else
        {
            StopBackgroundMusic();
        }
    }

    public void PlaySfxTapButton() => PlaySound("ClickButton");

    public void PlaySfxCardDeal() => PlaySound("CardDeal");

    public void PlaySfxCardFlip() => PlaySound("CardFlip");

    public void PlaySfxConfetti() => PlaySound("Confetti");

    public void PlaySfxWin() => PlaySound("Win");

    public void PlaySfxLose() => PlaySound("Lose");

    /// <summary>Plays the id's clip once on the layer's effect source; overlapping plays do not cut each other.</summary>
    public void PlaySound(string audioId, float volume = 1f, int layer = 0)
    {
        if (!_isEnableSound)
        {
            return;
        }

        var clip = findAudioClipById(audioId);
        if (clip is null)
        {
            return;
        }

        if (layer < 0 || layer >= SoundAudioSources.Length || !SoundAudioSources[layer].Exists())
        {
            Log.Error($"[AudioManager] No sound source for layer {layer}; \"{audioId}\" is not played.");
            return;
        }

        SoundAudioSources[layer].PlayOneShot(clip, volume);
    }

    /// <summary>Starts the id's clip as looping music; with music switched off the source stays muted.</summary>
    public void PlayBackgroundMusic(string audioId)
    {
        _currentMusicId = audioId;
        if (!MusicAudioSource.Exists())
        {
            Log.Error($"[AudioManager] No music source; \"{audioId}\" is not played.");
            return;
        }

        var clip = findAudioClipById(audioId);
        if (!ReferenceEquals(MusicAudioSource.Clip, clip))
        {
            MusicAudioSource.Clip = clip;
        }

        MusicAudioSource.Loop = true;
        MusicAudioSource.Play();
    }

    public void StopBackgroundMusic()
    {
        _currentMusicId = "";
        if (MusicAudioSource.Exists())
        {
            MusicAudioSource.Stop();
        }
    }

    public void PauseMusicBg()
    {
        if (MusicAudioSource.Exists())
        {
            MusicAudioSource.Pause();
        }
    }

    /// <summary>Reads the stored sound and music switches and shares the regular sources out to the ids.</summary>
    public void Init(List<string> regularAudioIds)
    {
        ArgumentNullException.ThrowIfNull(regularAudioIds);
        _regularAudioIds = regularAudioIds;
        IsEnableSound = Load(KEY_SOUND, true);
        IsEnableMusic = Load(KEY_MUSIC, true);
        if (RegularSoundAudioSources.Length == 0)
        {
            Log.Error("[AudioManager] No regular sound sources; regular ids play as plain sounds.");
            return;
        }

        for (var i = 0; i < _regularAudioIds.Count; i++)
        {
            _regularAudioSources[_regularAudioIds[i]] = RegularSoundAudioSources[i % RegularSoundAudioSources.Length];
            _regularAudioLastTimePlay[_regularAudioIds[i]] = 0f;
        }
    }

    /// <summary>Stores a switch as 1 or 0 and writes the settings at once.</summary>
    public void Save(string key, bool value)
    {
        Settings.SetInt(key, value ? 1 : 0);
        Settings.Save();
    }

    public bool Load(string key, bool defaultValue) => Settings.HasKey(key) ? Settings.GetInt(key) != 0 : defaultValue;

    /// <summary>The clip of an id; a miss is remembered and never looked up again.</summary>
    public AudioClip? findAudioClipById(string? audioId)
    {
        if (string.IsNullOrEmpty(audioId))
        {
            return null;
        }

        if (_audioClipCaches.TryGetValue(audioId, out var cached))
        {
            return cached;
        }

        var clip = AudioConfig?.Find(audioId);
        _audioClipCaches[audioId] = clip;
        return clip;
    }

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this))
        {
            return;
        }

        // The stored switches count from the first frame; reading them writes nothing.
        _isEnableSound = Load(KEY_SOUND, true);
        _isEnableMusic = Load(KEY_MUSIC, true);
        _isEnableVibrate = Load(KEY_VIBRATE, true);
        if (MusicAudioSource.Exists())
        {
            MusicAudioSource.Mute = !_isEnableMusic;
        }
    }

    // A muted source is paused; an unmuted one is told to play (it sounds only when it has a clip).
    private void ApplyMusicSwitch()
    {
        if (!MusicAudioSource.Exists())
        {
            return;
        }

        MusicAudioSource.Mute = !_isEnableMusic;
        if (_isEnableMusic)
        {
            MusicAudioSource.Play();
        }
        else
        {
            MusicAudioSource.Pause();
        }
    }
}
