using Engine;
using Services;

namespace Game.Framework;

/// <summary>The kit's named constants: setting keys, UI timings, tuning numbers, scene and layer names,
/// analytics names and the store-listing link.</summary>
public static class Global
{
    /// <summary>The app's package identifier, the store listing's "id".</summary>
    public const string PackageId = "game.puzzle.fernlo.cratewave";

    /// <summary>
    /// The https link to the app's store listing on the host of the store-host setting; empty (with a warning)
    /// while that setting is unset or is more than a bare host name, so a caller's link opener refuses it.
    /// </summary>
    public static string STORE_URL => StoreListing.Link(GameServices.Current.Settings.Get(ServiceSetting.StoreHost));

    public static class LocalDatabaseKey
    {
        public const string BEST_SCORE = "BestScore";
    }

    public static class UIConfig
    {
        public static readonly float DELAY_BLOCK_BREAK_TIME = 0f;
        public static readonly float DELAY_BLOCK_REMOVE_TIME = 0f;
        public static readonly float FADING_TIME = 0.5f;
        public static readonly float POPUP_TIME = 0.3f;
    }

    public static class UserDataConfig
    {
        /// <summary>Seconds until one heart refills; independent of the remote tuning value of the same idea.</summary>
        public static readonly int HEART_REFILL_TIME = 1800;
    }

    public static class GameConfig
    {
        public const int REFERENCED_BOARD_SIZE = 10;
    }

    public static class GameScene
    {
        /// <summary>The start scene's name.</summary>
        public static readonly string BOOSTRAP = "Boostrap";
    }

    public static class GameLayer
    {
        public const string ScreenOverlay = "ScreenOverlay";
        public const string UIParticle = "UIParticle";
        public const string UI = "UI";
        public const string Particle = "Particle";
        public const string Block = "Block";
        public const string Tile = "Tile";
        public const string Board = "Board";
        public const string Background = "Background";
    }

    public static class TrackingEventName
    {
        public const string BI_RESOURCE_EVENT = "bi_resource_event";
        public const string BI_PROGRESSION_EVENT = "bi_progression_event";
        public const string BI_NORMAL_GAME_START = "bi_normal_game_start_detail";
        public const string BI_NORMAL_GAME_OVER = "bi_normal_game_over_detail";
        public const string BI_DAILY_GAME_START = "bi_dc_game_start_detail";
        public const string BI_DAILY_GAME_OVER = "bi_dc_game_over_detail";
        public const string BI_DECOR_GAME_START = "bi_decor_game_start_detail";
        public const string BI_DECOR_GAME_OVER = "bi_decor_game_over_detail";
        public const string BUTTON_TAP = "button_tap";
    }

    public static class TrackingScreenName
    {
        public const string MENU_HOME = "Menu_Home";
    }
}
