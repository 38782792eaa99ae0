using Engine;
using Game.Framework;

namespace Game.Tests.Framework;

/// <summary>A screen that writes every hook it runs, as "name.hook", into one journal shared by all its
/// instances in a runtime.</summary>
public sealed class JournalScreen : UIController
{
    /// <summary>The running runtime's journal, begun with the runtime, so each test reads only its own.</summary>
    public static List<string> Journal
    {
        get
        {
            var instances = Runtime.Current.Instances;
            if (instances.Get<HookLines>() is not { } lines)
            {
                lines = new HookLines();
                instances.Set(lines);
            }

            return lines;
        }
    }

    /// <summary>The button the template wires to <see cref="Clicked"/>.</summary>
    public Button? ButtonOk;

    public void Clicked() => Note("Click");

    protected override void OnUIStart() => Note(nameof(OnUIStart));

    protected override void OnUIActive() => Note(nameof(OnUIActive));

    protected override void OnUIDeactive() => Note(nameof(OnUIDeactive));

    protected override void OnUIRefresh() => Note(nameof(OnUIRefresh));

    protected override void OnBack() => Note(nameof(OnBack));

    protected override void OnUIRemoved() => Note(nameof(OnUIRemoved));

    private void Note(string hook) => Journal.Add($"{SceneObject.Name}.{hook}");

    private sealed class HookLines : List<string>;
}
