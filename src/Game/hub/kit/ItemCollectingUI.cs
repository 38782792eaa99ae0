using System.Collections;
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Pebblekit;

/// <summary>
/// The overlay that rewards the player visibly: item icons pop up with their amounts, then fly one after
/// another to their targets, and <see cref="onFinished"/> comes once every icon sent flying has landed. Flown
/// icons destroy themselves, so one opening serves one effect; the caller releases the overlay when it ends.
/// </summary>
public sealed partial class ItemCollectingUI : UIController, IScreen
{
    /// <summary>The overlay that flies coins; other overlays of this screen would be further paths.</summary>
    public static string Path => "Pebblekit/CoinCollectingUI";

    /// <summary>A plus sign and the quantity with the device's group separators and no decimals.</summary>
    public const string AmountFormat = "+{0:N0}";

    private const float LaunchInterval = 0.1f;

    public Action? onFinished;

    [Serialized]
    internal ItemUI[] _items = [];

    private int _itemCount;
    private IReadOnlyList<Transform?> _targets = [];
    private float _finalScale;
    private IReadOnlyList<Action<Item>?> _onReachedActions = [];

    /// <summary>Fills the first slots with the items (items past the last slot are left out) and hides every slot.</summary>
    public void Setup(IReadOnlyList<Item> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        _itemCount = 0;
        for (var i = 0; i < _items.Length; i++)
        {
            if (i < items.Count)
            {
                _itemCount++;
                _items[i].Setup(items[i], AmountFormat);
            }

            _items[i].SceneObject.SetActive(false);
        }
    }

    /// <summary>Pops each filled slot up at its world position; a filled slot without a position stays hidden.</summary>
    public void SpawnItemsAt(IReadOnlyList<Vector2> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        for (var i = 0; i < _itemCount; i++)
        {
            var slot = _items[i];
            if (i < positions.Count)
            {
                slot.SceneObject.SetActive(true);
                slot.AppearAt(positions[i]);
            }
            else
            {
                slot.SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>Flies the first slot to the target; the other slots stay hidden.</summary>
    public void FlyToTarget(Transform? target, float finalScale, Action<Item>? onReached)
    {
        _targets = [target];
        _finalScale = finalScale;
        _onReachedActions = [onReached];
        StartRoutine(FlyItems());
    }

    private IEnumerator FlyItems()
    {
        var landed = 0;
        var sent = 0;
        for (var i = 0; i < _itemCount; i++)
        {
            var slot = _items[i];
            if (i >= _targets.Count || i >= _onReachedActions.Count)
            {
                slot.SceneObject.SetActive(false);
                continue;
            }

            var onReached = _onReachedActions[i];
            slot.FlyToTarget(_targets[i], _finalScale, item =>
            {
                landed++;
                onReached?.Invoke(item);
            });
            sent++;
            yield return Yielders.Get(LaunchInterval);
        }

        // At least one frame, so that a caller who sets onFinished right after starting the flight hears it
        // even when nothing was sent flying.
        do
        {
            yield return null;
        }
        while (landed < sent);

        onFinished?.Invoke();
    }
}
