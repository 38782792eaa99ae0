using Engine;

namespace Game.App;

/// <summary>
/// The audio service as the game makes it: the manager with one music source, two effect layers and three
/// sources for throttled regular sounds, each on its own child, and the game's sound table.
/// </summary>
public static class AudioManagerTemplate
{
    public const int SoundLayers = 2;
    public const int RegularSources = 3;

    /// <summary>Registers every clip, the sound table and the template.</summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        foreach (var (audioId, recipe) in GameSounds.All())
        {
            runtime.Resources.RegisterAsset(ScriptableAudioConfig.ClipPath(audioId), () => new AudioClip(audioId, recipe));
        }

        runtime.Resources.RegisterAsset(ScriptableAudioConfig.ResourcePath, ScriptableAudioConfig.FromResources);
        runtime.Resources.RegisterTemplate(AudioManager.TemplatePath, Build);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject("AudioManager");
        var manager = root.AddComponent<AudioManager>();
        var music = Source(root, "Music", 0.6f);
        music.Loop = true;
        manager.MusicAudioSource = music;
        manager.SoundAudioSources = [.. Enumerable.Range(0, SoundLayers).Select(i => Source(root, $"Sound{i}", 1f))];
        manager.RegularSoundAudioSources = [.. Enumerable.Range(0, RegularSources).Select(i => Source(root, $"Regular{i}", 1f))];
        manager.AudioConfig = Resources.Load<ScriptableAudioConfig>(ScriptableAudioConfig.ResourcePath);
        return root;
    }

    private static AudioSource Source(SceneObject root, string name, float volume)
    {
        var source = new SceneObject(name, root.Transform).AddComponent<AudioSource>();
        source.Volume = volume;
        return source;
    }
}
