using Engine;
using Game.Framework;
using Game.Tests.Framework;
using Harness;

namespace Game.Tests.Periphery;

/// <summary>The booted game with the test screens registered and an empty hook journal.</summary>
public sealed class ScreenManagerGame : IDisposable
{
    /// <summary>A screen whose removal hook fails.</summary>
    public const string Failing = "Test/Failing";

    public ScreenManagerGame()
    {
        TestScreens.Register(Game.Runtime);
        ScreenTemplates.Register(Game.Runtime, Failing, () => UINode.Screen<FailingScreen>("Failing", out _));
        JournalScreen.Journal.Clear();
    }

    public GameHost Game { get; } = new();

    public static UIManager Manager => UIManager.Instance!;

    public static List<string> Journal => JournalScreen.Journal;

    public static Transform Layer(int layer) => Manager.UILayers[layer];

    public static JournalScreen Show(string path, bool overlap = false, int layer = 0) =>
        Manager.ShowUIOnTop<JournalScreen>(path, overlap, layer);

    /// <summary>Every instance of a test screen in the scene, shown or not.</summary>
    public static IEnumerable<JournalScreen> Instances(string path) =>
        Scene.FindObjectsOfType<JournalScreen>(includeInactive: true).Where(s => s.SceneObject.Name == Path.GetFileName(path));

    /// <summary>The overlay backgrounds lying in the pool under layer 0.</summary>
    public static List<RawImage> PooledBackgrounds() =>
        Enumerable.Range(0, Layer(0).ChildCount).Select(i => Layer(0).GetChild(i).SceneObject)
            .Where(o => o.Name == UIManager.OverlayName && !o.ActiveSelf).Select(o => o.GetComponent<RawImage>()!).ToList();

    public void Dispose() => Game.Dispose();

    public sealed class FailingScreen : UIController
    {
        protected override void OnUIRemoved() => throw new InvalidOperationException("removal failed");
    }
}
