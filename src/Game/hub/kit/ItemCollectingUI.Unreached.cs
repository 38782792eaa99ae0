using Engine;

namespace Game.Pebblekit;

// The flight to one target per slot; the tournament flies its coin to one target.
public sealed partial class ItemCollectingUI
{
    /// <summary>Flies each filled slot that has both a target and a callback entry (the entry may be empty).</summary>
    public void FlyToTarget(IReadOnlyList<Transform?> targets, float finalScale, IReadOnlyList<Action<Item>?> onReached)
    {
        _targets = targets ?? throw new ArgumentNullException(nameof(targets));
        _finalScale = finalScale;
        _onReachedActions = onReached ?? throw new ArgumentNullException(nameof(onReached));
        StartRoutine(FlyItems());
    }
}
