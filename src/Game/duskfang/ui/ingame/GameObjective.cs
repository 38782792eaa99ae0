using System.Globalization;
using Engine;

namespace Game.Duskfang;

/// <summary>The banner that tells a level's goal, "Find 3 Werewolves", when the level starts.</summary>
public sealed class GameObjective : Behaviour
{
    [field: Serialized]
    public Label? TxtObjective { get; set; }

    [field: Serialized]
    public Animator? Animator { get; set; }

    /// <summary>The level's objective with every "[number]" made the werewolf count; without one, "Find N Werewolves".</summary>
    public void ShowObjective(int wolf, string? objective)
    {
        var count = wolf.ToString(CultureInfo.InvariantCulture);
        TxtObjective!.Text = string.IsNullOrEmpty(objective) ? "Find " + count + " Werewolves" : objective.Replace("[number]", count, StringComparison.Ordinal);
        Animator!.SetTrigger("Show");
    }
}
