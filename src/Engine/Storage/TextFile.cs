using System.Text;

namespace Engine;

/// <summary>
/// A whole text file read into a pooled buffer and decoded once, as <see cref="File.ReadAllText(string)"/>
/// decodes it: a byte-order mark picks the encoding and is dropped, text without one is UTF-8, and invalid
/// bytes read as U+FFFD. The level table is read on every level load; the stream reader behind File.ReadAllText
/// builds its text in pieces, and a fresh byte array would be one more large object for the collector, so the
/// text itself is the only thing a read leaves behind.
/// </summary>
internal static class TextFile
{
    public static string ReadAll(string path)
    {
        using var bytes = PooledFileBytes.Read(path);
        return bytes.DecodeText();
    }

    internal static string Decode(byte[] buffer, int length)
    {
        var bytes = buffer.AsSpan(0, length);
        var utf8Mark = Encoding.UTF8.Preamble;
        if (bytes.StartsWith(utf8Mark))
        {
            return Encoding.UTF8.GetString(bytes[utf8Mark.Length..]);
        }

        // The UTF-16 and UTF-32 marks are FE FF, FF FE (also the start of FF FE 00 00) and 00 00 FE FF.
        if (length >= 2 && buffer[0] is 0xFE or 0xFF or 0x00)
        {
            using var reader = new StreamReader(new MemoryStream(buffer, 0, length), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }

        return Encoding.UTF8.GetString(bytes);
    }
}
