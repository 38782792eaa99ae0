namespace Game.Loomwright;

/// <summary>One group button of the detective story list.</summary>
public sealed class StoryLevelItem : Duskfang.StoryLevelItem;
