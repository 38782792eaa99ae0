using System.Text;

namespace Engine.Tests.Storage;

public sealed class TextFileTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    public static TheoryData<string, byte[]> Files() => new()
    {
        { "UTF-8", Encoding.UTF8.GetBytes("[{\"clue\":\"Ève\"}]") },
        { "UTF-8 with its mark", [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("Ève")] },
        { "only the mark", [.. Encoding.UTF8.Preamble] },
        { "UTF-16 little-endian with its mark", [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes("Ève")] },
        { "UTF-16 big-endian with its mark", [.. Encoding.BigEndianUnicode.Preamble, .. Encoding.BigEndianUnicode.GetBytes("Ève")] },
        { "UTF-32 with its mark", [.. Encoding.UTF32.Preamble, .. Encoding.UTF32.GetBytes("Ève")] },
        { "invalid UTF-8", [0x5B, 0xC3, 0x28, 0xFF, 0xE2, 0x82, 0x5D] },
        { "a lone mark-like byte", [0xFF] },
        { "starting with a zero byte", [0x00, 0x41, 0x42] },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_reads_as_the_framework_reads_it(string kind, byte[] content)
    {
        var path = Path.Combine(_temp.Path, kind + ".txt");
        File.WriteAllBytes(path, content);

        Assert.Equal(File.ReadAllText(path), TextFile.ReadAll(path));
    }
}
