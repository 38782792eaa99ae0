/*
 * Checks that an email login falls back to the device login when the fixture is built from the
 * plain test settings: only the custom-id answer is scripted, and the callback, recorded call and
 * kept id show which way it went.
 */
using Engine;
using Services;

namespace Game.Tests.Periphery;

public sealed class PlayfabAccountTests : IDisposable
{
    private readonly PlayfabGame _fixture = new(GameServices.TestSettings);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Without_the_account_settings_the_email_login_goes_by_the_device()
    {
        _fixture.Backend.CustomIdLogin = () => ScriptedBackend.Ok(ScriptedBackend.Login("P3"));
        var called = false;

        _fixture.Playfab.LoginPlayfabWithEmail(() => called = true);
        _fixture.Settle();

        Assert.True(called);
        // Asking for the identifier again here relies on GetDeviceID giving the same value on each
        // call.
        Assert.Equal([$"LoginWithCustomId({_fixture.Playfab.GetDeviceID()}, True)"], _fixture.Backend.Calls);
        Assert.Equal("P3", _fixture.Playfab.PlayfabId);
        Assert.Contains("The backend account is not set, so the player logs in by the device.", _fixture.Lines(LogLevel.Info));
    }
}
