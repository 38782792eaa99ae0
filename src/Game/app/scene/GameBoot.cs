using Engine;

namespace Game.App;

/// <summary>
/// The game's start in a runtime whose outside services are installed: its content registered, then a scene
/// loaded. The desktop program and the test harness both start the game through it.
/// </summary>
public static class GameBoot
{
    /// <summary>Registers the game's content and loads the start-up scene, or the scene given instead.</summary>
    public static void Start(Runtime runtime, Action? loadScene = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        GameContent.Register(runtime);
        (loadScene ?? StartupScene.Load)();
    }
}
