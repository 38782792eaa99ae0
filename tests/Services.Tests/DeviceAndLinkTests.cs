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

    [Theory]
    [InlineData(new byte[] { 0x6E, 0x6F, 0x74, 0x20, 0x61, 0x20, 0x67, 0x75, 0x69, 0x64 })]
    [InlineData(new byte[] { 0x30, 0x31, 0xFF, 0x33 })]
    [InlineData(new byte[] { })]
    public void A_damaged_device_id_file_is_kept_aside_and_replaced_with_a_warning(byte[] content)
    {
        using var host = new HeadlessHost();
        File.WriteAllBytes(Path.Combine(host.DataFolder, DataFolderDeviceIdentity.FileName), content);

        var id = new DataFolderDeviceIdentity(host.Runtime.Data).DeviceId;

        Assert.True(Guid.TryParseExact(id, "N", out _));
        Assert.Equal(id, host.Runtime.Data.ReadText(DataFolderDeviceIdentity.FileName));
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(host.DataFolder, DataFolderDeviceIdentity.FileName + ".bad")));
        Assert.Single(host.Logs.Warnings);
    }

    [Theory]
    [InlineData("http://listing.invalid/store/apps/details?id=x")]
    [InlineData("javascript:alert(1)")]
    [InlineData("listing.invalid/store")]
    [InlineData("")]
    [InlineData("https://listing.invalid@elsewhere.invalid/store")]
    [InlineData("https://user:secret@listing.invalid/store")]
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
    public void An_https_link_is_handed_on_whole_as_the_address_that_was_checked()
    {
        var links = new RecordingLinkOpener();

        Assert.True(links.Open("https://listing.invalid/store/apps/details?id=game.puzzle&x=1 2"));

        Assert.Equal(["https://listing.invalid/store/apps/details?id=game.puzzle&x=1%202"], links.Opened);
    }

    [Fact]
    public void A_link_too_long_for_any_program_is_refused_saying_so()
    {
        using var host = new HeadlessHost();
        var url = "https://listing.invalid/" + new string('a', 2 * 1024 * 1024);

        Assert.False(new RecordingLinkOpener().Open(url));
        Assert.False(new SystemLinkOpener().Open(url));

        Assert.Equal(2, host.Logs.Warnings.Count(w => w == $"The link was not opened: it is longer than {LinkAddress.MaxLength} characters."));
    }
}
