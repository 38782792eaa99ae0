namespace Game.App;

/// <summary>Wallet and progress operations the hub keeps for its modes; none of them changes anything yet.</summary>
public sealed partial class SaveDataManager
{
    public void AddGem(int value)
    {
    }

    public void AddCoin(int value)
    {
    }

    public void AddLevel(float value)
    {
    }

    public void SaveData()
    {
    }
}
