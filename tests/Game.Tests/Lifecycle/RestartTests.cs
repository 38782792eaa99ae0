/*
 * Runs the game twice over one temporary data folder to show what its files carry across a
 * restart. The first game is disposed before the second is built, so the values checked have to
 * come from the folder. The second is disposed when the test method returns, before Dispose
 * deletes the folder.
 */
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests.Lifecycle;

/// <summary>A second start of the game on the data folder the first one left.</summary>
public sealed class RestartTests : IDisposable
{
    private readonly string _folder = HeadlessHost.NewTempFolder();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_restart_keeps_the_level_a_win_raised_and_the_sound_and_music_switched_off_in_a_round()
    {
        using (var first = new LifecycleGame(_folder))
        {
            first.UntilServicesReady();
            first.Play(3);
            first.UntilDealt();
            first.Tap(first.InGame!, "Top/Bar/Settings");
            var settings = first.Game.FindComponent<SettingUI>()!;
            first.Tap(settings, "BG/ButtonSound");
            first.Tap(settings, "BG/ButtonMusic");
            // Settings lies above the board, so it is closed before the cards are tapped.
            first.Tap(settings, "BG/ButtonBack");
            first.Win();
            first.UntilGameOver();
            first.TapNewGame();
        }

        using var restarted = new LifecycleGame(_folder);
        restarted.Game.Frame();

        Assert.Equal(4, restarted.Saves.DuskfangSaveData.mainLevel);
        var audio = AudioManager.Instance!;
        Assert.False(audio.IsEnableSound);
        Assert.False(audio.IsEnableMusic);
        // Vibration was not touched, so it must still be on beside the two stored switches.
        Assert.True(audio.IsEnableVibrate);
    }
}
