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
        using var bytes = PooledFileBytes.Read(path);
        return bytes.DecodeText();
    }

    internal static string Decode(byte[] buffer, int length)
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
}
