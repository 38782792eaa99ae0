/*
 * Passes one runtime to the art and template registrations in turn. It must run before
 * DuskfangMainManagerBase.Start, which loads the managers' container and the main-menu manager by
 * their paths.
 */
using Engine;

namespace Game.Duskfang;

/// <summary>Registers the card game's art, portrait tables and templates.</summary>
public static class DuskfangContent
{
    public static void Register(Runtime runtime)
    {
        CardArt.Register(runtime);
        InGameArt.Register(runtime);
        CharacterInfoArt.Register(runtime);
        CardTemplate.Register(runtime);
        DuskfangMenuInGameTemplate.Register(runtime);
        MenuGameOverTemplate.Register(runtime);
        DuskfangGameModeTemplate.Register(runtime);
        DuskfangGameModeContainerTemplate.Register(runtime);
        DuskfangMainMenuManagerTemplate.Register(runtime);
    }
}
