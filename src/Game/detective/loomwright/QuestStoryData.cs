namespace Game.Loomwright;

/// <summary>One row of the detective "QuestStory" table.</summary>
[Serializable]
public sealed class QuestStoryData : Duskfang.QuestStoryData;
