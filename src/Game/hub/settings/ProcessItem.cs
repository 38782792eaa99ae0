using Engine;

namespace Game.Hub;

/// <summary>One level of a progress row: its done mark, its in-progress mark and its button.</summary>
[Serializable]
public sealed class ProcessItem
{
    public SceneObject? MarkDone;

    public SceneObject? InFinish;

    public Button? Button;
}
