using Game.Framework;

namespace Game.Loomwright;

/// <summary>The detective month calendar: the card game's calendar at a path of its own.</summary>
public sealed class DailyChallengeUI : Duskfang.DailyChallengeUI, IScreen
{
    public static new string Path => "Detective/DailyChallengeUI";
}
