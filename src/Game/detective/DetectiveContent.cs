using Engine;

namespace Game.Detective;

/// <summary>Registers the detective mode's sprites, portraits, effects and screen templates.</summary>
public static class DetectiveContent
{
    public static void Register(Runtime runtime)
    {
        DetectiveArt.Register(runtime);
        DetectivePortraitArt.Register(runtime);
        BoardEffectTemplates.Register(runtime);
        MenuInGameDetectiveTemplate.Register(runtime);
        StoryScreenTemplates.Register(runtime);
        DetectiveMenuTemplates.Register(runtime);
    }
}
