namespace Game.Loomwright;

/// <summary>One step of the detective tutorial, a row of its "Tutorial" table; it names no card.</summary>
[Serializable]
public sealed class TutorialData : Duskfang.TutorialStep;
