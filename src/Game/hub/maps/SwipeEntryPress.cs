using Engine;

namespace Game.Hub;

/// <summary>On a map's card: a tap on the card eases its list to it.</summary>
public sealed class SwipeEntryPress : Behaviour
{
    public SwipeManager? List;

    public Button? Button;

    public void Press()
    {
        if (List.Exists() && Button.Exists())
        {
            List.WhichBtnClicked(Button);
        }
    }
}
