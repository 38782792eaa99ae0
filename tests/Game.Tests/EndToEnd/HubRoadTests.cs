/*
 * Walks the hub's screens end to end on a launched game. The constructor calls EnterHub, and xUnit
 * builds a new instance for each test case, so each one begins with the splash gone. One test
 * takes a name from the Screens table, opens that screen, presses back, ends it and looks for the
 * card game's menu below. The other builds up saved state through the same table, moves the clock
 * past a tournament period, restarts, and checks that the state comes back from the data folder.
 */
using System.Text.Json;
using Engine;
using Game.App;
using Game.Duskfang;
using Game.Framework;
using Game.Hub;
using Harness;
using WendrakeShop = Game.Wendrake.ShopUI;

namespace Game.Tests.EndToEnd;

/// <summary>The hub entered as the game enters it, over the card game's menu, and walked screen by screen.</summary>
public sealed class HubRoadTests : PlayerSession
{
    private const string Stock = "Stock";

    public HubRoadTests() => EnterHub();

    private static SaveDataManager Saves => SaveDataManager.Instance!;

    private static string GameKey => AppManager.Instance!.Game;

    private string HubFile(string record) => Game.DataPath($"SaveData_{GameKey}_{record}.json");

    /// <summary>
    /// Called by the constructor and again after Restart, because a relaunched game has not been
    /// through this step. The wait is limited to 300 frames, which is five seconds at sixty frames
    /// a second.
    /// </summary>
    private void EnterHub()
    {
        DuskfangMainManager.Instance!.CreateMainMenu();
        Game.Host.RunUntil(() => !IsShown<SplashUI>(), 5 * 60);
    }

    /// <summary>Each hub screen, opened through its entry as the hub's templates do, and the button that ends it.</summary>
    private static readonly Dictionary<string, (Func<UIController> Open, string Close)> Screens = new()
    {
        ["tournament"] = (() => { TournamentManager.Instance!.ShowUI(false); return TournamentManager.Instance.UI!; }, "ButtonClose"),
        ["equipment"] = (() => { EquipmentManager.Instance!.ShowUI(EquipementUI.Path, "Hero", Stock, "Equipped"); return EquipmentManager.Instance.EquipementUI!; }, ""),
        ["evolution"] = (() => { EvolveManager.Instance!.ShowUI(); return EvolveManager.Instance.UI!; }, ""),
        ["order cards"] = (() => { OrderCardManager.Instance!.ShowUI(OrderCardUI.Path, Stock); return OrderCardManager.Instance.EquipementUI!; }, "ButtonClose"),
        ["coin shop"] = (() => { var shop = Scene.FindObjectOfType<ShopCoinManager>()!; shop.ShowUI(ShopCoinUI.Path, Stock); return shop.EquipementUI!; }, "ButtonClose"),
        ["shop view"] = (() => { var shop = Scene.FindObjectOfType<ShopUIManager>()!; shop.ShowUI(WendrakeShop.Path); return shop.UI!; }, ""),
        ["maps"] = (() => AppManager.Instance!.Show<SelectMapUI>(), ""),
        ["pause"] = (() => Closing(AppManager.Instance!.Show<MenuPauseUI>(), (s, close) => s.OnButtonCloseClick = close), "ButtonClose"),
        ["confirm"] = (() => Closing(AppManager.Instance!.Show<MenuConfirmUI>(), (s, close) => s.OnButtonCancelClick = close), "ButtonCancel"),
        ["change name"] = (() => Closing(AppManager.Instance!.Show<ChangeNameUI>(), (s, close) => s.OnButtonOkClick = close), "ButtonOK"),
        ["mails"] = (() => Closing(AppManager.Instance!.Show<MailsUI>(), (s, close) => s.OnGoBack = close), "ButtonBack"),
        ["progress"] = (() => AppManager.Instance!.Show<ProcessManagermentUI>(), ""),
    };

    /// <summary>
    /// The theory runs once for each key, so an entry added to Screens is tested with no other
    /// change.
    /// </summary>
    public static TheoryData<string> ScreenNames => [.. Screens.Keys];

    /// <summary>The opener's part: the action that ends the screen releases it.</summary>
    private static T Closing<T>(T screen, Action<T, Action> bind) where T : UIController
    {
        // The release happens only when the screen calls the bound action. A button that no longer
        // calls it leaves the screen existing, and the test's check after the tap fails.
        bind(screen, () => UIManager.Instance!.ReleaseUI(screen, true));
        return screen;
    }

