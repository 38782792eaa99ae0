namespace Services;

/// <summary>
/// Downloads and uploads over https only, with the platform's certificate checks and a time limit. Failures
/// never throw: they come back as a result with an error text, which names no address (addresses are settings
/// and stay out of the log). Await from the main thread, or yield a TaskOperation in a routine and read the
/// result afterwards; the runtime's synchronisation context brings the answer back to the main thread.
/// </summary>
public interface IHttpClient
{
    Task<HttpResult<string>> GetTextAsync(string url, CancellationToken cancellation = default);

    Task<HttpResult<byte[]>> GetBytesAsync(string url, CancellationToken cancellation = default);

    Task<HttpResult<string>> PutBytesAsync(string url, byte[] content, string contentType = "application/octet-stream", CancellationToken cancellation = default);
}

/// <summary>The outcome of one request: the body on success, else an error text.</summary>
public sealed record HttpResult<T>(bool Success, T? Value, string Error, int StatusCode) where T : class
{
    public static HttpResult<T> Ok(T value, int statusCode) => new(true, value, string.Empty, statusCode);

    public static HttpResult<T> Failed(string error, int statusCode = 0) => new(false, null, error, statusCode);
}
