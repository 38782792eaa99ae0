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
}
