using Game.Framework;

namespace Game.Tests.Framework;

/// <summary>A screen that writes every hook it runs into a shared journal.</summary>
public sealed class JournalScreen : UIController
{
    public List<string> Journal = [];

    protected override void OnUIStart() => Journal.Add(nameof(OnUIStart));

    protected override void OnUIActive() => Journal.Add(nameof(OnUIActive));

    protected override void OnUIDeactive() => Journal.Add(nameof(OnUIDeactive));

    protected override void OnUIRefresh() => Journal.Add(nameof(OnUIRefresh));

    protected override void OnBack() => Journal.Add(nameof(OnBack));

    protected override void OnUIRemoved() => Journal.Add(nameof(OnUIRemoved));
}
