namespace Game.Detective;

/// <summary>Crossing hints off: after every join on the absorbing item, after every block on each of the two items.</summary>
public sealed partial class DetectiveBoard
{
    /// <summary>
    /// Crosses off every entry whose positive items all stand in chains (or that has the condition "false") and
    /// whose negative items are all held in the item's slots or blocked by its chain. The closing-up starts in
    /// every case.
    /// </summary>
    private void CheckRemoveHint(DropOutcome outcome, BoardItem item)
    {
        foreach (var hint in Hints)
        {
            if (hint.Objects.Count == 0 && hint.NegativeObjects.Count == 0)
            {
                continue;
            }

            var negatives = new List<string>(hint.NegativeObjects);
            foreach (var name in hint.NegativeObjects)
            {
                if (item.ObjectElementContain(name))
                {
                    negatives.Remove(name);
                }

                if (item.BlockContain(name))
                {
                    negatives.Remove(name);
                }
            }

            if ((hint.Condition == DetectiveHintElement.NoPositiveCondition || IsAllObjectConnect(hint.Objects)) && negatives.Count == 0)
            {
                hint.isRemove = true;
            }
        }

        outcome.HintChecks++;
    }

    /// <summary>Whether every name is an item of some chain: one with links, or one of those links. A lone item never counts.</summary>
    private bool IsAllObjectConnect(List<string> names)
    {
        var left = new List<string>(names);
        foreach (var item in _items.Where(item => item.ConnectAvatars.Count > 0))
        {
            CheckCharacterAvatarContain(item, left);
        }

        return left.Count == 0;
    }

    /// <summary>Removes from the names every one that is the item's or one of its links'; gives how many it removed.</summary>
    private static int CheckCharacterAvatarContain(BoardItem item, List<string> names) =>
        names.RemoveAll(name => name == item.NameCharacter || item.ConnectAvatars.Exists(link => link.NameCharacter == name));
}
