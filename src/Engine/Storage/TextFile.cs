using System.Buffers;
using System.Text;

namespace Engine;

/// <summary>
/// A whole text file read into a pooled buffer and decoded once: a byte-order mark picks the encoding and is
/// dropped, and text without one is UTF-8. The game's files are read strictly: a byte that is not valid in the
/// encoding throws <see cref="InvalidDataException"/>, because reading it as U+FFFD would quietly turn a key
/// or a value into another one. The level table is read on every level load; the stream reader behind File.ReadAllText
/// builds its text in pieces, and a fresh byte array would be one more large object for the collector, so the
/// text itself is the only thing a read leaves behind.
/// </summary>
internal static class TextFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string ReadAll(string path)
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

            return Decode(buffer, length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static string Decode(byte[] buffer, int length)
    {
        var bytes = buffer.AsSpan(0, length);
        var (encoding, mark) = EncodingOf(bytes);
        try
        {
            return encoding.GetString(bytes[mark..]);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException($"The file is not valid {encoding.WebName} text (a bad byte at {e.Index + mark}).", e);
        }
    }

    // The marks are EF BB BF, FF FE 00 00 (before FF FE, which it starts with), FE FF, FF FE and 00 00 FE FF.
    private static (Encoding Encoding, int Mark) EncodingOf(ReadOnlySpan<byte> bytes) => bytes switch
    {
        [0xEF, 0xBB, 0xBF, ..] => (StrictUtf8, 3),
        [0xFF, 0xFE, 0x00, 0x00, ..] => (new UTF32Encoding(bigEndian: false, byteOrderMark: false, throwOnInvalidCharacters: true), 4),
        [0x00, 0x00, 0xFE, 0xFF, ..] => (new UTF32Encoding(bigEndian: true, byteOrderMark: false, throwOnInvalidCharacters: true), 4),
        [0xFF, 0xFE, ..] => (new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true), 2),
        [0xFE, 0xFF, ..] => (new UnicodeEncoding(bigEndian: true, byteOrderMark: false, throwOnInvalidBytes: true), 2),
        _ => (StrictUtf8, 0),
    };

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
