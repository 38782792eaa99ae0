using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>The map selection: the list of maps, its highlighter, the confirm button and the in-use mark.</summary>
public sealed class SelectMapUI : UIController, IScreen
{
    public static string Path => "Wendrake/SelectMapUI";

    public SelectMapManager? SelectMapManager;

    public SwipeManager? ManagerS;

    public Button? Swip;

    public SceneObject? ButtonActive;
}
