using Engine;
using Game.Framework;

namespace Game.App;

/// <summary>
/// The application component: opens every screen by path, writes and reads the whole-file saves in the writable
/// data folder, looks up table text, and holds the loading panel, the game key of the hub's save files and a
/// pause switch.
/// </summary>
public sealed partial class AppManager : SingletonMono<AppManager>
{
    /// <summary>Where <see cref="SaveDataLog"/> writes, inside the data folder.</summary>
    public const string MindmapFolder = "Assets/Tallowick/Loomwright/Mindmap/Resources/Mindmap";

    public int LevelGame;

    /// <summary>The loading panel.</summary>
    public SceneObject? loading;

    /// <summary>When set, start-up also makes the audio service, the scene roots and the backend client.</summary>
    public bool StartLua;

    /// <summary>The game key, the {0} of the hub's save-file names.</summary>
    public string Game = "";

    /// <summary>Shows the screen at its own path on UI layer 0.</summary>
    /// <exception cref="ScreenOpenException">No template at the path, or its root is no <typeparamref name="T"/>.</exception>
    public T Show<T>() where T : UIController, IScreen => Show<T>(UIManager.UI_LAYER_NORMAL);

    /// <summary>Shows the screen at its own path; with overlap, the layer's shown screens are covered first.</summary>
    /// <exception cref="ScreenOpenException">No template at the path, its root is no <typeparamref name="T"/>, or no such layer.</exception>
    public T Show<T>(int layer, bool overlap = false) where T : UIController, IScreen => ShowUI<T>(T.Path, overlap, layer);

    public T ShowSafeTopUI<T>(string path, bool overlay = false) where T : UIController => ShowUI<T>(path, overlay, 0);

    public T ShowUI<T>(string path, bool overlay, int layer) where T : UIController =>
        UIManager.Instance!.ShowUIOnTop<T>(path, overlay, layer);

    public T ShowUI<T>(string path, int layer) where T : UIController => UIManager.Instance!.ShowUIOnTop<T>(path, layer);

    /// <summary>Runs the callback; the app holds nothing that a reset would clear.</summary>
    public void ResetApp(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback();
    }

    /// <summary>
    /// Replaces the whole file in the data folder with the text and a line end, atomically. A failed write (a
    /// full or read-only disk) is logged and leaves the file as it was; the caller keeps its record, and its
    /// next save tries again.
    /// </summary>
    public void SaveLog(string text, string fileName)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            DataFiles.WriteTextAtomic(fileName, text + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The file \"{fileName}\" could not be saved; the game keeps its progress and saves again next time. {e.Message}");
        }
    }

    /// <summary>A table's text: the data folder's file of that name with ".txt" first, else the resource.</summary>
    public string LoadConfigData(string tableName) => TableText.Read(tableName);

    /// <summary>As <see cref="SaveLog"/>, into the mind-map folder.</summary>
    public void SaveDataLog(string text, string fileName) => SaveLog(text, $"{MindmapFolder}/{fileName}");

    public void ShowLoading(bool show)
    {
        if (loading.Exists())
        {
            loading.SetActive(show);
        }
    }

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        Scene.KeepAlive(SceneObject);
        if (!StartLua)
        {
            return;
        }

        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).Name = "AudioManager";
        GameModeContainer.Instance!.InitGame();
        ShowLoading(true);
        Scene.Instantiate(Resources.Load<SceneObject>(PlayfabManager.TemplatePath)).Name = "PlayfabManager";
    }
}
