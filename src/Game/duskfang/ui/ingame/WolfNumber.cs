using System.Globalization;
using Engine;

namespace Game.Duskfang;

/// <summary>
/// The remaining-werewolf counter. A new value shows when its "Show" animation calls
/// <see cref="SetNumberFromAnimation"/>, so the number changes at the moment the animation chooses; while the
/// counter cannot animate (its object hidden), the value shows at once, so it is never lost.
/// </summary>
public sealed class WolfNumber : Behaviour
{
    public Label? Text;
    public Animator? Animator;

    [Serialized]
    private int _number;

    [Serialized]
    private string _defaultText = "...";

    public void SetNumber(int number)
    {
        _number = number;
        if (Animator.Exists() && Animator.IsActiveAndEnabled)
        {
            Animator.SetTrigger("Show");
        }
        else
        {
            SetNumberFromAnimation();
        }
    }

    public void SetNumberFromAnimation()
    {
        if (Text.Exists())
        {
            Text.Text = _number.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ResetNumber()
    {
        if (Text.Exists())
        {
            Text.Text = _defaultText;
        }

        _number = 0;
    }
}
