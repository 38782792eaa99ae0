using Engine;
using Game.App;
using Game.Framework;

namespace Game.Hub;

/// <summary>Opens the evolution list, which builds itself.</summary>
public sealed class EvolveManager : SingletonMono<EvolveManager>
{
    [Serialized]
    internal EvolveUI? _ui;

    public EvolveUI? UI => _ui;

    public void ShowUI() => _ui = AppManager.Instance!.Show<EvolveUI>();
}
