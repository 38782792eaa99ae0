using System.Buffers.Binary;

namespace Desktop;

/// <summary>
/// The few numbers of a TrueType file that relate the window library's glyph sizes to the game's: the font's
/// units per em and its ascender and descender. The library sizes glyphs by ascender-to-descender height,
/// the game by the em.
/// </summary>
internal sealed record FontFileMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    /// <summary>The library's pixel height that draws glyphs one em of this many pixels.</summary>
    public float LibrarySizeFor(float emPixels) => emPixels * (Ascender - Descender) / UnitsPerEm;

    public float EmPixelsFor(int librarySize) => librarySize * (float)UnitsPerEm / (Ascender - Descender);

    /// <summary>The library's baseline below the top of a line, truncated as it does when it places glyphs.</summary>
    public int LibraryBaseline(int librarySize) => (int)(Ascender * ((float)librarySize / (Ascender - Descender)));

    public static FontFileMetrics Read(ReadOnlySpan<byte> file)
    {
        var head = Table(file, "head");
        var hhea = Table(file, "hhea");
        return new FontFileMetrics(
            BinaryPrimitives.ReadUInt16BigEndian(head[18..]),
            BinaryPrimitives.ReadInt16BigEndian(hhea[4..]),
            BinaryPrimitives.ReadInt16BigEndian(hhea[6..]));
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, string tag)
    {
        if (file.Length < 12)
        {
            throw new InvalidDataException("The font file is too short to be a TrueType font.");
        }

        var count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        for (var i = 0; i < count; i++)
        {
            var record = file.Slice(12 + (16 * i), 16);
            if (record[0] == tag[0] && record[1] == tag[1] && record[2] == tag[2] && record[3] == tag[3])
            {
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                return file.Slice(offset, length);
            }
        }

        throw new InvalidDataException($"The font file has no '{tag}' table.");
    }
}
