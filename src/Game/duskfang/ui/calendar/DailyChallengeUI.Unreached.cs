using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class DailyChallengeUI
{
    public bool IsDailyComplete(DateTime date) => false;
}
