using Engine;
using Game.App;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The detective mode's controller. It sets a board up on its in-game screen from the board's rows, holds the
/// player's claim and the block message from board to board, answers the board's questions (is it finished,
/// which items refuse a held one) and hears the board's one end through <see cref="GameOver"/>.
/// </summary>
public sealed partial class DetectiveGameMode : SingletonMono<DetectiveGameMode>
{
    [Serialized]
    private MenuInGameDetectiveUI? _menuInGameDetective;

    /// <summary>The block message; it carries over between boards.</summary>
    public BlockMessage _blockMessage = new();

    /// <summary>The player's claim for the next drop: true claims that two items belong together.</summary>
    public bool Condition = true;

    /// <summary>Raised with (won, after a question) at the board's one end; the level flow decides what follows.</summary>
    public Action<bool, bool>? OnGameOver;

    public MenuInGameDetectiveUI? MenuInGameDetectiveUI => _menuInGameDetective.Exists() ? _menuInGameDetective : null;

    /// <summary>The current board is played in multiple-choice form.</summary>
    public bool MultiChoose => Board?.MultiChoose ?? false;

    /// <summary>The current board's Connect rows still open.</summary>
    public List<DetectiveConnectElement> detectiveConnectElements => Board?.detectiveConnectElements ?? [];

    private static DetectiveBoard? Board => DetectiveManager.Instance?.Board;

    /// <summary>True when every item of row 1 is finished, also when there is none (or no board).</summary>
    public bool CheckFinished() => Board?.CheckFinished() ?? true;

    /// <summary>The board's end (or the question's): passed on to the level flow.</summary>
    public void GameOver(bool win, bool isQuestion) => OnGameOver?.Invoke(win, isQuestion);

    /// <summary>Writes the saved coin count into the in-game screen.</summary>
    public void UpdateMenu()
    {
        if (MenuInGameDetectiveUI is { TextCoin: { } coin })
        {
            coin.Text = DetectiveSaveDataManager.Instance!.DetectiveSaveData.coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Makes a slot icon under the parent: index 1 for a filled slot, 0 for an empty one.</summary>
    public SceneObject CreateIcon(int index, Transform parent, string name, int position, int row, bool showPerson)
    {
        var icon = Scene.Instantiate(MenuInGameDetectiveUI!.ObjectIconTemplate!, parent);
        icon.SetActive(true);
        icon.GetComponent<ObjectIcon>()!.ShowObject(index, name, position, row, showPerson);
        return icon;
    }

    /// <summary>Shows (false) or clears (true) the block marks of every avatar that refuses the given one.</summary>
    public void CheckShowBlock(bool clearBlock, CharacterAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        if (DetectiveManager.Instance is not { Board: { } board } manager)
        {
            return;
        }

        foreach (var refuser in board.Refusers(avatar.Item))
        {
            manager.AvatarOf(refuser)?.CheckShowBlock(clearBlock);
        }
    }
}
