using Engine;

namespace Game.App;

/// <summary>The game's table of sounds: every clip of <see cref="GameSounds"/> under its audio id.</summary>
public sealed class ScriptableAudioConfig : AudioConfig
{
    /// <summary>Where the table is registered.</summary>
    public const string ResourcePath = "Audio/AudioConfig";

    /// <summary>Where each clip is registered: the folder joined to its audio id.</summary>
    public static string ClipPath(string audioId) => $"Audio/{audioId}";

    /// <summary>The table of the registered clips, in the order of <see cref="GameSounds.All"/>.</summary>
    public static ScriptableAudioConfig FromResources()
    {
        var config = new ScriptableAudioConfig { Name = "AudioConfig" };
        foreach (var (audioId, _) in GameSounds.All())
        {
            config.Add(audioId, Resources.Load<AudioClip>(ClipPath(audioId)) ?? throw new InvalidOperationException($"The clip '{audioId}' is not registered."));
        }

        return config;
    }
}
