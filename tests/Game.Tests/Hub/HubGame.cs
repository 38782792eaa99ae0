using Engine;
using Game.App;
using Game.Framework;
using Game.Hub;
using Harness;

namespace Game.Tests.Hub;

/// <summary>The app with the hub's managers as the hub's scene brings them, and the game key "Demo".</summary>
internal sealed class HubGame : IDisposable
{
    public const string GameKey = "Demo";

    public HubGame()
    {
        Scene.Instantiate(Resources.Load<SceneObject>(HubManagersTemplate.Path));
        AppManager.Instance!.Game = GameKey;
        Game.Frame();
    }

    public GameHost Game { get; } = new();

    public static SaveDataManager Saves => SaveDataManager.Instance!;

    public string EquipmentFile => Game.DataPath($"SaveData_{GameKey}_Equipment.json");

    public static T Open<T>() where T : UIController, IScreen => AppManager.Instance!.Show<T>();

    public void Tap(SceneObject target) => Game.Host.Player().Tap(target);

    public void Dispose() => Game.Dispose();
}
