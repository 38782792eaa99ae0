namespace Game.Detective;

/// <summary>The board's multiple-choice operations for callers outside a drop; the board's rules do the work.</summary>
public sealed partial class DetectiveGameMode
{
    public void CheckRemoveDetectiveConnectElements(string object1, string object2) =>
        DetectiveManager.Instance!.ReportEnd(BoardOrThrow.CheckRemoveDetectiveConnectElements(object1, object2));

    public void CheckEndMultiChoose() => DetectiveManager.Instance!.ReportEnd(BoardOrThrow.CheckEndMultiChoose());

    public void CheckBlock() => Show(BoardOrThrow.ResolveBlocks());

    public void ShowBlockMessage(string block1, string block2) => Show(BoardOrThrow.AddBlockMessage(block1, block2));

    /// <summary>The first avatar with that name; none when there is none.</summary>
    public CharacterAvatar? GetAvatar(string name) => DetectiveManager.Instance?.CharacterAvatars.Find(a => a.NameCharacter == name);

    public CharacterAvatar? GetCharacterAvatar(string name) => GetAvatar(name);

    private static DetectiveBoard BoardOrThrow => Board ?? throw new InvalidOperationException("No detective board is open.");

    private static void Show(DropOutcome outcome)
    {
        DetectiveManager.Instance!.Show(outcome);
        DetectiveManager.Instance.ReportEnd(outcome.Ended);
    }
}
