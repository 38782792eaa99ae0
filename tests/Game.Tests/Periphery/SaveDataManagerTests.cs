/*
 * Checks how the save hub writes its equipment, user and tournament records to JSON files named
 * after a game key, and how it reads them back. Each test boots a game with a data folder, adds
 * the hub to a new scene object, and then compares the files on disk with the records the hub
 * holds. A load replaces the held record only when the file yields one; a missing or unreadable
 * file or a refused key leaves it as it was. The last tests cover the lookups of inventories and
 * items.
 */
using Engine;
using Game.App;
using Harness;

namespace Game.Tests.Periphery;

public sealed class SaveDataManagerTests : IDisposable
{
    /// <summary>
    /// Pins the member order and the explicit nulls of the written form; a member that is added,
    /// renamed or moved in the user record changes this text.
    /// </summary>
    private const string NewUserJson =
        """{"Level":0,"Character":0,"Coin":0,"TicketPvP":0,"TicketBoardGame":0,"ClassHero":null,"DisplayName":null,"MaxLevelQuillopAdventure":0,"MaxLevelQuillopWendrake":0}""";

    private readonly GameHost _game = new();
    private readonly SaveDataManager _saves;

    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already booted when the
    /// hub is added to it.
    /// </summary>
    public SaveDataManagerTests() => _saves = new SceneObject("SaveDataManager").AddComponent<SaveDataManager>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Includes subfolders, and sorts because the order in which the file system lists files is not
    /// guaranteed; the lists can then be compared directly.
    /// </summary>
    private string[] DataFiles() =>
        Directory.GetFiles(_game.DataFolder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_game.DataFolder, f)).Order().ToArray();

    private string Text(string file) => File.ReadAllText(_game.DataPath(file));

    private void WriteFile(string file, string text) => File.WriteAllText(_game.DataPath(file), text);

    [Fact]
    public void The_equipment_record_goes_to_its_own_file_of_the_game_key_and_no_other()
    {
        // A snapshot is taken first because the booted game may have files of its own; the save
        // must add exactly one name to it.
        var before = DataFiles();

        _saves.SaveDataEquipment("Demo");

        Assert.Equal(before.Append("SaveData_Demo_Equipment.json").Order(), DataFiles());
        Assert.Equal("{\"Inventorys\":[]}\n", Text("SaveData_Demo_Equipment.json"));
    }

    [Fact]
    public void A_new_user_record_is_written_with_every_member_in_order_nulls_included()
    {
        _saves.SaveDataUser("Demo");

        Assert.Equal(NewUserJson + "\n", Text("SaveData_Demo_User.json"));
    }

    [Fact]
    public void The_tournament_board_reads_back_row_by_row()
    {
        _saves.TournamentSaveData.Players!.Add(new PlayerTournamentSaveData { NamePlayer = "Ana", Score = 40, IsPlayer = true, Ticket = 2 });
        _saves.TournamentSaveData.Players.Add(new PlayerTournamentSaveData { NamePlayer = "Bot", Score = 12, PlayfabId = "B0" });
        _saves.SaveDataTournament("Demo");

        // Puts an empty record in place, so the rows compared below can only have come from the
        // file.
        _saves.TournamentSaveData = new TournamentSaveData();
        _saves.LoadDataTournament("Demo");

        // Members left unset make the round trip too: Ana has a null PlayfabId, and Bot is no
        // player and has 0 tickets.
        Assert.Equal(
            [("Ana", 40, null, true, 2), ("Bot", 12, "B0", false, 0)],
            _saves.TournamentSaveData.Players!.Select(p => (p.NamePlayer, p.Score, p.PlayfabId, p.IsPlayer, p.Ticket)));
        Assert.Equal(
            """{"Players":[{"NamePlayer":"Ana","Score":40,"PlayfabId":null,"IsPlayer":true,"Ticket":2},{"NamePlayer":"Bot","Score":12,"PlayfabId":"B0","IsPlayer":false,"Ticket":0}]}""" + "\n",
            Text("SaveData_Demo_Tournament.json"));
    }

    [Fact]
    public void A_tournament_file_whose_players_are_null_loads_a_record_without_a_list()
    {
        // An explicit null overrides the list that a new record starts with, so code that reads
        // Players after a load has to allow for null.
        WriteFile("SaveData_Demo_Tournament.json", """{"Players":null}""");

        _saves.LoadDataTournament("Demo");

        Assert.Null(_saves.TournamentSaveData.Players);
    }

    [Fact]
    public void Members_the_file_lacks_keep_a_new_records_values_and_unknown_ones_are_ignored()
    {
        // Loading does not merge into the held record: the name Held is gone afterwards, since the
        // file lacks it and a new record has null there. Coin becomes 5 from the file, Level is 0,
        // and Gems is dropped.
        _saves.UserData.DisplayName = "Held";
        WriteFile("SaveData_Demo_User.json", """{"Coin":5,"Gems":9}""");

        _saves.LoadDataUser("Demo");

        Assert.Equal((5, 0, null), (_saves.UserData.Coin, _saves.UserData.Level, _saves.UserData.DisplayName));
    }

    [Fact]
    public void Loading_without_a_file_keeps_the_held_records()
    {
        var user = _saves.UserData;
        var equipment = _saves.EquipmentData;

        _saves.LoadData("Demo");

        // The very same objects must remain, so references taken before the load stay valid; a
        // missing file is no error either.
        Assert.Same(user, _saves.UserData);
        Assert.Same(equipment, _saves.EquipmentData);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Loading_all_reads_the_equipment_and_the_user_files()
    {
        WriteFile("SaveData_Demo_User.json", """{"Level":7}""");
        WriteFile("SaveData_Demo_Equipment.json", """{"Inventorys":[{"Name":"Bag","MaxItem":3,"Inventorys":[{"Alias":"Sword","Level":2,"Quantity":1}]}]}""");

        _saves.LoadData("Demo");

        Assert.Equal(7, _saves.UserData.Level);
        var bag = _saves.EquipmentData.GetInvetory("Bag")!;
        Assert.Equal(3, bag.MaxItem);
        Assert.Equal(("Sword", 2, 1), (bag.Inventorys![0].Alias, bag.Inventorys[0].Level, bag.Inventorys[0].Quantity));
    }

    /// <summary>
    /// The contents are given as bytes so that they reach the disk exactly as written here; the
    /// second row is an empty file.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0x43, 0x6F, 0x69, 0x6E, 0x22, 0x3A })]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0x6E, 0x75, 0x6C, 0x6C })]
    [InlineData(new byte[] { 0x7B, 0x22, 0x44, 0x69, 0x73, 0x70, 0x6C, 0x61, 0x79, 0x4E, 0x61, 0x6D, 0x65, 0x22, 0x3A, 0x22, 0xFF, 0x22, 0x7D })]
    [InlineData(new byte[] { 0x7B, 0x22, 0x5C, 0x75, 0x64, 0x38, 0x30, 0x30, 0x22, 0x3A, 0x31, 0x7D })]
    public void A_file_that_holds_no_record_is_logged_in_one_line_kept_as_bad_and_the_held_record_stays_until_the_next_save(byte[] content)
    {
        _saves.UserData.Coin = 3;
        var held = _saves.UserData;
        File.WriteAllBytes(_game.DataPath("SaveData_Demo_User.json"), content);

        _saves.LoadDataUser("Demo");

        Assert.Same(held, _saves.UserData);
        Assert.Contains("SaveData_Demo_User.json", Assert.Single(_game.Errors), StringComparison.Ordinal);
        // The content is kept byte for byte under the added .bad ending, so the next save cannot
        // destroy it.
        Assert.Equal(content, File.ReadAllBytes(_game.DataPath("SaveData_Demo_User.json.bad")));
        _saves.SaveDataUser("Demo");
        // Coin is 3, the value held before the failed load, which shows that the save writes the
        // held record under the usual name again.
        Assert.StartsWith("{\"Level\":0,\"Character\":0,\"Coin\":3,", Text("SaveData_Demo_User.json"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../Outside")]
    [InlineData("..")]
    [InlineData("Demo..Old")]
    [InlineData("Sub/Demo")]
    [InlineData("Sub\\Demo")]
    [InlineData("Demo\0")]
    [InlineData("a-key-of-three-hundred-characters-that-no-file-name-can-hold-a-key-of-three-hundred-characters-that-no-file-name-can-hold-a-key-of-three-hundred-characters-that-no-file-name-can-hold-a-key-of-three-hundred-characters-that-no-file-name-can-hold-a-key-of-three-hundred-characters-that-no-file-name")]
    public void A_game_key_that_could_lead_elsewhere_is_refused_for_saves_and_loads(string game)
    {
        var before = DataFiles();
        // The parent folder is compared as well, because a key that climbs out of the data folder
        // would leave its file there, where DataFiles does not look.
        var outside = Directory.GetFiles(Path.GetDirectoryName(_game.DataFolder)!);
        var held = _saves.EquipmentData;

        _saves.SaveDataEquipment(game);
        _saves.LoadDataEquipment(game);

        Assert.Equal(before, DataFiles());
        Assert.Equal(outside, Directory.GetFiles(Path.GetDirectoryName(_game.DataFolder)!));
        Assert.Same(held, _saves.EquipmentData);
        // One refusal is logged for the save and one for the load, and neither throws.
        Assert.Equal(2, _game.Errors.Count(e => e.Contains("The game key is refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_inventory_is_made_once_for_a_new_name_and_never_for_an_empty_one()
    {
        var equipment = _saves.EquipmentData;

        var made = equipment.GetInvetory("Bag");
        var again = equipment.GetInvetory("Bag");

        Assert.Same(made, again);
        Assert.Equal(("Bag", 0), (made!.Name, made.MaxItem));
        Assert.Empty(made.Inventorys!);
        Assert.Null(equipment.GetInvetory(""));
        Assert.Null(equipment.GetInvetory(null));
        // Names are matched by case, so bag makes a second inventory beside Bag.
        Assert.NotSame(made, equipment.GetInvetory("bag"));
        // Two entries in order of making: the repeated name and the empty and null ones added
        // nothing.
        Assert.Equal(["Bag", "bag"], equipment.Inventorys!.Select(i => i.Name));
    }

    [Theory]
    [InlineData("Sword")]
    [InlineData("")]
    [InlineData("Fire Ball")]
    public void No_alias_finds_an_item_while_the_hub_knows_none(string alias)
    {
        // Items is not set in this test, so even a plain name gives null and not an exception.
        Assert.Null(_saves.GetItemByAlias(alias));
    }

    [Fact]
    public void A_known_item_is_found_by_its_alias()
    {
        var sword = new ItemData { Item = "Sword", Image = "Items/Sword" };
        // The wanted item is second, so a lookup that simply took the first would fail.
        _saves.Items = [new ItemData { Item = "Shield" }, sword];

        Assert.Same(sword, _saves.GetItemByAlias("Sword"));
    }
}
