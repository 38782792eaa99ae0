using Engine;

namespace Game.Hub;

/// <summary>On a level's button of the progress screen: a press picks that level.</summary>
public sealed class ProcessLevelPress : Behaviour
{
    public ProcessManagermentUI? Screen;

    public int Level;

    public void Press()
    {
        if (Screen.Exists())
        {
            Screen.OnClickLevel(Level);
        }
    }
}
