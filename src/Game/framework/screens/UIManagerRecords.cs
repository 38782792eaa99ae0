using Engine;

namespace Game.Framework;

/// <summary>One cached screen: its path, its template (loaded once, or through a background load) and its one instance.</summary>
internal sealed class UICachedUnit(string screenPath)
{
    public string screenPath = screenPath;

    public ResourceRequest<SceneObject>? resourceRequest;

    public SceneObject? instanceUI;

    public SceneObject? asset;
}

/// <summary>One level of a layer's stack: the screens shown together, and the level they cover.</summary>
internal sealed class UIVisibleData
{
    /// <summary>The screens of the level; the last one is the topmost.</summary>
    public List<ActiveControllerData> ActiveControllers = [];

    /// <summary>The level below, which this one covers.</summary>
    public UIVisibleData? HiddenData;

    /// <summary>The snapshot shown under this level's screens, if any.</summary>
    public RawImage? Background;

    public int IndexOf(UIController screen)
    {
        for (var i = 0; i < ActiveControllers.Count; i++)
        {
            if (ReferenceEquals(ActiveControllers[i].Controller, screen))
            {
                return i;
            }
        }

        return -1;
    }
}

/// <summary>One screen within a level, with what covering it switched off.</summary>
internal sealed class ActiveControllerData(UIController controller)
{
    public UIController Controller = controller;

    /// <summary>The screen's canvas group while it is covered; none while it is shown.</summary>
    public CanvasGroup? HiddenCanvas;

    /// <summary>The screen's input receiver, found the first time it is covered.</summary>
    public GraphicRaycaster? Raycaster;
}
