using Engine;

namespace Game.Detective;

/// <summary>An answer button of the question screen: it passes its index on.</summary>
public sealed class QuestionChoice : Behaviour
{
    public int Index;

    public QuestionUI? Question;

    public void Click() => Question!.ClickChoose(Index);
}
