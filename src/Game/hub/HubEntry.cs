using Engine;

namespace Game.Hub;

/// <summary>The hub's way in: its screen holder under the managers' root, then the splash.</summary>
public static class HubEntry
{
    public const string InstanceName = "UI";

    public static void Enter(Transform managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        Scene.Instantiate(Resources.Load<SceneObject>(MainUITemplate.Path), managers).Name = InstanceName;
        SplashManager.Instance!.Show();
    }
}
