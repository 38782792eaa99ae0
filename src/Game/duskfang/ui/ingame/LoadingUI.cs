using Game.Framework;

namespace Game.Duskfang;

/// <summary>The plain loading screen shown while the level table is fetched anew.</summary>
public sealed class LoadingUI : UIController, IScreen
{
    public static string Path => "Duskfang/LoadingUI";
}
