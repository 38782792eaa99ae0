/*
 * Sends GET and PUT requests through one HttpClient and turns each outcome into an HttpResult. The
 * public request methods differ only in verb, body and the delegate that reads the answer;
 * SendAsync does the rest for them. It checks the address first, then sends, then maps the status
 * code or the caught exception to a result, with Describe choosing the text for transport
 * failures. A result with status code 0 means that no HTTP status was recorded, as with a refused
 * address or a timeout.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Security.Authentication;

namespace Services;

/// <summary>
/// <see cref="IHttpClient"/> on <see cref="HttpClient"/>. Addresses other than https are refused before
/// anything is sent. The default handler keeps certificate checks on and does not follow a redirect from
/// https to http.
/// </summary>
public sealed class HttpsClient : IHttpClient, IDisposable
{
    public const string OnlyHttps = "Only https addresses are allowed.";

    public const string NoUserInformation = "Addresses with user information before the host are not allowed.";

    private readonly HttpClient _client;
    /// <summary>
    /// Kept beside the client's own limit only so that the timeout message can state it.
    /// </summary>
    private readonly TimeSpan _timeout;

    public HttpsClient(TimeSpan timeout, HttpMessageHandler? handler = null)
    {
        _timeout = timeout;
        // The client owns its handler, including one passed in, so disposing this object ends the
        // handler for anyone else who shares it. HttpClient throws here for a limit of zero.
        _client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = timeout };
    }

    public static HttpsClient FromSettings(ServiceSettings settings, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new HttpsClient(settings.DownloadTimeout, handler);
    }

    public Task<HttpResult<string>> GetTextAsync(string url, CancellationToken cancellation = default) =>
        SendAsync(url, HttpMethod.Get, null, static (content, token) => content.ReadAsStringAsync(token), cancellation);

    public Task<HttpResult<byte[]>> GetBytesAsync(string url, CancellationToken cancellation = default) =>
        SendAsync(url, HttpMethod.Get, null, static (content, token) => content.ReadAsByteArrayAsync(token), cancellation);

    /// <summary>
    /// Null content or a malformed content type throws straight from this call, before there is a
    /// task or a result.
    /// </summary>
    public Task<HttpResult<string>> PutBytesAsync(string url, byte[] content, string contentType = "application/octet-stream", CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(content);
        var body = new ByteArrayContent(content);
        body.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return SendAsync(url, HttpMethod.Put, body, static (answer, token) => answer.ReadAsStringAsync(token), cancellation);
    }

    public void Dispose() => _client.Dispose();

    private async Task<HttpResult<T>> SendAsync<T>(
        string url, HttpMethod method, HttpContent? body, Func<HttpContent, CancellationToken, Task<T>> read, CancellationToken cancellation)
        where T : class
    {
        // Disposes the body even when the address is refused and no request ever takes it over.
        // After a send the request has disposed it already, and a second dispose does nothing.
        using var ownedBody = body;
        if (!HttpsAddress.TryParse(url, out var address))
        {
            return HttpResult<T>.Failed(string.IsNullOrWhiteSpace(url) ? "No address was given."
                : HttpsAddress.HasUserInformation(url) ? NoUserInformation
                : OnlyHttps);
        }

        try
        {
            using var request = new HttpRequestMessage(method, address) { Content = body };
            // ResponseContentRead completes only once the whole body is buffered, so the time
            // limit covers the download too, not just the headers.
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseContentRead, cancellation).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                // The status travels with the text, so a caller can tell an answer such as "HTTP
                // 404 (Not Found)" from a request that got none.
                return HttpResult<T>.Failed($"HTTP {status} ({response.ReasonPhrase ?? response.StatusCode.ToString()})", status);
            }

            return HttpResult<T>.Ok(await read(response.Content, cancellation).ConfigureAwait(false), status);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // HttpClient reports its own timeout as a cancellation too. The caller's token is what
            // tells them apart, so this filtered catch must stay ahead of the general one.
            return HttpResult<T>.Failed("The request was cancelled.");
        }
        catch (OperationCanceledException)
        {
            return HttpResult<T>.Failed($"The request timed out after {_timeout.TotalSeconds:0.###} s.");
        }
        catch (HttpRequestException e)
        {
            return HttpResult<T>.Failed(Describe(e));
        }
    }

    // The platform's messages can quote the host, so the text is built from the kind of failure only.
    private static string Describe(HttpRequestException e) => e.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => "The server's name could not be resolved.",
        HttpRequestError.ConnectionError => "The server could not be reached.",
        HttpRequestError.SecureConnectionError => e.InnerException is AuthenticationException
            ? "The secure connection failed: the server's certificate was not accepted."
            : "The secure connection failed.",
        HttpRequestError.ResponseEnded or HttpRequestError.InvalidResponse => "The server's answer was cut short or malformed.",
        HttpRequestError.ConfigurationLimitExceeded => "The server's answer was too large.",
        _ when e.StatusCode is { } code => $"HTTP {(int)code} ({code})",
        _ => "The request failed.",
    };
}
