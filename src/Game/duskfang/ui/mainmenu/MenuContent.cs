using Engine;

namespace Game.Duskfang;

/// <summary>Registers the main menu's sprites and the templates of its screens, the calendar, the challenge list, the shop page and the small screens.</summary>
public static class MenuContent
{
    public static void Register(Runtime runtime)
    {
        MenuArt.Register(runtime);
        MainMenuUITemplate.Register(runtime);
        TopUITemplate.Register(runtime);
        PageScrollViewUITemplate.Register(runtime);
        DownContainerUITemplate.Register(runtime);
        LoadingUITemplate.Register(runtime);
        ShopUITemplate.Register(runtime);
        ChallengeLevelUITemplate.Register(runtime);
        DailyChallengeUITemplate.Register(runtime);
        DailyLevelCompleteUITemplate.Register(runtime);
        MenuSelectMapTemplate.Register(runtime);
        SettingUITemplate.Register(runtime);
    }
}
