/*
 * Compares TextFile.ReadAll with File.ReadAllText on readable files and checks that it throws
 * where the framework would put in replacement characters. Both theories write raw bytes to a
 * temporary folder, so the content reaches the reader exactly as listed.
 */
using System.Text;

namespace Engine.Tests.Storage;

public sealed class TextFileTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The first item names the case and, with ".txt" added, the file, so it must be valid in a
    /// file name. The UTF-32 case matters because its little-endian mark begins with the two bytes
    /// of the UTF-16 one: a reader that tests for UTF-16 first would pick the wrong encoding.
    /// </summary>
    public static TheoryData<string, byte[]> Files() => new()
    {
        { "UTF-8", Encoding.UTF8.GetBytes("[{\"clue\":\"Ève\"}]") },
        { "UTF-8 with its mark", [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("Ève")] },
        { "only the mark", [.. Encoding.UTF8.Preamble] },
        { "UTF-16 little-endian with its mark", [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes("Ève")] },
        { "UTF-16 big-endian with its mark", [.. Encoding.BigEndianUnicode.Preamble, .. Encoding.BigEndianUnicode.GetBytes("Ève")] },
        { "UTF-32 with its mark", [.. Encoding.UTF32.Preamble, .. Encoding.UTF32.GetBytes("Ève")] },
        { "starting with a zero byte", [0x00, 0x41, 0x42] },
        { "empty", [] },
    };

    /// <summary>
    /// A valid mark doesn't excuse what follows it: the last two cases begin with a proper mark and
    /// must still be refused.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged() => new()
    {
        { "invalid UTF-8", [0x5B, 0xC3, 0x28, 0xFF, 0xE2, 0x82, 0x5D] },
        { "a lone mark-like byte", [0xFF] },
        { "an encoded lone surrogate", [0x22, 0xED, 0xA0, 0x80, 0x22] },
        { "a sequence cut at the end", [0x41, 0xF0, 0x9F, 0x98] },
        { "invalid UTF-8 after its mark", [.. Encoding.UTF8.Preamble, 0x41, 0xC0, 0x80] },
        { "UTF-16 with a lone surrogate", [.. Encoding.Unicode.Preamble, 0x00, 0xD8, 0x41, 0x00] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_reads_as_the_framework_reads_it(string kind, byte[] content)
    {
        var path = Path.Combine(_temp.Path, kind + ".txt");
        File.WriteAllBytes(path, content);

        // The framework drops a leading mark, so a file with only the mark must read as an empty
        // string.
        Assert.Equal(File.ReadAllText(path), TextFile.ReadAll(path));
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_that_is_not_valid_text_is_unreadable_rather_than_read_with_replacement_characters(string kind, byte[] content)
    {
        var path = Path.Combine(_temp.Path, kind + ".txt");
        File.WriteAllBytes(path, content);

        Assert.Throws<InvalidDataException>(() => TextFile.ReadAll(path));
    }
}
