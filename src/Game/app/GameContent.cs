using Engine;
using Game.Framework;

namespace Game.App;

/// <summary>
/// Registers every template, sprite and sound of the game with a runtime's resources; <see cref="GameBoot"/> does
/// it once, right after the runtime is made and before the start-up scene is loaded.
/// </summary>
public static class GameContent
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ThemeArt.Register(runtime);
        ThemeText.Register(runtime);
        MaskTutorialTemplate.Register(runtime);
        AudioManagerTemplate.Register(runtime);
        PlayfabManagerTemplate.Register(runtime);
        Wendrake.SettingUITemplate.Register(runtime);
        Duskfang.DuskfangContent.Register(runtime);
        Duskfang.MenuContent.Register(runtime);
        Loomwright.LoomwrightContent.Register(runtime);
        Wendrake.WendrakeContent.Register(runtime);
        Detective.DetectiveGameModeTemplate.Register(runtime);
        Detective.DetectiveGameModeContainerTemplate.Register(runtime);
        Detective.MainMenuManagerTemplate.Register(runtime);
        Detective.DetectiveContent.Register(runtime);
        Hub.SplashUITemplate.Register(runtime);
        Hub.MainUITemplate.Register(runtime);
        Hub.HubContent.Register(runtime);
        Pebblekit.KitContent.Register(runtime);
    }
}
