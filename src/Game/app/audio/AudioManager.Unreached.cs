using Engine;

namespace Game.App;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class AudioManager
{
    public void PlaySfxCloseUI() => PlaySound("CloseUIButton");

    public void PlaySfxCat() => PlaySound("Cat");

    public void PlaySfxWolf() => PlaySound("Wolf");

    public void PlaySfxLoseHeart() => PlaySound("LoseHeart");

    /// <summary>A play on the id's own source, dropped when the same id played less than 0.05 s ago.</summary>
    public void PlayRegularSound(string audioId, float volume = 1f)
    {
        if (!_isEnableSound)
        {
            return;
        }

        var clip = findAudioClipById(audioId);
        if (!_regularAudioSources.TryGetValue(audioId, out var source))
        {
            PlaySound(audioId, volume, 0);
            return;
        }

        var now = Time.TimeSinceStart;
        if (now - _regularAudioLastTimePlay[audioId] < RegularSoundInterval)
        {
            return;
        }

        _regularAudioLastTimePlay[audioId] = now;
        if (!ReferenceEquals(source.Clip, clip))
        {
            source.Clip = clip;
            source.Volume = volume;
        }

        source.PlayOneShot(clip, volume);
    }

    /// <summary>Resumes music paused by <see cref="PauseMusicBg"/>.</summary>
    public void ResumeMusicBg()
    {
        if (MusicAudioSource.Exists())
        {
            MusicAudioSource.UnPause();
        }
    }
}
