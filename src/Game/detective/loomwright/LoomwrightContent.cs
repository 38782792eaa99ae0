using Engine;

namespace Game.Loomwright;

/// <summary>Registers the templates of the detective menus' own screens.</summary>
public static class LoomwrightContent
{
    public static void Register(Runtime runtime)
    {
        DailyChallengeUITemplate.Register(runtime);
    }
}
