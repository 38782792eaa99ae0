using Game.Framework;

namespace Game.App;

/// <summary>
/// Holder of the hub's three save records, which exist from the manager's creation; the hub edits them in memory
/// and saves a record's file after each change. Callers pass the game key, <see cref="AppManager.Game"/>.
/// </summary>
public sealed partial class SaveDataManager : SingletonMono<SaveDataManager>
{
    public UserSaveData UserData = new();

    public EquipmentSaveData EquipmentData = new();

    public TournamentSaveData TournamentSaveData = new();

    /// <summary>The items the hub can look up by alias; the hub's managers template gives it the hub's catalogue.</summary>
    public List<ItemData> Items = [];

    public void SaveDataUser(string game) => HubSaveFile.User.Write(game, UserData);

    public void SaveDataEquipment(string game) => HubSaveFile.Equipment.Write(game, EquipmentData);

    public void SaveDataTournament(string game) => HubSaveFile.Tournament.Write(game, TournamentSaveData);

    public void LoadDataUser(string game) => UserData = HubSaveFile.User.Read(game, UserData);

    public void LoadDataEquipment(string game) => EquipmentData = HubSaveFile.Equipment.Read(game, EquipmentData);

    public void LoadDataTournament(string game) => TournamentSaveData = HubSaveFile.Tournament.Read(game, TournamentSaveData);

    public void LoadData(string game)
    {
        LoadDataEquipment(game);
        LoadDataUser(game);
    }

    /// <summary>The first known item of that alias; none while the hub has no items.</summary>
    public ItemData? GetItemByAlias(string alias) => Items.Find(i => i.Item == alias);
}
