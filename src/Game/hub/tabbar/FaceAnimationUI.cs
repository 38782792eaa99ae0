using Game.Framework;

namespace Game.Hub;

/// <summary>The screen that carries the hub's tab bar and its drifting backdrop; it adds nothing of its own.</summary>
public sealed class FaceAnimationUI : UIController, IScreen
{
    public static string Path => "Quillop/FaceAnimationUI";
}
