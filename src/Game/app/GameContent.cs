using Engine;
using Game.Framework;

namespace Game.App;

/// <summary>
/// Registers every template, sprite and sound of the game with a runtime's resources. The desktop program and
/// the test harness call it once, right after making the runtime and before loading the start-up scene.
/// </summary>
public static class GameContent
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ThemeArt.Register(runtime);
        MaskTutorialTemplate.Register(runtime);
        AudioManagerTemplate.Register(runtime);
        PlayfabManagerTemplate.Register(runtime);
        Wendrake.SettingUITemplate.Register(runtime);
        Duskfang.DuskfangContent.Register(runtime);
        Duskfang.MenuContent.Register(runtime);
        Hub.SplashUITemplate.Register(runtime);
        Hub.MainUITemplate.Register(runtime);
        Pebblekit.KitContent.Register(runtime);
    }
}
