namespace Engine;

/// <summary>One clip of an audio configuration and the id it is played under.</summary>
[Serializable]
public sealed record AudioClipEntry(string AudioId, AudioClip AudioClip);

/// <summary>
/// The game's table of sounds: clips under audio ids. Looking an id up takes the first entry with exactly
/// that id (ordinal, case-sensitive).
/// </summary>
public class AudioConfig : Asset
{
    private readonly List<AudioClipEntry> _entries = [];

    public IReadOnlyList<AudioClipEntry> AudioData => _entries;

    public AudioConfig Add(string audioId, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(audioId);
        ArgumentNullException.ThrowIfNull(clip);
        _entries.Add(new AudioClipEntry(audioId, clip));
        return this;
    }

    /// <summary>Adds each clip under its own id.</summary>
    public AudioConfig Add(params AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        foreach (var clip in clips)
        {
            Add(clip.Id, clip);
        }

        return this;
    }

    public AudioClip? Find(string audioId)
    {
        foreach (var entry in _entries)
        {
            if (string.Equals(entry.AudioId, audioId, StringComparison.Ordinal))
            {
                return entry.AudioClip;
            }
        }

        return null;
    }
}
