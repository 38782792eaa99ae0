using Engine;

namespace Game.Wendrake;

/// <summary>Registers the templates of the detective main menu's paged view and tab bar.</summary>
public static class WendrakeContent
{
    public static void Register(Runtime runtime)
    {
        PageScrollViewUITemplate.Register(runtime);
        DownContainerUITemplate.Register(runtime);
        DetectiveShopUITemplate.Register(runtime);
    }
}
