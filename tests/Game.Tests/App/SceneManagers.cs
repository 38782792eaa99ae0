using Engine;

namespace Game.Tests.App;

internal static class SceneManagers
{
    /// <summary>A manager on its own object named after its class, as the start scene holds each one.</summary>
    public static T Place<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
