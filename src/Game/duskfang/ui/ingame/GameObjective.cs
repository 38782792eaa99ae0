using System.Globalization;
using Engine;

namespace Game.Duskfang;

/// <summary>The banner that tells a level's goal, "Find 3 Werewolves", when the level starts.</summary>
public sealed class GameObjective : Behaviour
{
    [Serialized]
    private Label? _txtObjective;

    [Serialized]
    private Animator? _animator;

    public Label? TxtObjective
    {
        get => _txtObjective;
        set => _txtObjective = value;
    }

    public Animator? Animator
    {
        get => _animator;
        set => _animator = value;
    }

    /// <summary>The level's objective with every "[number]" made the werewolf count; without one, "Find N Werewolves".</summary>
    public void ShowObjective(int wolf, string? objective)
    {
        var count = wolf.ToString(CultureInfo.InvariantCulture);
        _txtObjective!.Text = string.IsNullOrEmpty(objective) ? "Find " + count + " Werewolves" : objective.Replace("[number]", count, StringComparison.Ordinal);
        _animator!.SetTrigger("Show");
    }
}
