using Engine;

namespace Game.App;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class GameModeContainer
{
    public void Clean()
    {
        foreach (var root in new[] { _managers, _level, _templateLevel })
        {
            if (root.Exists())
            {
                DeleteAllChild(root.Transform);
            }
        }
    }
}
