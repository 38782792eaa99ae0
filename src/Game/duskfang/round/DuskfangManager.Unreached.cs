using Game.Detective;

namespace Game.Duskfang;

public sealed partial class DuskfangManager
{
    /// <summary>A heart fewer, shown.</summary>
    public void UseHeart()
    {
        Round.LoseHeart();
        ShowHeart();
    }

    /// <summary>Spends a booster: saved at once, shown, and the investigate mode flipped.</summary>
    public void ActionBoosterInvestigate()
    {
        var saves = DuskfangSaveDataManager.Instance!;
        saves.DuskfangSaveData.boosterDetective--;
        DuskfangGameMode.Instance?.UpdateMenu();
        saves.SaveData();
        UpdateBooster();
        ToggleShowInvestigate();
    }

    /// <summary>The avatar of the first row that has the same item number, or none.</summary>
    public CharacterAvatar? GetInvestigateAvatar(CharacterAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        return _characterAvatars.Find(a => a.TypeObject == 1 && a.IdObject == avatar.IdObject);
    }

    /// <summary>Ends the detective board as won when its controller reports it finished.</summary>
    public void CheckWin()
    {
        if (DetectiveGameMode.Instance is not { } board || !board.CheckFinished())
        {
            return;
        }

        _gameover = true;
        board.GameOver(true, false);
    }
}
