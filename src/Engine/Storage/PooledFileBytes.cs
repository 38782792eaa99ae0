using System.Buffers;

namespace Engine;

/// <summary>
/// A whole file's bytes in a buffer borrowed from the shared pool, for readers that compare a file with what they
/// read before and decode it only when it changed. Dispose gives the buffer back.
/// </summary>
public sealed class PooledFileBytes : IDisposable
{
    private byte[]? _buffer;

    private PooledFileBytes(byte[] buffer, int length)
    {
        _buffer = buffer;
        Length = length;
    }

    public int Length { get; }

    public ReadOnlySpan<byte> Span => (_buffer ?? throw new ObjectDisposedException(nameof(PooledFileBytes))).AsSpan(0, Length);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public static PooledFileBytes? ReadIfExists(string path) => File.Exists(path) ? Read(path) : null;

    public static PooledFileBytes Read(string path)
    {
        using var file = File.OpenHandle(path);
        // One byte more than the file holds, so the read that meets its end needs no larger buffer.
        var buffer = ArrayPool<byte>.Shared.Rent((int)Math.Min(RandomAccess.GetLength(file) + 1, Array.MaxLength));
        try
        {
            var length = 0;
            int read;
            while ((read = RandomAccess.Read(file, buffer.AsSpan(length), length)) > 0)
            {
                length += read;
                if (length == buffer.Length)
                {
                    buffer = Grown(buffer);
                }
            }

            return new PooledFileBytes(buffer, length);
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }

    /// <summary>The bytes decoded as the game's text files are (see <see cref="TextFile"/>).</summary>
    public string DecodeText() => TextFile.Decode(_buffer ?? throw new ObjectDisposedException(nameof(PooledFileBytes)), Length);

    public void Dispose()
    {
        if (_buffer is { } buffer)
        {
            _buffer = null;
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>A file that grew while it was read.</summary>
    private static byte[] Grown(byte[] full)
    {
        if (full.Length >= Array.MaxLength)
        {
            throw new IOException("The file is too large to read as one text.");
        }

        var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(2L * full.Length, Array.MaxLength));
        full.CopyTo(larger, 0);
        ArrayPool<byte>.Shared.Return(full);
        return larger;
    }
}
