/*
 * Passes one runtime to each hub registrar in turn, so that art and templates can later be loaded
 * by path; a new hub screen needs its own call here.
 */
using Engine;

namespace Game.Hub;

/// <summary>Registers the hub's screens, managers, art and character with a runtime's resources.</summary>
public static class HubContent
{
    /// <summary>
    /// MainUITemplate is not among these calls, yet HubEntry.Enter loads its path, so it must be
    /// registered separately before the hub is entered.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        HubArt.Register(runtime);
        HeroArt.Register(runtime);
        // Registers the managers' builder under its path; MainUITemplate calls that builder
        // directly instead of loading it.
        HubManagersTemplate.Register(runtime);
        Wendrake.MainMenuUITemplate.Register(runtime);
        Wendrake.TopUITemplate.Register(runtime);
        Wendrake.ShopUITemplate.Register(runtime);
        MenuGameModeUITemplate.Register(runtime);
        FaceAnimationUITemplate.Register(runtime);
        EquipementUITemplate.Register(runtime);
        EvolveUITemplate.Register(runtime);
        OrderCardUITemplate.Register(runtime);
        ShopCoinUITemplate.Register(runtime);
        TournamentUITemplate.Register(runtime);
        SelectMapUITemplate.Register(runtime);
        MenuPauseUITemplate.Register(runtime);
        SmallScreensTemplate.Register(runtime);
    }
}
