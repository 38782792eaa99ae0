using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The detective board's controller, reduced to what the card game's round state asks of it: whether the
/// board is finished, and ending it. The board, its levels and its end routine come with the detective mode.
/// </summary>
public sealed partial class DetectiveGameMode : SingletonMono<DetectiveGameMode>
{
    /// <summary>The items on the board.</summary>
    public List<CharacterAvatar> Avatars = [];

    /// <summary>Set when the board has ended, to whether it was won.</summary>
    public bool? Won { get; private set; }

    /// <summary>True when every item of the first row is finished, also when there is none.</summary>
    public bool CheckFinished() => Avatars.TrueForAll(a => a.TypeObject != 1 || a.Finished);

    /// <summary>A board ends once; a later end changes nothing.</summary>
    public void GameOver(bool win, bool isQuestion) => Won ??= win;
}
