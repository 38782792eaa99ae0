using System.Collections;
using Engine;

namespace Game.Framework;

/// <summary>
/// Preloading screens in the background, questions about the cache, cleaning it, and releasing every screen of
/// a layer at once. A preload never makes a second instance of a path: it adopts the one a show made meanwhile.
/// </summary>
public sealed partial class UIManager
{
    // Units whose instance is being made, so a second preload of the same path waits for the first.
    private readonly HashSet<UICachedUnit> _instancing = [];

    /// <summary>Starts loading the template of the path in the background and, when asked, making its instance,
    /// which waits inactive under layer 0 until the path is shown.</summary>
    public void PreloadUI(string path, bool createInstance)
    {
        ArgumentNullException.ThrowIfNull(path);
        var unit = cachedUIData.GetValueOrDefault(path) ?? StartPreload(path);
        if (createInstance && !unit.instanceUI.Exists())
        {
            InstantiateInBackground(unit, UI_LAYER_NORMAL);
        }
    }

    /// <summary>True when the path's instance exists; when asked, starts loading and making what is missing.</summary>
    public bool CheckAndLoadUI(string path, bool loadIfNotExist)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!cachedUIData.TryGetValue(path, out var unit))
        {
            if (!loadIfNotExist)
            {
                return false;
            }

            unit = StartPreload(path);
        }

        if (unit.instanceUI.Exists())
        {
            return true;
        }

        if (loadIfNotExist)
        {
            InstantiateInBackground(unit, UI_LAYER_NORMAL);
        }

        return false;
    }

    /// <summary>True when the cache knows the path; with <paramref name="createInstance"/>, only when its instance exists too.</summary>
    public bool IsUILoaded(string path, bool createInstance) =>
        cachedUIData.TryGetValue(path, out var unit) && (!createInstance || unit.instanceUI.Exists());

    public SceneObject? GetLoadedUI(string path) =>
        cachedUIData.TryGetValue(path, out var unit) && unit.instanceUI.Exists() ? unit.instanceUI : null;

    /// <summary>
    /// A routine that releases the screens of the paths, one per frame, and then forgets the whole cache: screens
    /// of other paths stay where they are, no longer known to it. Ends by unloading unused resources.
    /// </summary>
    public IEnumerator CleanCachedUIInstances(string[] paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        foreach (var path in paths)
        {
            if (cachedUIData.TryGetValue(path, out var shown) && shown.instanceUI.Exists())
            {
                ReleaseUI(shown.instanceUI.GetComponent<UIController>(), true);
                yield return null;
            }

            if (cachedUIData.Remove(path, out var unit) && unit.instanceUI.Exists())
            {
                var instance = unit.instanceUI;
                Forget(unit);
                Scene.Destroy(instance);
            }
        }

        cachedUIData.Clear();
        Resources.UnloadUnusedAssets();
    }

    /// <summary>Removes and destroys every screen of the layer, top level first, and leaves it one empty level.
    /// No screen below is re-enabled; other layers are not touched.</summary>
    public void ReleaseAllUIInstances(int layer)
    {
        if (!IsLayer(layer))
        {
            return;
        }

        for (var level = VisibleUIs[layer]; level is not null; level = level.HiddenData)
        {
            PoolBackgroundOf(level);
            foreach (var entry in level.ActiveControllers.ToArray())
            {
                var screen = entry.Controller;
                if (!screen.Exists())
                {
                    continue;
                }

                screen.UIRemoved();
                DropCachedUnit(screen.SceneObject);
                Scene.DestroyImmediate(screen.SceneObject);
            }

            level.ActiveControllers.Clear();
        }

        VisibleUIs[layer] = new UIVisibleData();
        Resources.UnloadUnusedAssets();
    }

    private UICachedUnit? FindCachedUnit(SceneObject instance)
    {
        foreach (var unit in cachedUIData.Values)
        {
            if (ReferenceEquals(unit.instanceUI, instance))
            {
                return unit;
            }
        }

        return null;
    }

    private UICachedUnit StartPreload(string path)
    {
        var unit = new UICachedUnit(path) { resourceRequest = Resources.LoadAsync<SceneObject>(GetUIPath(path)) };
        cachedUIData.Add(path, unit);
        return unit;
    }

    private void InstantiateInBackground(UICachedUnit unit, int layer)
    {
        if (_instancing.Add(unit))
        {
            StartRoutine(InstancetiateUI(unit, layer));
        }
    }

    private IEnumerator InstancetiateUI(UICachedUnit unit, int layer)
    {
        try
        {
            if (unit.resourceRequest is { } request)
            {
                yield return request;
            }

            // A show, a release or a cleaning during the load decides instead: the unit keeps the instance it has,
            // and a unit the cache no longer holds gets none.
            if (unit.instanceUI.Exists() || !ReferenceEquals(cachedUIData.GetValueOrDefault(unit.screenPath), unit))
            {
                yield break;
            }

            var template = unit.resourceRequest?.Asset ?? unit.asset ?? Resources.Load<SceneObject>(GetUIPath(unit.screenPath));
            if (!template.Exists())
            {
                Log.Error($"[UIManager] No screen template at '{GetUIPath(unit.screenPath)}'.");
                yield break;
            }

            var instance = Scene.Instantiate(template);
            instance.SetActive(false);
            instance.Transform.SetParent(UILayers[layer], false);
            instance.Rect()?.Stretch();

            // Kept at once, so a show in the coming frames adopts this instance instead of making another.
            unit.instanceUI = instance;
        }
        finally
        {
            _instancing.Remove(unit);
        }
    }

    private static void Forget(UICachedUnit unit)
    {
        unit.instanceUI = null;
        unit.resourceRequest = null;
        unit.asset = null;
    }
}
