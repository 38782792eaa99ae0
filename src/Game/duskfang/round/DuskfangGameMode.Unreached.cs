namespace Game.Duskfang;

public sealed partial class DuskfangGameMode
{
    /// <summary>The in-game screen's banner for a wrong decision.</summary>
    public void OnWrongDecision(bool isWereWolf) => _menuInGameDuskfang!.OnWrongDecision(isWereWolf);
}
