using Engine;
using Harness;

namespace Services.Tests;

public sealed class DeviceAndLinkTests
{
    [Fact]
    public void The_device_id_is_made_once_and_kept_by_the_data_folder()
    {
        var folder = HeadlessHost.NewTempFolder();
        string first;
        using (var host = new HeadlessHost(folder))
        {
            first = new DataFolderDeviceIdentity(host.Runtime.Data).DeviceId;
            Assert.Equal(first, new DataFolderDeviceIdentity(host.Runtime.Data).DeviceId);
        }

        using (var restarted = new HeadlessHost(folder))
        {
            Assert.Equal(first, new DataFolderDeviceIdentity(restarted.Runtime.Data).DeviceId);
        }

        using var other = new HeadlessHost();
        Assert.NotEqual(first, new DataFolderDeviceIdentity(other.Runtime.Data).DeviceId);
        Assert.True(Guid.TryParseExact(first, "N", out _));
    }

    [Fact]
    public void A_damaged_device_id_file_is_replaced_with_a_warning()
    {
        using var host = new HeadlessHost();
        host.Runtime.Data.WriteTextAtomic(DataFolderDeviceIdentity.FileName, "not a guid");

        var id = new DataFolderDeviceIdentity(host.Runtime.Data).DeviceId;

        Assert.True(Guid.TryParseExact(id, "N", out _));
        Assert.Equal(id, host.Runtime.Data.ReadText(DataFolderDeviceIdentity.FileName));
        Assert.Single(host.Logs.Warnings);
    }

    [Theory]
    [InlineData("http://listing.invalid/store/apps/details?id=x")]
    [InlineData("javascript:alert(1)")]
    [InlineData("listing.invalid/store")]
    [InlineData("")]
    public void Only_https_links_are_opened(string url)
    {
        using var host = new HeadlessHost();
        var links = new RecordingLinkOpener();

        Assert.False(links.Open(url));
        Assert.False(new SystemLinkOpener().Open(url));

        Assert.Empty(links.Opened);
        Assert.Equal(2, host.Logs.Warnings.Count(w => w == "The link was not opened: only https links are allowed."));
    }

    [Fact]
    public void An_https_link_is_handed_on_whole()
    {
        var links = new RecordingLinkOpener();

        Assert.True(links.Open("https://listing.invalid/store/apps/details?id=game.puzzle&x=1 2"));

        Assert.Equal(["https://listing.invalid/store/apps/details?id=game.puzzle&x=1 2"], links.Opened);
    }
}
