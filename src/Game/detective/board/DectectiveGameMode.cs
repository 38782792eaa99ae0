using Engine;

namespace Game.Detective;

/// <summary>One layout of the board: its root object and one class of anchors per category row.</summary>
[Serializable]
public sealed class DectectiveGameMode
{
    public SceneObject? UI;

    public List<DectectiveClass> DectectiveClasses = [];
}

/// <summary>The anchors of one category row; an avatar is placed at an anchor's anchored position.</summary>
[Serializable]
public sealed class DectectiveClass
{
    public List<RectTransform> DetectiveObjects = [];
}
