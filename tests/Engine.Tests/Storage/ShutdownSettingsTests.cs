/*
 * Checks that a setting written in OnDestroy, while disposing the host tears down the scene, is
 * still on disk for the next host. This holds only if the last save comes after the teardown.
 */
using Engine;
using Harness;

namespace Engine.Tests.Storage;

public sealed class ShutdownSettingsTests
{
    private sealed class WritesOnDestroy : Behaviour
    {
        protected internal override void OnDestroy() => Settings.SetInt("LAST_WORDS", 7);
    }

    [Fact]
    public void A_setting_written_while_the_scene_is_torn_down_survives_the_restart()
    {
        var folder = HeadlessHost.NewTempFolder();
        using (var host = new HeadlessHost(folder))
        {
            new SceneObject("Writer").AddComponent<WritesOnDestroy>();
            host.Frame();
        }

        try
        {
            using var again = new HeadlessHost(folder);
            Assert.Equal(7, Settings.GetInt("LAST_WORDS", 0));
        }
        finally
        {
            // The second host is disposed on leaving the try block, before its folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
