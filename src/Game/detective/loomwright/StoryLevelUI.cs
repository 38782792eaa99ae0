namespace Game.Loomwright;

/// <summary>The detective story list: the card game's challenge list, whose template it shares.</summary>
public sealed class StoryLevelUI : Duskfang.StoryLevelUI;
