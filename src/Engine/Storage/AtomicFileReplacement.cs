using IOPath = System.IO.Path;

namespace Engine;

/// <summary>
/// One whole-file replacement: the new content goes into a sibling temporary file, which is flushed to the disk
/// and then renamed over the target, so the target always holds either its old or its new content. Disposing
/// without <see cref="Commit"/> (a failed write) removes the temporary file and leaves the target alone.
/// </summary>
internal sealed class AtomicFileReplacement : IDisposable
{
    /// <summary>Appended to the target's name for the temporary sibling.</summary>
    public const string TemporarySuffix = ".tmp";

    private readonly string _target;
    private readonly string _temporary;
    private bool _committed;

    private AtomicFileReplacement(string target, string temporary, FileStream stream)
    {
        _target = target;
        _temporary = temporary;
        Stream = stream;
    }

    public FileStream Stream { get; }

    /// <summary>Creates the target's missing folders and opens its temporary sibling.</summary>
    public static AtomicFileReplacement Begin(string target)
    {
        if (IOPath.GetDirectoryName(target) is { Length: > 0 } parent)
        {
            Directory.CreateDirectory(parent);
        }

        // One fixed name per target: a write cut short by a crash leaves at most this one file behind, and the
        // next write of the same target takes it over.
        var temporary = target + TemporarySuffix;
        var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1 << 16);
        return new AtomicFileReplacement(target, temporary, stream);
    }

    public void Commit()
    {
        Stream.Flush(flushToDisk: true);
        Stream.Dispose();
        File.Move(_temporary, _target, overwrite: true);
        _committed = true;
    }

    public void Dispose()
    {
        if (_committed)
        {
            return;
        }

        Stream.Dispose();
        try
        {
            File.Delete(_temporary);
        }
        catch (IOException)
        {
            // The write has failed already; that failure is the one the caller needs to see.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }
}
