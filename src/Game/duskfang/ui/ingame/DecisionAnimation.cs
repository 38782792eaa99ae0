using Engine;

namespace Game.Duskfang;

/// <summary>The banner that names the side of a card after a wrong claim.</summary>
public sealed class DecisionAnimation : Behaviour
{
    public Label? textDecision;
    public Animator? animator;

    public void SetCorrectDecision(bool isWereWolf)
    {
        if (animator.Exists())
        {
            animator.ResetTrigger("Show");
            animator.SetTrigger("Show");
        }

        if (textDecision.Exists())
        {
            textDecision.Text = isWereWolf ? "It's Werewolf" : "It's Villager";
        }
    }
}
