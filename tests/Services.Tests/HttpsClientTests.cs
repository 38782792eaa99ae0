using System.Collections;
using System.Net;
using System.Text;
using Engine;
using Harness;

namespace Services.Tests;

public sealed class HttpsClientTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("http://127.0.0.1:9/level.csv", HttpsClient.OnlyHttps)]
    [InlineData("HTTP://example.invalid/x", HttpsClient.OnlyHttps)]
    [InlineData("ftp://example.invalid/x", HttpsClient.OnlyHttps)]
    [InlineData("file:///etc/hostname", HttpsClient.OnlyHttps)]
    [InlineData("/spreadsheets/d/x/export", HttpsClient.OnlyHttps)]
    [InlineData("https//missing-colon", HttpsClient.OnlyHttps)]
    [InlineData("", "No address was given.")]
    [InlineData("https://trusted.example@evil.invalid/", HttpsClient.NoUserInformation)]
    [InlineData("https://user:pass@trusted.example/x", HttpsClient.NoUserInformation)]
    public void Anything_but_https_is_refused_before_it_is_sent(string url, string error)
    {
        var handler = StubHandler.Answering(HttpStatusCode.OK, "sent");
        using var client = new HttpsClient(TimeSpan.FromSeconds(5), handler);

        var text = Background.Result(client.GetTextAsync(url));
        var bytes = Background.Result(client.GetBytesAsync(url));
        var put = Background.Result(client.PutBytesAsync(url, [1, 2, 3]));

        Assert.All([text.Error, bytes.Error, put.Error], e => Assert.Equal(error, e));
        Assert.False(text.Success || bytes.Success || put.Success);
        Assert.Null(text.Value);
        Assert.Empty(handler.Requests);
    }

    [Fact]
    public void The_real_handler_also_refuses_plain_http_without_connecting()
    {
        using var client = new HttpsClient(TimeSpan.FromSeconds(5));

        var result = Background.Result(client.GetTextAsync("http://127.0.0.1:9/"));

        Assert.Equal(HttpsClient.OnlyHttps, result.Error);
    }

    [Fact]
    public void A_server_that_does_not_answer_in_time_gives_a_timeout_error()
    {
        using var client = new HttpsClient(TimeSpan.FromMilliseconds(100), StubHandler.Silent());

        var result = Background.Result(client.GetTextAsync("https://sheet.invalid/export"));

        Assert.False(result.Success);
        Assert.Equal("The request timed out after 0.1 s.", result.Error);
    }

    [Fact]
    public void The_timeout_comes_from_the_settings()
    {
        var settings = ServiceSettings.From(new Dictionary<ServiceSetting, string> { [ServiceSetting.DownloadTimeoutSeconds] = "0.05" });
        using var client = HttpsClient.FromSettings(settings, StubHandler.Silent());

        Assert.Equal("The request timed out after 0.05 s.", Background.Result(client.GetBytesAsync("https://sheet.invalid/export")).Error);
    }

    [Fact]
    public void Text_bytes_and_uploads_go_through_with_their_bodies()
    {
        var handler = StubHandler.Answering(HttpStatusCode.OK, "level,x\n3,0");
        using var client = new HttpsClient(TimeSpan.FromSeconds(5), handler);

        var text = Background.Result(client.GetTextAsync("https://sheet.invalid/export?format=csv&gid=0"));
        var bytes = Background.Result(client.GetBytesAsync("https://files.invalid/a.json"));
        var put = Background.Result(client.PutBytesAsync("https://files.invalid/b.json", Encoding.UTF8.GetBytes("{}"), "application/json"));

        Assert.Equal((true, "level,x\n3,0", ""), (text.Success, text.Value, text.Error));
        Assert.Equal("level,x\n3,0", Encoding.UTF8.GetString(bytes.Value!));
        Assert.True(put.Success);
        Assert.Equal(200, put.StatusCode);
        Assert.Equal([HttpMethod.Get, HttpMethod.Get, HttpMethod.Put], handler.Requests.Select(r => r.Method));
        Assert.Equal("format=csv&gid=0", handler.Requests[0].Address.Query.TrimStart('?'));
        Assert.Equal("{}", Encoding.UTF8.GetString(handler.Requests[2].Body!));
        Assert.Equal("application/json", handler.Requests[2].ContentType);
    }

    [Theory]
    [InlineData(HttpStatusCode.NotFound, "HTTP 404 (Not Found)")]
    [InlineData(HttpStatusCode.InternalServerError, "HTTP 500 (Internal Server Error)")]
    public void An_error_status_is_a_failure_with_its_code(HttpStatusCode status, string error)
    {
        using var client = new HttpsClient(TimeSpan.FromSeconds(5), StubHandler.Answering(status, "nope"));

        var result = Background.Result(client.GetTextAsync("https://sheet.invalid/export"));

        Assert.Equal((false, (string?)null, error, (int)status), (result.Success, result.Value, result.Error, result.StatusCode));
    }

    [Theory]
    [InlineData(HttpRequestError.NameResolutionError, "The server's name could not be resolved.")]
    [InlineData(HttpRequestError.ConnectionError, "The server could not be reached.")]
    [InlineData(HttpRequestError.SecureConnectionError, "The secure connection failed.")]
    [InlineData(HttpRequestError.Unknown, "The request failed.")]
    public void A_network_failure_is_described_without_the_address(HttpRequestError kind, string error)
    {
        var handler = new StubHandler((_, _) => throw new HttpRequestException(kind, "Failure at secret-host.invalid:443"));
        using var client = new HttpsClient(TimeSpan.FromSeconds(5), handler);

        var result = Background.Result(client.GetTextAsync("https://secret-host.invalid/export"));

        Assert.Equal(error, result.Error);
        Assert.DoesNotContain("secret-host", result.Error, StringComparison.Ordinal);
    }

    private sealed class Downloader : Behaviour
    {
        public IHttpClient? Client;
        public HttpResult<string>? Result;
        public int? ReadOnThread;

        public IEnumerator Download()
        {
            var download = Client!.GetTextAsync("https://sheet.invalid/export");
            yield return new TaskOperation(download);
            Result = download.Result;
            ReadOnThread = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_routine_waits_for_the_download_and_reads_it_on_the_main_thread()
    {
        using var client = new HttpsClient(TimeSpan.FromSeconds(5), StubHandler.Answering(HttpStatusCode.OK, "csv"));
        var downloader = new SceneObject("Importer").AddComponent<Downloader>();
        downloader.Client = client;

        downloader.StartRoutine(downloader.Download());
        Background.FramesUntil(_host, () => downloader.Result is not null);

        Assert.Equal("csv", downloader.Result!.Value);
        Assert.Equal(_host.Runtime.MainThreadId, downloader.ReadOnThread);
    }
}
