using Engine;

namespace Game.Detective;

/// <summary>The multiple-choice form: Connect rows that must be resolved before the board is won.</summary>
public sealed partial class DetectiveBoard
{
    private void SetUpConnectRows(IReadOnlyList<DetectiveConnectElement> connects)
    {
        foreach (var item in _items.Where(item => item.TypeObject != 1))
        {
            item.IdObject = 0;
        }

        foreach (var row in connects)
        {
            var first = GetCharacterAvatar(row.object1);
            var second = GetCharacterAvatar(row.object2);
            if (first is null || second is null)
            {
                Log.Error($"The Connect row \"{row.object1}\" / \"{row.object2}\" ({row.condition}) names an item that is not on the board; it is skipped.");
                continue;
            }

            _openRows.Add(row);
            if (row.condition == ConnectCondition)
            {
                second.IdObject = first.IdObject;
            }
            else if (row.condition == BlockCondition)
            {
                first.CanBlockAvatars.Add(second);
                first.ConnectCanBlockAvatars.Add(row);
                second.CanBlockAvatars.Add(first);
                second.ConnectCanBlockAvatars.Add(row);
            }
        }
    }

    /// <summary>Removes the pair's first open row, either way round and whatever its condition, then the end test.</summary>
    public bool? CheckRemoveDetectiveConnectElements(string object1, string object2)
    {
        var index = _openRows.FindIndex(row =>
            (row.object1 == object1 && row.object2 == object2) || (row.object2 == object1 && row.object1 == object2));
        if (index >= 0)
        {
            _openRows.RemoveAt(index);
        }

        return CheckEndMultiChoose();
    }

    /// <summary>Wins the board once no open row must still be resolved.</summary>
    public bool? CheckEndMultiChoose() => _openRows.Exists(row => row.require) ? null : End(true);

    /// <summary>
    /// Resolves every open "BLOCK" row whose two items can no longer meet, because their chains hold two items of
    /// one row or two items blocked with each other; then the end test when any was resolved.
    /// </summary>
    private bool? CheckBlock(DropOutcome outcome)
    {
        var removed = false;
        foreach (var row in _openRows.Where(row => row.condition == BlockCondition).ToList())
        {
            if (GetCharacterAvatar(row.object1) is not { } first || GetCharacterAvatar(row.object2) is not { } second || !CheckBlockObject(first, second))
            {
                continue;
            }

            if (row.require)
            {
                ShowBlockMessage(outcome, first.NameCharacter, second.NameCharacter);
            }

            _openRows.Remove(row);
            removed = true;
        }

        return removed ? CheckEndMultiChoose() : null;
    }

    private static bool CheckBlockObject(BoardItem first, BoardItem second)
    {
        var (head1, head2) = (first.Head, second.Head);
        return head1.IsShowBlock(head2, true) || head2.IsShowBlock(head1, true);
    }

    private void ShowBlockMessage(DropOutcome outcome, string block1, string block2)
    {
        _blockMessage.Add(block1, block2);
        outcome.BlockMessageChanged = true;
    }
}
