using Engine;
using Game.App;

namespace Game.Hub;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public sealed partial class TournamentManager
{
    /// <summary>Scores the built-in board after a game: the player's points become the wins, and the made-up
    /// players spend tickets on even chances of a point; then the board is ordered and saved.</summary>
    public void UpdateFakeScore(int win)
    {
        if (!_fake)
        {
            return;
        }

        var saves = SaveDataManager.Instance!;
        FakeTournamentBoard.UpdateScores(saves.TournamentSaveData, PlayerId, win, static () => Rng.Value);
        saves.SaveDataTournament(AppManager.Instance!.Game);
    }
}
