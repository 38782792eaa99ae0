/*
 * Keeps a chain of levels for each UI layer in VisibleUIs and moves screens through it. A show by
 * path gets its template and instance through cachedUIData, while a show by instance skips the
 * cache; both end in an ActiveControllerData entry on the layer's top level. Disable and Enable
 * hide and restore an entry, and ReleaseUI and PruneDestroyed unwind the chain, uncovering the
 * level below once the top runs empty. Awake has to run first, because it creates the levels that
 * IsLayer checks against.
 */
using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// The one screen manager. Screens are shown by resource path (one cached instance per path), stacked per UI
/// layer in levels (the top level holds the shown screens, lower levels the ones an overlapping show covered),
/// refreshed every frame, sent the back key, and released. Covering a screen only fades its canvas group and
/// switches its input off; the screen keeps its state.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    /// <summary>The default UI layer.</summary>
    public const int UI_LAYER_NORMAL = 0;

    [Serialized]
    private string _baseUIPath = ScreenTemplates.BaseFolder;

    /// <summary>
    /// Also given to the canvases of placed screens and used to draw the UI part of overlay
    /// captures; without it a capture holds no UI.
    /// </summary>
    [field: Serialized]
    public Camera? CameraUI { get; set; }

    /// <summary>The event system; its object's activity switches all UI input.</summary>
    [field: Serialized]
    public EventSystem? EventSystem { get; set; }

    /// <summary>One object per UI layer, the lowest first.</summary>
    [field: Serialized]
    public List<Transform> UILayers { get; set; } = [];

    /// <summary>
    /// Its anchors choose the part of a capture that an overlay background shows: anchors from x
    /// 0.1 to 0.9 give a UV rectangle starting at 0.1 and 0.8 wide. They are read when a background
    /// is created, so pooled ones keep the old values.
    /// </summary>
    [field: Serialized]
    public RectTransform? GameRect { get; set; }

    [field: Serialized]
    public Canvas? MainCanvas { get; set; }

    [field: Serialized]
    public RectTransform? LeftSafeRect { get; set; }

    [field: Serialized]
    public RectTransform? RightSafeRect { get; set; }

    [field: Serialized]
    public RectTransform? TopSafeRect { get; set; }

    [field: Serialized]
    public RectTransform? BottomSafeRect { get; set; }

    /// <summary>
    /// Keyed by the path without the base folder, case-sensitive. A unit may be here with no
    /// instance yet, while a preload runs or after a show failed.
    /// </summary>
    internal readonly Dictionary<string, UICachedUnit> cachedUIData = new(StringComparer.Ordinal);

    /// <summary>
    /// Taken from the front and returned at the back. It may hold backgrounds that have since been
    /// destroyed; those are dropped when a live one is looked for.
    /// </summary>
    private readonly LinkedList<RawImage> poolOverlayBackgrounds = new();

    /// <summary>
    /// Indexed like UILayers. Each element is the layer's top level, whose HiddenData leads down to
    /// the covered ones; an idle layer keeps one empty level, so an element is never null.
    /// </summary>
    private readonly List<UIVisibleData> VisibleUIs = [];

    /// <summary>The manager, or null before it is created and after it is destroyed.</summary>
    public static UIManager? Instance => SingleInstances.Living<UIManager>();

    /// <summary>The folder of the screen templates, joined to a screen's path with "/".</summary>
    public string BaseUIPath
    {
        get => _baseUIPath;
        // Units already in the cache keep their loaded template and instance, because their key
        // does not contain the folder.
        set => _baseUIPath = value;
    }

    public bool IsUIInteractable => EventSystem.Exists() && EventSystem.SceneObject.ActiveInHierarchy;

    public string GetUIPath(string path) => $"{_baseUIPath}/{path}";

    /// <summary>
    /// Builds one level per layer and adopts the screens already placed directly under the layer
    /// objects. Inactive children and deeper descendants are passed over.
    /// </summary>
    protected override void Awake()
    {
        Scene.KeepAlive(SceneObject);
        Runtime.Current.Instances.Set(this);
        VisibleUIs.Clear();
        for (var layer = 0; layer < UILayers.Count; layer++)
        {
            var level = new UIVisibleData();
            // Added before the layer's screens start, because their hooks may call back into the
            // manager, and IsLayer accepts just the layers added so far.
            VisibleUIs.Add(level);
            var layerTransform = UILayers[layer];
            for (var i = 0; i < layerTransform.ChildCount; i++)
            {
                var child = layerTransform.GetChild(i).SceneObject;
                if (child.ActiveInHierarchy && child.GetComponent<UIController>() is { } screen)
                {
                    var entry = new ActiveControllerData(screen);
                    // Same order as a normal show: listed first, then made active, then started,
                    // so the hooks find the screen in its level.
                    level.ActiveControllers.Add(entry);
                    Enable(entry, layer);
                    screen.UIStart();
                }
            }
        }
    }

    /// <summary>Releases the screens of layer 0; the other layers' screens go down with the manager's tree.</summary>
    protected override void OnDestroy()
    {
        // Screen hooks run during the release and may throw; the error is logged, and the manager
        // is still taken out of the instance registry.
        try
        {
            ReleaseAllUIInstances(UI_LAYER_NORMAL);
        }
        catch (Exception e)
        {
            Log.Error($"Destroy UIManager with exception: {e.Message}\n{e.StackTrace}");
        }
        finally
        {
            Runtime.Current.Instances.Clear(this);
        }
    }

    /// <summary>Shows the screen of a path on a layer without covering anything.</summary>
    /// <exception cref="ScreenOpenException">No template at the path, a root without <typeparamref name="T"/>, or no such layer.</exception>
    public T ShowUIOnTop<T>(string path, int layer = UI_LAYER_NORMAL) where T : UIController => ShowUIOnTop<T>(path, false, layer);

    /// <summary>Shows the screen of a path; with overlap, the layer's shown screens are covered first.</summary>
    /// <exception cref="ScreenOpenException">No template at the path, a root without <typeparamref name="T"/>, or no such layer.</exception>
    public T ShowUIOnTop<T>(string path, bool overlap, int layer = UI_LAYER_NORMAL) where T : UIController
    {
        var screen = ShowUIOnTop<T>(path, overlap, null, out var needStart, layer);
        if (needStart)
        {
            screen.UIStart();
        }

        return screen;
    }

    /// <summary>Shows a screen instance that the caller owns.</summary>
    public void ShowUIOnTop(UIController instance, int layer = UI_LAYER_NORMAL) => ShowUIOnTop(instance, false, layer);

    public void ShowUIOnTop(UIController instance, bool overlap, int layer = UI_LAYER_NORMAL)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (!IsLayer(layer))
        {
            return;
        }

        // Covering has to come before pushing: CoverTopLevel works on whatever level is on top,
        // and after the push that would be the new empty one, leaving the old screens visible and
        // taking input.
        if (overlap)
        {
            CoverTopLevel(layer, instance);
            PushLevel(layer);
        }

        PlaceOnLayer(instance, layer, resetScale: true);
        if (!overlap)
        {
            instance.Transform.SetAsLastSibling();
        }

        AddNewEntry(instance, layer);
    }

    /// <summary>Adds a screen instance to the layer's top level; never covers anything.</summary>
    public void ShowUI(UIController instance, bool showTop, int layer = UI_LAYER_NORMAL)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (!IsLayer(layer))
        {
            return;
        }

        PlaceOnLayer(instance, layer, resetScale: true);
        if (showTop)
        {
            // Changes the sibling order only. The entry is appended last in either case, so this
            // screen is the first of its layer to get the back key.
            instance.Transform.SetAsLastSibling();
        }

        AddNewEntry(instance, layer);
    }

    /// <summary>Takes a screen off its layer; with destroy, it is destroyed at once and leaves the cache.</summary>
    public void ReleaseUI(UIController? screen, bool destroy)
    {
        if (!screen.Exists())
        {
            return;
        }

        var layer = screen.UILayer;
        if (IsLayer(layer))
        {
            // Trails one step behind the loop, so that an emptied level can be unlinked from the
            // one over it.
            UIVisibleData? above = null;
            for (var level = VisibleUIs[layer]; level is not null; above = level, level = level.HiddenData)
            {
                var index = level.IndexOf(screen);
                if (index < 0)
                {
                    continue;
                }

                var entry = level.ActiveControllers[index];
                // Out of the list before UIRemoved runs, so a hook that queries the manager no
                // longer finds the screen in this level.
                level.ActiveControllers.RemoveAt(index);
                var emptied = level.ActiveControllers.Count == 0;
                // An emptied covered level is cut out of the chain. With C over B over A,
                // releasing B links C to A, and releasing C later uncovers A.
                if (above is not null && emptied)
                {
                    above.HiddenData = level.HiddenData;
                }

                // Must precede the destruction: the background is a child of a screen, and pooling
                // moves it back under the layer object.
                if (emptied)
                {
                    PoolBackgroundOf(level);
                }

                if (destroy)
                {
                    screen.UIRemoved();
                    DropCachedUnit(screen.SceneObject);
                    Scene.DestroyImmediate(screen.SceneObject);
                }
                else
                {
                    screen.SceneObject.SetActive(false);
                    screen.UIRemoved();
                    // The entry is thrown away here, and a later show makes a new one that knows
                    // nothing of the covering. Without this, a screen released while covered would
                    // come back transparent and deaf to input.
                    RestoreInput(entry);
                }

                // The top level is read again because the removal hooks may have shown something
                // over this level; in that case the screens below stay covered.
                if (ReferenceEquals(level, VisibleUIs[layer]) && emptied)
                {
                    UncoverBelow(layer);
                }

                return;
            }
        }

        // Reached when no level lists the screen, for instance after an earlier release without
        // destroy. It gets no second UIRemoved.
        if (destroy)
        {
            Scene.DestroyImmediate(screen.SceneObject);
        }
    }

    /// <summary>
    /// Pruning comes first so that the refresh works on live screens. The back key goes to one
    /// screen only: the last entry of the highest layer whose top level is not empty.
    /// </summary>
    protected override void Update()
    {
        for (var layer = 0; layer < VisibleUIs.Count; layer++)
        {
            PruneDestroyed(layer);
            RefreshTopLevel(layer);
        }

        var pressed = Input.BackKeyDown;
        if (pressed)
        {
            Log.Info("code ====== : " + "True");
        }

        for (var layer = VisibleUIs.Count - 1; layer >= 0; layer--)
        {
            if (!pressed)
            {
                break;
            }

            Log.Info("layer : " + layer);
            var controllers = VisibleUIs[layer].ActiveControllers;
            if (controllers.Count > 0)
            {
                Log.Info("i : " + (controllers.Count - 1));
                Log.Info("---------");
                controllers[^1].Controller.Back();
                break;
            }
        }
    }

    /// <summary>
    /// The shared core of the shows by path. It reports through needStart that UIStart is due
    /// instead of calling it, so that an overlay show can run the opener's action between
    /// OnUIActive and OnUIStart.
    /// </summary>
    private T ShowUIOnTop<T>(string path, bool overlap, RawImage? background, out bool needStart, int layer) where T : UIController
    {
        ArgumentNullException.ThrowIfNull(path);
        needStart = false;
        if (!IsLayer(layer))
        {
            throw new ScreenOpenException($"The screen '{GetUIPath(path)}' ({typeof(T).Name}) cannot be shown on UI layer {layer}.");
        }

        // From here to the overlap step nothing in the stack changes, so a show that throws leaves
        // the shown screens as they were and the background still with its caller.
        var unit = CachedUnitFor(path);
        var screen = unit.instanceUI.Exists() ? unit.instanceUI.GetComponent<T>() : null;
        SceneObject? template = null;
        if (screen is null)
        {
            // An instance exists but lacks the requested type. Failing here keeps to one instance
            // per path.
            if (unit.instanceUI.Exists())
            {
                throw Failure($"[UIManager] The screen '{GetUIPath(path)}' is not a {typeof(T).Name}.");
            }

            template = TemplateOf(unit);
            if (!template.Exists())
            {
                throw Failure($"[UIManager] No screen template at '{GetUIPath(path)}' for a {typeof(T).Name}.");
            }

            if (template.GetComponent<T>() is null)
            {
                throw Failure($"[UIManager] The screen template '{GetUIPath(path)}' has no {typeof(T).Name} on its root.");
            }
        }

        if (overlap)
        {
            // A screen being shown again is left out, so it is not deactivated, and if it was
            // active its OnUIActive does not run a second time.
            CoverTopLevel(layer, screen);
        }

        ActiveControllerData? entry = null;
        if (screen is null)
        {
            var instance = Scene.Instantiate(template);
            unit.instanceUI = instance;
            screen = instance.GetComponent<T>()!;
        }
        else
        {
            // Has to happen before Enable, which overwrites the UILayer used to find the old
            // entry. The entry is reused because it remembers whether the screen is covered.
            entry = TakeEntry(screen);
        }

        if (overlap)
        {
            var level = PushLevel(layer);
            if (background.Exists())
            {
                background.Transform.SetParent(screen.Transform, false);
                background.Transform.LocalPosition = new Vector3(0f, 0f, 1.5f);
                background.Transform.SetAsFirstSibling();
                background.SceneObject.SetActive(true);
                level.Background = background;
            }
        }

        PlaceOnLayer(screen, layer, resetScale: false);
        screen.Transform.SetAsLastSibling();
        // No entry means a new instance, or a cached one that was released without being
        // destroyed; both need a start. A screen that was merely covered or already shown does
        // not.
        if (entry is null)
        {
            entry = new ActiveControllerData(screen);
            needStart = true;
        }

        VisibleUIs[layer].ActiveControllers.Add(entry);
        if (!screen.SceneObject.ActiveSelf)
        {
            screen.SceneObject.SetActive(true);
        }

        Enable(entry, layer);
        return screen;
    }

    /// <summary>
    /// Logs and returns the exception rather than throwing it, so that the throw stands at the call
    /// site and ends the flow there.
    /// </summary>
    private static ScreenOpenException Failure(string message)
    {
        Log.Error(message);
        return new ScreenOpenException(message);
    }

    private UICachedUnit CachedUnitFor(string path)
    {
        if (!cachedUIData.TryGetValue(path, out var unit))
        {
            unit = new UICachedUnit(path);
            cachedUIData.Add(path, unit);
        }

        // With a preload request present nothing is loaded here; TemplateOf decides what to take
        // from it.
        if (unit.resourceRequest is null && !unit.asset.Exists())
        {
            // A template registered after a failed show is found on the next one.
            unit.asset = Resources.Load<SceneObject>(GetUIPath(path));
        }

        return unit;
    }

    /// <summary>
    /// A show cannot wait for an unfinished preload, so it loads the template directly. The preload
    /// routine later finds the instance made by the show and stops.
    /// </summary>
    private SceneObject? TemplateOf(UICachedUnit unit) => unit.resourceRequest switch
    {
        { IsDone: false } => Resources.Load<SceneObject>(GetUIPath(unit.screenPath)),
        { } request => request.Asset,
        null => unit.asset,
    };

    /// <summary>
    /// Finds the unit by instance, so screens that did not come from a path change nothing. A
    /// preload still running for the unit sees that the cache no longer holds it and makes no
    /// instance.
    /// </summary>
    private void DropCachedUnit(SceneObject instance)
    {
        if (FindCachedUnit(instance) is { } unit)
        {
            unit.instanceUI = null;
            unit.resourceRequest = null;
            unit.asset = null;
            cachedUIData.Remove(unit.screenPath);
        }
    }

    // The entry of a path-based screen lives in the stack of the layer it was last shown on.
    private ActiveControllerData? TakeEntry(UIController screen)
    {
        if (!IsLayer(screen.UILayer))
        {
            return null;
        }

        var top = VisibleUIs[screen.UILayer];
        UIVisibleData? above = null;
        for (var level = top; level is not null; above = level, level = level.HiddenData)
        {
            var index = level.IndexOf(screen);
            if (index < 0)
            {
                continue;
            }

            var entry = level.ActiveControllers[index];
            level.ActiveControllers.RemoveAt(index);
            // An emptied top level stays in place, since there is nothing over it to relink;
            // PushLevel skips it, or the show adds the entry back to it.
            if (above is not null && level.ActiveControllers.Count == 0)
            {
                above.HiddenData = level.HiddenData;
            }

            return entry;
        }

        return null;
    }

    private void CoverTopLevel(int layer, UIController? except)
    {
        // The top level is enough, as the lower ones were covered when they were pushed down. A
        // copy is walked because the deactivation hooks may change the list.
        foreach (var entry in VisibleUIs[layer].ActiveControllers.ToArray())
        {
            if (!ReferenceEquals(entry.Controller, except))
            {
                Disable(entry);
            }
        }
    }

    /// <summary>A new empty level over the highest level that holds any screen; empty levels above it drop out.</summary>
    private UIVisibleData PushLevel(int layer)
    {
        var below = VisibleUIs[layer];
        // Example: A lies over B and is shown again with overlap. Taking its entry leaves an empty
        // level over B's, so the new level is linked straight to B's, and releasing A uncovers B.
        while (below is not null && below.ActiveControllers.Count == 0)
        {
            below = below.HiddenData;
        }

        var level = new UIVisibleData { HiddenData = below };
        VisibleUIs[layer] = level;
        return level;
    }

    private void PlaceOnLayer(UIController screen, int layer, bool resetScale)
    {
        var layerTransform = UILayers[layer];
        // A screen already under this layer keeps its layout, canvas settings and scale.
        if (ReferenceEquals(screen.Transform.Parent, layerTransform))
        {
            return;
        }

        screen.Transform.SetParent(layerTransform, false);
        if (screen.Transform is RectTransform rect)
        {
            rect.Stretch();
        }

        if (screen.GetComponent<Canvas>() is { } canvas)
        {
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = CameraUI;
            canvas.PlaneDistance = 0f;
        }

        if (resetScale)
        {
            screen.Transform.LocalScale = Vector3.One;
        }
    }

    private void AddNewEntry(UIController instance, int layer)
    {
        var entry = new ActiveControllerData(instance);
        VisibleUIs[layer].ActiveControllers.Add(entry);
        if (!instance.SceneObject.ActiveSelf)
        {
            instance.SceneObject.SetActive(true);
        }

        Enable(entry, layer);
        instance.UIStart();
    }

    /// <summary>
    /// Called once the top level is empty. With nothing below, the empty level stays as the layer's
    /// top.
    /// </summary>
    private void UncoverBelow(int layer)
    {
        var below = VisibleUIs[layer].HiddenData;
        if (below is null)
        {
            return;
        }

        // Made the top before the hooks run, so that they see these screens as shown. They get
        // OnUIActive again but no OnUIStart.
        VisibleUIs[layer] = below;
        foreach (var entry in below.ActiveControllers.ToArray())
        {
            if (entry.Controller.Exists() && entry.Controller.SceneObject.ActiveInHierarchy)
            {
                Enable(entry, layer);
            }
        }
    }

    /// <summary>Screens destroyed by other code leave their levels; an emptied top level uncovers the one below.</summary>
    private void PruneDestroyed(int layer)
    {
        // Example: destroyed X over destroyed Y over live Z. The first pass empties two levels,
        // the second unlinks Y's, and the last step makes Z's the top. Without the second pass,
        // Y's empty level would be uncovered and Z would stay hidden.
        var pruned = false;
        for (var level = VisibleUIs[layer]; level is not null; level = level.HiddenData)
        {
            if (level.ActiveControllers.RemoveAll(static e => !e.Controller.Exists()) > 0)
            {
                pruned = true;
                if (level.ActiveControllers.Count == 0)
                {
                    PoolBackgroundOf(level);
                }
            }
        }

        if (!pruned)
        {
            return;
        }

        for (var level = VisibleUIs[layer]; level.HiddenData is { } below;)
        {
            if (below.ActiveControllers.Count == 0)
            {
                // The loop stays on the same level after unlinking, because its new neighbour may
                // be empty too.
                level.HiddenData = below.HiddenData;
            }
            else
            {
                level = below;
            }
        }

        if (VisibleUIs[layer].ActiveControllers.Count == 0)
        {
            UncoverBelow(layer);
        }
    }

    private void RefreshTopLevel(int layer)
    {
        // Re-read at every index: a refresh may show or release screens.
        for (var i = VisibleUIs[layer].ActiveControllers.Count - 1; i >= 0; i--)
        {
            var controllers = VisibleUIs[layer].ActiveControllers;
            if (i >= controllers.Count || !controllers[i].Controller.Exists())
            {
                continue;
            }

            // A failing screen is reported and the loop goes on, so the other screens are still
            // refreshed and the back key is still handled.
            try
            {
                controllers[i].Controller.UIRefresh();
            }
            catch (Exception e)
            {
                Runtime.Current.Report(e);
            }
        }
    }

    private static void Enable(ActiveControllerData entry, int layer)
    {
        entry.Controller.UIActive(layer);
        RestoreInput(entry);
    }

    private static void RestoreInput(ActiveControllerData entry)
    {
        // HiddenCanvas doubles as the mark that Disable covered this entry; without it the
        // screen's own group settings are left alone. When it is set, alpha returns to 1, not to
        // an earlier value.
        if (entry.HiddenCanvas is not { } group)
        {
            return;
        }

        if (group.Exists())
        {
            group.Alpha = 1f;
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }

        entry.HiddenCanvas = null;
        if (entry.Raycaster.Exists())
        {
            entry.Raycaster.Enabled = true;
        }
    }

    private static void Disable(ActiveControllerData entry)
    {
        var screen = entry.Controller;
        // Uses the screen's own group or adds one. The object stays active, so hiding rests
        // entirely on the group and the raycaster.
        entry.HiddenCanvas ??= screen.GetComponent<CanvasGroup>() ?? screen.SceneObject.AddComponent<CanvasGroup>();
        entry.HiddenCanvas.Alpha = 0f;
        entry.HiddenCanvas.Interactable = false;
        entry.HiddenCanvas.BlocksRaycasts = false;
        entry.Raycaster ??= screen.GetComponent<GraphicRaycaster>();
        if (entry.Raycaster.Exists())
        {
            entry.Raycaster.Enabled = false;
        }

        // Clears IsActive, which lets the next Enable run OnUIActive again.
        screen.UIDeactive();
    }

    private void StoreBackgroundToPool(RawImage background, int layer)
    {
        // A background listed twice could be handed to two screens at once.
        if (!background.Exists() || poolOverlayBackgrounds.Contains(background))
        {
            return;
        }

        background.SceneObject.SetActive(false);
        background.Transform.SetParent(UILayers[layer], false);
        poolOverlayBackgrounds.AddLast(background);
    }

    /// <summary>
    /// Logs each refusal, unlike the silent HasLayer. With two layers, 0 and 1 pass, while -1 and 2
    /// are logged and refused.
    /// </summary>
    private bool IsLayer(int layer)
    {
        if (layer >= 0 && layer < VisibleUIs.Count)
        {
            return true;
        }

        Log.Error($"[UIManager] There is no UI layer {layer}; the layers are 0 to {VisibleUIs.Count - 1}.");
        return false;
    }
}
