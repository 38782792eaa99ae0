using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>The splash screen: a loading bar with its percentage, a "Loading" line whose dots cycle, and the version.</summary>
public sealed class SplashUI : UIController, IScreen
{
    public static string Path => "SplashUI";

    /// <summary>A filled image; its fill amount runs from 0 to 1.</summary>
    public Image? FillingBar;

    public Label? Value;

    public Label? Narratore;

    public Label? Version;
}
