/*
 * Sits in the HTTP handler chain and answers requests for one reserved host from the data folder,
 * passing others on. An upload goes through three steps: TryBeginUpload marks the name as pending,
 * a PUT through SendAsync writes the content to a staging folder, and FinishUpload moves it to the
 * stored files or AbortUpload drops it. GET and List see only stored files, so a half-done upload
 * stays invisible. The pending marks and the file accesses share one lock.
 */
using System.Net;
using Engine;

namespace Services;

/// <summary>
/// The local backend's file storage, served in-process at https://player-files.invalid/{entity}/{file}: a GET
/// gives a stored file, a PUT fills an upload that was initiated and not yet finalised. The host name can
/// never resolve, so no request for it leaves the machine; every other request goes on to the network handler.
/// </summary>
public sealed class LocalPlayerFiles : DelegatingHandler
{
    public const string Host = "player-files.invalid";

    private const string StoredFolder = "backend/files";
    private const string UploadFolder = "backend/uploads";

    private readonly DataFolder _folder;
    /// <summary>
    /// Needed because SendAsync continues on whatever thread its awaits resume on, while
    /// LocalGameBackend calls the other methods directly.
    /// </summary>
    private readonly Lock _gate = new();
    /// <summary>
    /// Held in memory only: after a restart an unfinished upload has to be initiated again.
    /// </summary>
    private readonly HashSet<(string Entity, string File)> _pending = [];

    public LocalPlayerFiles(DataFolder folder, HttpMessageHandler network)
        : base(network)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _folder = folder;
    }

    /// <summary>
    /// Escaping keeps the name a single path segment: "my save.dat" becomes "my%20save.dat", and
    /// SendAsync reverses it.
    /// </summary>
    public static string AddressOf(string entityId, string fileName) => $"https://{Host}/{entityId}/{Uri.EscapeDataString(fileName)}";

    /// <summary>A file name the store takes: not empty, at most 100 characters, no separators, no "..".</summary>
    public static bool IsValidName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= 100 && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0;

    internal IReadOnlyList<PlayerFile> List(string entityId)
    {
        lock (_gate)
        {
            return [.. _folder.ListFiles($"{StoredFolder}/{entityId}").Select(path => new PlayerFile(
                Path.GetFileName(path), new FileInfo(path).Length, AddressOf(entityId, Path.GetFileName(path))))];
        }
    }

    internal bool TryBeginUpload(string entityId, string fileName)
    {
        lock (_gate)
        {
            return _pending.Add((entityId, fileName));
        }
    }

    internal bool FinishUpload(string entityId, string fileName)
    {
        lock (_gate)
        {
            var staged = $"{UploadFolder}/{entityId}/{fileName}";
            // The mark is removed first, so finishing an upload whose content was never put
            // returns false and also ends it; the name must be initiated again.
            if (!_pending.Remove((entityId, fileName)) || !_folder.Exists(staged))
            {
                return false;
            }

            // Copied before the staged file is deleted, so the content is still there if the copy
            // fails.
            _folder.Copy(staged, $"{StoredFolder}/{entityId}/{fileName}");
            _folder.Delete(staged);
            return true;
        }
    }

    internal bool AbortUpload(string entityId, string fileName)
    {
        lock (_gate)
        {
            var staged = $"{UploadFolder}/{entityId}/{fileName}";
            // Staged content is deleted even without a pending mark, which clears leftovers of an
            // earlier run. The return value depends on the mark alone.
            if (_folder.Exists(staged))
            {
                _folder.Delete(staged);
            }

            return _pending.Remove((entityId, fileName));
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.RequestUri is not { } address || address.Host != Host)
        {
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }

        // AbsolutePath is still escaped, so an encoded slash does not split the name: "a%2Fb"
        // stays one part, unescapes to "a/b" and is then refused by IsValidName. Checking the name
        // before unescaping would let it through.
        var parts = address.AbsolutePath.Trim('/').Split('/');
        if (parts.Length != 2 || !Guid.TryParseExact(parts[0], "N", out _) || !IsValidName(Uri.UnescapeDataString(parts[1])))
        {
            return new HttpResponseMessage(HttpStatusCode.NotFound);
        }

        var (entity, file) = (parts[0], Uri.UnescapeDataString(parts[1]));
        if (request.Method == HttpMethod.Get)
        {
            byte[]? content;
            lock (_gate)
            {
                content = _folder.ReadBytes($"{StoredFolder}/{entity}/{file}");
            }

            return content is null
                ? new HttpResponseMessage(HttpStatusCode.NotFound)
                : new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(content) };
        }

        if (request.Method == HttpMethod.Put && request.Content is not null)
        {
            // The body is read before the lock is taken, since await is not allowed inside one.
            // The pending check comes afterwards, under the same lock as the write, so an upload
            // ended while the body was arriving gets Forbidden and leaves no staged file.
            var content = await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
            lock (_gate)
            {
                if (!_pending.Contains((entity, file)))
                {
                    return new HttpResponseMessage(HttpStatusCode.Forbidden);
                }

                _folder.WriteBytesAtomic($"{UploadFolder}/{entity}/{file}", content);
            }

            return new HttpResponseMessage(HttpStatusCode.OK);
        }

        // Also the answer to a PUT without content.
        return new HttpResponseMessage(HttpStatusCode.MethodNotAllowed);
    }
}
