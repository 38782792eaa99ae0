/*
 * Marks a hint as crossed off without touching its screen line.
 */
namespace Game.Detective;

public sealed partial class DetectiveHint
{
    /// <summary>
    /// The line turns green and hides when the manager's loopUpdatePosition reads this flag.
    /// </summary>
    public void Remove() => isRemove = true;
}
