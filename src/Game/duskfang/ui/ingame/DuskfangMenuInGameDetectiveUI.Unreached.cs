using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class DuskfangMenuInGameDetectiveUI
{
    public void ShowBad(int bad) => WolfNumber!.SetNumber(bad);
}