    /// <summary>
    /// An empty Close in the table marks a screen that the test releases itself, since no button is
    /// named to end it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void Each_hub_screen_opens_through_its_entry_stays_on_the_back_key_and_ends_by_its_button(string name)
    {
        var (open, close) = Screens[name];
        var screen = open();
        Game.Frames(30);

        Hands.PressBack();
        Game.Frame();
        Assert.True(screen.Exists() && screen.SceneObject.ActiveInHierarchy, $"the back key leaves the {name} open");

        if (close.Length > 0)
        {
            Tap(screen, close);
            Game.Frame();
            Assert.False(screen.Exists(), $"{close} ends the {name}");
        }
        else
        {
            UIManager.Instance!.ReleaseUI(screen, true);
        }

        Game.Frame();
        Assert.True(Shown<MainMenuUI>().SceneObject.ActiveInHierarchy, "the card game's menu is still there below");
        Game.Logs.ExpectNoGuardReports();
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void A_period_with_its_reward_a_daily_claim_and_the_settings_survive_a_restart_on_the_same_data_folder()
    {
        // Set before the tournament opens, because the board written to disk must carry this name.
        // It is expected in the last of the 50 entries, index 49.
        Saves.UserData.DisplayName = "Wren";
        // Uses the Stock inventory, the same key under which the tournament reward is looked up
        // after the restart.
        var equipment = Screens["equipment"].Open();
        UIManager.Instance!.ReleaseUI(equipment, true);
        TournamentManager.Instance!.ShowUI(false);
        Game.Frames(5);
        // Read before the clock moves, as the base for the new period's expected start.
        var start = Settings.GetInt(TournamentManager.TournamentTimeKey);
        Tap(TournamentManager.Instance.UI!, "ButtonStart");

        var board = JsonDocument.Parse(File.ReadAllText(HubFile("Tournament"))).RootElement.GetProperty("Players");
        Assert.Equal(50, board.GetArrayLength());
        Assert.Equal("Wren", board[49].GetProperty("NamePlayer").GetString());

        var pause = Screens["pause"].Open();
        // This tap switches the sound off, which the check of IsEnableSound after the restart
        // relies on.
        Tap(pause, "ActiveBtn");
        UIManager.Instance.ReleaseUI(pause, true);

        // The extra minute puts the clock clearly past the end of the period instead of exactly on
        // it, so the next ShowUI brings up the reward.
        Game.Host.Clock.UtcNow += TournamentPeriod.Length + TimeSpan.FromMinutes(1);
        TournamentManager.Instance.ShowUI(false);
        Game.Frames(5);
        Tap(TournamentManager.Instance.RewardUI!, "ButtonClose");
        Game.Frame();
        Assert.False(IsShown<TournamentUI>() || IsShown<RewardCollectingUI>());
        var newStart = Settings.GetInt(TournamentManager.TournamentTimeKey);
        // The stored start is in whole seconds and must move by exactly the clock jump: the
        // period's length plus 60.
        Assert.Equal(start + (int)(TournamentPeriod.Length + TimeSpan.FromMinutes(1)).TotalSeconds, newStart);
        var later = Game.Host.Clock.UtcNow;
        var paid = 0;
        // Two claims at the same clock time must pay once, so the counter stops at 1.
        DailyRewardManager.Instance!.CheckDailyReward(() => paid++);
        DailyRewardManager.Instance.CheckDailyReward(() => paid++);
        Assert.Equal(1, paid);
        var equipmentText = File.ReadAllText(HubFile("Equipment"));

        Restart();
        // The relaunched game does not keep the clock that was moved by hand. Setting it before
        // the hub is entered makes the tournament and the daily claim be judged at the moment the
        // first session ended.
        Game.Host.Clock.UtcNow = later;
        EnterHub();
        Saves.LoadDataEquipment(GameKey);
        Saves.LoadDataTournament(GameKey);

        // Entering the hub and loading the records must leave the equipment file as it was,
        // character for character.
        Assert.Equal(equipmentText, File.ReadAllText(HubFile("Equipment")));
        Assert.Contains(Saves.EquipmentData.GetInvetory(Stock)!.Inventorys!, i => i.Alias == TournamentManager.RewardItem);
        Assert.Equal(50, Saves.TournamentSaveData.Players!.Count);
        Assert.False(AudioManager.Instance!.IsEnableSound);
        TournamentManager.Instance!.ShowUI(false);
        Game.Frame();
        // Reopening inside the running period must not begin another one. The clock stands where
        // that period began, so the countdown still shows its full length.
        Assert.Equal(newStart, Settings.GetInt(TournamentManager.TournamentTimeKey));
        Assert.Equal("3:0:0:0", TournamentManager.Instance.UI!.TextTime!.Text);
        Assert.Equal("Wren", TournamentManager.Instance.PlayerItem!.Name);

        // The counter is a local variable that outlives the restart, so staying at 1 shows that
        // the claim was remembered on disk.
        DailyRewardManager.Instance!.CheckDailyReward(() => paid++);
        Assert.Equal(1, paid);
        // Nine in the morning of the next date, whatever the time in later. From 23:00 that is
        // only ten hours on, yet the new date must allow a second payment.
        Game.Host.Clock.UtcNow = later.Date.AddDays(1).AddHours(9);
        DailyRewardManager.Instance.CheckDailyReward(() => paid++);
        Assert.Equal(2, paid);
        Game.Logs.ExpectNoGuardReports();
    }
}
