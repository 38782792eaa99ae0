namespace Game.Detective;

public sealed partial class DetectiveBoard
{
    /// <summary>
    /// The negative test alone, for the given item: an entry is crossed off once each of its negative items other
    /// than the item itself is blocked by the item's chain.
    /// </summary>
    public void CheckRemoveNegativeHint(BoardItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        foreach (var hint in Hints.Where(h => h.NegativeObjects.Count > 0))
        {
            var negatives = hint.NegativeObjects.Where(n => n != item.NameCharacter).ToList();
            negatives.RemoveAll(item.BlockContain);
            if (negatives.Count == 0)
            {
                hint.isRemove = true;
            }
        }
    }

    /// <summary>Takes one heart, as a wrong drop does.</summary>
    public void UseHeart() => Hearts--;

    /// <summary>The absorber takes the other in, as a join does; items of one row refuse, and the other slides back.</summary>
    public DropOutcome Join(BoardItem absorber, BoardItem absorbed)
    {
        ArgumentNullException.ThrowIfNull(absorber);
        ArgumentNullException.ThrowIfNull(absorbed);
        var outcome = new DropOutcome(absorbed, absorber);
        var joined = AddAvatar(outcome, absorber, absorbed);
        outcome.Verdict = joined ? DropVerdict.Joined : DropVerdict.Refused;
        outcome.DraggedSlidesBack = !joined;
        return outcome;
    }

    /// <summary>Records a block of the item with the other (one way) and checks the hints on the item.</summary>
    public DropOutcome Block(BoardItem item, BoardItem other)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(other);
        var outcome = new DropOutcome(item, other) { Verdict = DropVerdict.Blocked };
        AddBlock(outcome, item, other);
        return outcome;
    }

    /// <summary>Checks the hint list against the board and the item's chain.</summary>
    public DropOutcome CheckHints(BoardItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var outcome = new DropOutcome(item, null);
        CheckRemoveHint(outcome, item);
        return outcome;
    }

    /// <summary>Resolves the open "BLOCK" rows whose items can no longer meet.</summary>
    public DropOutcome ResolveBlocks()
    {
        var outcome = new DropOutcome(null, null);
        outcome.EndedWith(CheckBlock(outcome));
        return outcome;
    }

    /// <summary>Extends the block message.</summary>
    public DropOutcome AddBlockMessage(string block1, string block2)
    {
        var outcome = new DropOutcome(null, null);
        ShowBlockMessage(outcome, block1, block2);
        return outcome;
    }
}
