using Engine;

namespace Game.Duskfang;

/// <summary>Sits on a tab's button and tells the tab bar which tab was tapped.</summary>
public sealed class FloatingTabPress : Behaviour
{
    public int Index;

    public FloatingButtonController? Controller;

    public void Press() => Controller!.PlayButton(Index);
}
