using Engine;

namespace Game.Wendrake;

/// <summary>Sits on a tab's button and tells the detective tab bar which tab was tapped.</summary>
public sealed class WendrakeTabPress : Behaviour
{
    public int Index;

    public FloatingButtonController? Controller;

    public void Press() => Controller!.PlayButton(Index);
}
