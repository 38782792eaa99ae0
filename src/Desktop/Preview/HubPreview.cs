using Engine;
using Game.App;
using Game.Framework;
using Game.Hub;
using WendrakeMainMenu = Game.Wendrake.MainMenuUI;
using WendrakeShop = Game.Wendrake.ShopUI;
using WendrakeTop = Game.Wendrake.TopUI;

namespace Desktop;

/// <summary>
/// The hub's screens for <c>--preview</c>: over the app alone, the hub's managers come as the hub's scene brings
/// them, a player who has come some way (a few items in stock, an amulet equipped, level 6 reached) is set up, and one screen opens.
/// </summary>
internal static class HubPreview
{
    private const string Stock = "Stock";
    private const string Equipped = "Equipped";

    private static readonly Dictionary<string, Action> Screens = new(StringComparer.OrdinalIgnoreCase)
    {
        ["hub-main"] = static () => AppManager.Instance!.Show<WendrakeMainMenu>().SetLevel(4),
        ["hub-mode"] = static () => AppManager.Instance!.Show<MenuGameModeUI>().SetLevel(7),
        ["hub-top"] = static () => AppManager.Instance!.Show<WendrakeTop>(),
        ["hub-tabs"] = static () => AppManager.Instance!.Show<FaceAnimationUI>(),
        ["equipment"] = static () => EquipmentManager.Instance!.ShowUI(EquipementUI.Path, "Hero", Stock, Equipped),
        ["evolution"] = static () => EvolveManager.Instance!.ShowUI(),
        ["order-cards"] = static () => Offer(OrderCardManager.Instance!).ShowUI(OrderCardUI.Path, Stock),
        ["coin-shop"] = static () => Offer(Scene.FindObjectOfType<ShopCoinManager>()!).ShowUI(ShopCoinUI.Path, Stock),
        ["hub-shop"] = static () => Scene.FindObjectOfType<ShopUIManager>()!.ShowUI(WendrakeShop.Path),
        ["tournament"] = static () => Tournament(periodAgo: TimeSpan.FromHours(30), result: false),
        ["tournament-result"] = static () => Tournament(periodAgo: TimeSpan.FromHours(30), result: true),
        ["tournament-reward"] = static () => Tournament(periodAgo: TimeSpan.FromDays(3), result: false),
        ["hub-maps"] = static () => AppManager.Instance!.Show<SelectMapUI>(),
        ["hub-pause"] = static () => AppManager.Instance!.Show<MenuPauseUI>(),
        ["hub-settings"] = static () => SettingsSwitchedOff(),
        ["hub-confirm"] = static () => AppManager.Instance!.Show<MenuConfirmUI>().ShowUI("Leave the tournament? Your place on the board is kept."),
        ["change-name"] = static () => AppManager.Instance!.Show<ChangeNameUI>().InputGame!.Text = "Wren",
        ["mails"] = static () => AppManager.Instance!.Show<MailsUI>(),
        ["progress"] = static () => Progress(),
    };

    public static IEnumerable<string> Names => Screens.Keys;

    public static bool IsKnown(string name) => Screens.ContainsKey(name);

    public static void Open(string name)
    {
        Scene.Instantiate(Resources.Load<SceneObject>(HubManagersTemplate.Path));
        var saves = SaveDataManager.Instance!;
        saves.UserData.Level = 6;
        saves.UserData.MaxLevelQuillopAdventure = 6;
        saves.UserData.MaxLevelQuillopWendrake = 12;
        var stock = saves.EquipmentData.GetInvetory(Stock)!;
        foreach (var (alias, quantity) in new[] { ("Sword", 2), ("Shield", 1), ("Potion", 3), ("Ring", 1), ("Boots", 1) })
        {
            stock.Inventorys!.Add(new EquipmentInventoryItemSaveData { Alias = alias, Level = 1, Quantity = quantity });
        }

        saves.EquipmentData.GetInvetory(Equipped)!.Inventorys!.Add(new EquipmentInventoryItemSaveData { Alias = "Amulet", Level = 2, Quantity = 1 });
        Screens[name]();
    }

    /// <summary>A period under way on the built-in board: the made-up players have scored for a while and the
    /// player, with 9 wins, has climbed from the foot of the board; a period begun three days ago ends at once.</summary>
    private static void Tournament(TimeSpan periodAgo, bool result)
    {
        var saves = SaveDataManager.Instance!;
        saves.UserData.DisplayName = "Wren";
        AppManager.Instance!.Game = "Preview";
        Settings.SetInt(TournamentManager.TournamentTimeKey, (int)(Clock.UtcNow - periodAgo - DateTime.UnixEpoch).TotalSeconds);
        Settings.SetInt(TournamentManager.TournamentSaveKey, FakeTournamentBoard.MadeUpPlayers);
        saves.TournamentSaveData = FakeTournamentBoard.NewRecord(saves.UserData.DisplayName, "");
        var random = new Random(7);
        for (var round = 0; round < 14; round++)
        {
            FakeTournamentBoard.UpdateScores(saves.TournamentSaveData, "", 9, () => (float)random.NextDouble());
        }

        saves.SaveDataTournament(AppManager.Instance.Game);
        TournamentManager.Instance!.ShowUI(result);
    }

    /// <summary>The pause's settings panel after the music was switched off, which stores nothing.</summary>
    private static void SettingsSwitchedOff() =>
        AppManager.Instance!.Show<MenuPauseUI>().GuiMain!.SceneObject.GetComponentInChildren<Game.Wendrake.SettingManager>()!.MusicInactiveActive();

    /// <summary>The first chapter finished and two levels of the second.</summary>
    private static void Progress()
    {
        var rows = AppManager.Instance!.Show<ProcessManagermentUI>().FirsProcesses;
        for (var i = 0; i < SmallScreensTemplate.LevelsPerRow; i++)
        {
            rows[0].CheckDone(i);
        }

        rows[1].CheckDone(0);
        rows[1].CheckDone(1);
    }

    private static T Offer<T>(T seller) where T : IListStringComponent
    {
        foreach (var row in Game.Wendrake.ShopContainer.Load().elements)
        {
            seller.AddListString(row.Item, row.Price);
        }

        return seller;
    }
}
