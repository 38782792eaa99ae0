/*
 * Lets callers apply the board's rules to avatars instead of items. Members unwrap an avatar to
 * its Item, ask the item or the board, and turn items back into avatars through DetectiveManager.
 * The methods that change the board need a DetectiveManager instance with a board set; the avatar
 * lists come back empty without a manager.
 */
using Engine;

namespace Game.Detective;

/// <summary>The avatar's side of the rules, for callers outside a drop; each passes through the board and shows what it decided.</summary>
public sealed partial class CharacterAvatar
{
    public IReadOnlyList<CharacterAvatar> ConnectAvatars => Avatars(Item.ConnectAvatars);

    public IReadOnlyList<CharacterAvatar> BlockAvatars => Avatars(Item.BlockAvatars);

    public IReadOnlyList<CharacterAvatar> CanBlockAvatars => Avatars(Item.CanBlockAvatars);

    /// <summary>
    /// The item's own list, not a copy: entry i belongs to entry i of Item.CanBlockAvatars.
    /// </summary>
    public List<DetectiveConnectElement> ConnectCanBlockAvatars => Item.ConnectCanBlockAvatars;

    public CharacterAvatar? ParentConnectAvatar
    {
        get => DetectiveManager.Instance?.AvatarOf(Item.ParentConnectAvatar);
        // Sets only this item's head; the head's ConnectAvatars stays as it was, unlike in
        // BoardItem.TakeIntoLinks.
        set => Item.ParentConnectAvatar = value?.Item;
    }

    public bool IsShowBlock(CharacterAvatar other, bool checkConnect)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Item.IsShowBlock(other.Item, checkConnect);
    }

    /// <summary>Absorbs the other avatar; false, with the other sliding back, when both have the same slot count.</summary>
    public bool AddAvatar(CharacterAvatar other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return ShowAndEnd(Board.Join(Item, other.Item)).Verdict == DropVerdict.Joined;
    }

    public void AddBlock(CharacterAvatar other)
    {
        ArgumentNullException.ThrowIfNull(other);
        ShowAndEnd(Board.Block(Item, other.Item));
    }

    public void CheckRemoveHint() => ShowAndEnd(Board.CheckHints(Item));

    public void CheckRemoveNegativeHint()
    {
        Board.CheckRemoveNegativeHint(Item);
        DetectiveManager.Instance!.UpdatePosition();
    }

    private static DetectiveBoard Board => DetectiveManager.Instance!.Board!;

    private static DropOutcome ShowAndEnd(DropOutcome outcome)
    {
        var manager = DetectiveManager.Instance!;
        // The outcome is shown before the end is reported; a refused join passes through here too.
        manager.Show(outcome);
        manager.ReportEnd(outcome.Ended);
        return outcome;
    }

    /// <summary>
    /// Builds a new list per call and leaves out items that have no avatar.
    /// </summary>
    private static List<CharacterAvatar> Avatars(IEnumerable<BoardItem> items) =>
        [.. items.Select(item => DetectiveManager.Instance?.AvatarOf(item)).OfType<CharacterAvatar>()];
}
