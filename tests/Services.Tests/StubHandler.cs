using System.Net;

namespace Services.Tests;

/// <summary>Answers requests in-process: records each one and replies as the test says. It never resumes on the
/// main thread, which the blocked test thread could not pump.</summary>
internal sealed class StubHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> reply) : HttpMessageHandler
{
    public List<(HttpMethod Method, Uri Address, byte[]? Body, string? ContentType)> Requests { get; } = [];

    public static StubHandler Answering(HttpStatusCode status, string body) =>
        new((_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) }));

    /// <summary>Never answers: waits until the client gives up.</summary>
    public static StubHandler Silent() => new(async (_, token) =>
    {
        await Task.Delay(Timeout.Infinite, token).ConfigureAwait(false);
        throw new InvalidOperationException("unreachable");
    });

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? null : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        Requests.Add((request.Method, request.RequestUri!, body, request.Content?.Headers.ContentType?.MediaType));
        return await reply(request, cancellationToken).ConfigureAwait(false);
    }
}
