namespace Engine;

/// <summary>
/// Resources by path: templates built in code (built once on first load, kept outside the scene, cloned by
/// Instantiate), assets registered by the game (sprites, clips, data assets), and text files under the
/// resources folder. A missing path yields nothing.
/// </summary>
public sealed class ResourceRegistry
{
    private static readonly string[] TextExtensions = [".json", ".txt", ""];

    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<SceneObject>> _templateBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Asset>> _assetFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Asset> _assets = new(StringComparer.Ordinal);
    private int _building;

    internal ResourceRegistry(Runtime runtime) => _runtime = runtime;

    /// <summary>True while a template builder runs: top-level objects made now stay outside the scene.</summary>
    public bool IsBuildingTemplate => _building > 0;

    public string TextFolder => _runtime.Options.ResourcesFolder;

    public void RegisterTemplate(string path, Func<SceneObject> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _templateBuilders[Normalize(path)] = builder;
        _templates.Remove(Normalize(path));
    }

    public void RegisterAsset(string path, Asset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        _assets[Normalize(path)] = asset;
    }

    /// <summary>Registers an asset made on first load (for art and sound made from recipes).</summary>
    public void RegisterAsset(string path, Func<Asset> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _assetFactories[Normalize(path)] = factory;
        _assets.Remove(Normalize(path));
    }

    public bool HasTemplate(string path) => _templateBuilders.ContainsKey(Normalize(path));

    public IEnumerable<string> TemplatePaths => _templateBuilders.Keys;

    public IEnumerable<string> AssetPaths => _assets.Keys.Union(_assetFactories.Keys);

    /// <summary>Loads a resource by path as the asked type, or nothing.</summary>
    public T? Load<T>(string path) where T : class
    {
        var key = Normalize(path);
        if (typeof(T) == typeof(SceneObject) || typeof(Component).IsAssignableFrom(typeof(T)))
        {
            var template = LoadTemplate(key);
            if (template is null)
            {
                return null;
            }

            return template as T ?? template.GetComponent<T>();
        }

        if (typeof(T) == typeof(TextAsset))
        {
            return LoadText(key) as T;
        }

        return LoadAsset(key) as T;
    }

    /// <summary>Loads in the background; the request is done from the next frame on.</summary>
    public ResourceRequest<T> LoadAsync<T>(string path) where T : class => new(Load<T>(path), _runtime.Time);

    /// <summary>Forgets the recipe-made assets, which are made again on their next load; templates stay built.</summary>
    public IAsyncOperation UnloadUnusedAssets()
    {
        foreach (var key in _assetFactories.Keys)
        {
            _assets.Remove(key);
        }

        var done = new CompletableOperation();
        done.Complete();
        return done;
    }

    private SceneObject? LoadTemplate(string key)
    {
        if (_templates.TryGetValue(key, out var cached) && cached.IsAlive)
        {
            return cached;
        }

        if (!_templateBuilders.TryGetValue(key, out var builder))
        {
            return null;
        }

        _building++;
        try
        {
            var built = builder() ?? throw new InvalidOperationException($"Template '{key}' was built as nothing.");
            if (built.IsInSceneTree)
            {
                throw new InvalidOperationException($"Template '{key}' was built inside the scene.");
            }

            _templates[key] = built;
            return built;
        }
        finally
        {
            _building--;
        }
    }

    private Asset? LoadAsset(string key)
    {
        if (_assets.TryGetValue(key, out var asset))
        {
            return asset;
        }

        if (_assetFactories.TryGetValue(key, out var factory))
        {
            asset = factory();
            _assets[key] = asset;
            return asset;
        }

        return LoadText(key);
    }

    private TextAsset? LoadText(string key) =>
        FindTextFileOf(key) is { } file ? new TextAsset(TextFile.ReadAll(file)) { Name = Path.GetFileName(key) } : null;

    /// <summary>The file that holds a text resource, for readers that want its bytes; null when there is none.</summary>
    public string? FindTextFile(string path) => FindTextFileOf(Normalize(path));

    private string? FindTextFileOf(string key)
    {
        // A resource path names something inside the resources folder, never a way out of it.
        if (key.Length == 0 || Path.IsPathRooted(key) || key.Split('/').Contains(".."))
        {
            return null;
        }

        foreach (var extension in TextExtensions)
        {
            var file = Path.Combine(TextFolder, key + extension);
            if (File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }

    private static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.Replace('\\', '/').Trim('/');
    }
}

/// <summary>A background load a routine can wait for: done from the frame after it was asked for.</summary>
public sealed class ResourceRequest<T> : IAsyncOperation where T : class
{
    private readonly TimeState _time;
    private readonly int _frame;

    internal ResourceRequest(T? asset, TimeState time)
    {
        Asset = asset;
        _time = time;
        _frame = time.FrameCount;
    }

    /// <summary>The loaded resource, or nothing for a missing path.</summary>
    public T? Asset { get; }

    public bool IsDone => _time.FrameCount > _frame;
}

/// <summary>Static access to the running runtime's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => Runtime.Current.Resources.Load<T>(path);

    public static ResourceRequest<T> LoadAsync<T>(string path) where T : class => Runtime.Current.Resources.LoadAsync<T>(path);

    public static IAsyncOperation UnloadUnusedAssets() => Runtime.Current.Resources.UnloadUnusedAssets();

    public static string? FindTextFile(string path) => Runtime.Current.Resources.FindTextFile(path);
}
