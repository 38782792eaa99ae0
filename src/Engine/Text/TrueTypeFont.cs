/*
 * Turns a font file's bytes into lookup tables once, then answers every metric query from memory.
 * Parse creates the font and has Read locate the tables through the file's directory, then fill
 * the em size, vertical metrics, advances, character map and kerning in turn. A query maps
 * codepoints to glyph indices, looks up font units by glyph and multiplies by Scale. UnitsPerEm
 * must therefore be set and nonzero before any sized metric is asked for, which Read ensures
 * before Parse returns a font.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// The metrics of a TrueType font, read from the font file itself: the em size (head), ascent, descent and
/// line gap (hhea), advances (hmtx), the character map (cmap formats 4 and 12) and kerning pairs (kern format 0).
/// Sizes are em sizes: at font size 40 one em is 40 pixels. The desktop draws the same file, so text measured
/// headless and text on screen agree.
/// </summary>
public sealed class TrueTypeFont : Asset, IFontMetrics
{
    private readonly Dictionary<int, int> _glyphOfCodepoint = [];
    /// <summary>
    /// Keyed by glyphs, not characters: the left glyph in the high 16 bits and the right in the low
    /// 16, so glyphs 36 and 57 give 0x00240039. ReadKerning and Kerning must build the key the same
    /// way.
    /// </summary>
    private readonly Dictionary<uint, short> _kerning = [];
    /// <summary>
    /// Advance widths in font units, indexed by glyph. The array can be shorter than the number of
    /// glyphs.
    /// </summary>
    private ushort[] _advances = [];

    public int UnitsPerEm { get; private set; }

    /// <summary>In font units, as the hhea table gives them (descender negative).</summary>
    public int Ascender { get; private set; }

    public int Descender { get; private set; }

    public int LineGap { get; private set; }

    public static TrueTypeFont Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Parse(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>Reads a font from its bytes; a file that is not a usable TrueType font is an <see cref="InvalidDataException"/>.</summary>
    public static TrueTypeFont Parse(ReadOnlySpan<byte> data, string name = "font")
    {
        var font = new TrueTypeFont { Name = name };
        try
        {
            // The readers do no length checks of their own; slicing past the end of the data
            // throws ArgumentOutOfRangeException, which becomes the InvalidDataException that
            // FontLibrary catches and logs.
            font.Read(data);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException($"The font '{name}' is cut short or damaged.", e);
        }

        return font;
    }

    public float Ascent(float fontSize) => Ascender * Scale(fontSize);

    /// <summary>
    /// Negated because the file's descender is below zero: -200 units of 1000 at size 40 gives 8.
    /// </summary>
    public float Descent(float fontSize) => -Descender * Scale(fontSize);

    /// <summary>
    /// Subtracting the negative descender adds its depth: 800, -200 and a gap of 90 make 1090
    /// units, or 43.6 at size 40 with 1000 units per em.
    /// </summary>
    public float LineHeight(float fontSize) => (Ascender - Descender + LineGap) * Scale(fontSize);

    /// <summary>
    /// A character the font lacks takes the advance of glyph 0.
    /// </summary>
    public float Advance(int codepoint, float fontSize) => AdvanceUnits(GlyphIndex(codepoint)) * Scale(fontSize);

    public float Kerning(int left, int right, float fontSize)
    {
        var key = ((uint)GlyphIndex(left) << 16) | (uint)GlyphIndex(right);
        return _kerning.TryGetValue(key, out var value) ? value * Scale(fontSize) : 0f;
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The glyph of a character; 0 (the missing-glyph box) when the font has none.</summary>
    public int GlyphIndex(int codepoint) => _glyphOfCodepoint.TryGetValue(codepoint, out var glyph) ? glyph : 0;

    private float Scale(float fontSize) => fontSize / UnitsPerEm;

    private int AdvanceUnits(int glyph)
    {
        // With no metrics the clamp below would give index -1.
        if (_advances.Length == 0)
        {
            return 0;
        }

        // Glyphs past the last full metric share its advance (monospaced tails).
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    private void Read(ReadOnlySpan<byte> data)
    {
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        var count = U16(data, 4);
        for (var i = 0; i < count; i++)
        {
            // Directory records are 16 bytes each after a 12-byte header: tag, checksum (not
            // read), offset, length. Record 2 starts at byte 44.
            var record = 12 + (16 * i);
            var tag = System.Text.Encoding.ASCII.GetString(data.Slice(record, 4));
            tables[tag] = ((int)U32(data, record + 8), (int)U32(data, record + 12));
        }

        var head = Table(data, tables, "head");
        UnitsPerEm = U16(head, 18);
        // Scale divides by this value, so zero would make sized metrics infinite or NaN.
        if (UnitsPerEm == 0)
        {
            throw new InvalidDataException($"The font '{Name}' has no em size.");
        }

        var hhea = Table(data, tables, "hhea");
        Ascender = I16(hhea, 4);
        Descender = I16(hhea, 6);
        LineGap = I16(hhea, 8);
        // hmtx does not state its own entry count; it comes from here, so hhea has to be read
        // first.
        var metrics = U16(hhea, 34);
        var hmtx = Table(data, tables, "hmtx");
        _advances = new ushort[metrics];
        for (var i = 0; i < metrics; i++)
        {
            // Each entry is 4 bytes, the advance followed by a side bearing that is skipped.
            _advances[i] = U16(hmtx, 4 * i);
        }

        ReadCharacterMap(Table(data, tables, "cmap"));
        // Kerning is optional, unlike the tables above; without it each pair's kerning is 0.
        if (tables.ContainsKey("kern"))
        {
            ReadKerning(Table(data, tables, "kern"));
        }
    }

    private ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        tables.TryGetValue(tag, out var t)
            ? data.Slice(t.Offset, t.Length)
            : throw new InvalidDataException($"The font '{Name}' has no '{tag}' table.");

    private void ReadCharacterMap(ReadOnlySpan<byte> cmap)
    {
        var count = U16(cmap, 2);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var platform = U16(cmap, 4 + (8 * i));
            var encoding = U16(cmap, 6 + (8 * i));
            var offset = (int)U32(cmap, 8 + (8 * i));
            var format = U16(cmap, offset);
            // Format 12 ranks highest because it reaches codepoints above 0xFFFF, which format 4
            // cannot. Rank 0 is never chosen, and between equal ranks the first record stays.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException($"The font '{Name}' has no Unicode character map.");
        }

        if (U16(cmap, best) == 12)
        {
            ReadFormat12(cmap[best..]);
        }
        else
        {
            ReadFormat4(cmap[best..]);
        }
    }

    private void ReadFormat4(ReadOnlySpan<byte> sub)
    {
        // The file stores twice the segment count.
        var segments = U16(sub, 6) / 2;
        var ends = 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments the four arrays
        // start at 14, 22, 28 and 34.
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            int end = U16(sub, ends + (2 * s));
            int start = U16(sub, starts + (2 * s));
            var delta = I16(sub, deltas + (2 * s));
            int rangeOffset = U16(sub, rangeOffsets + (2 * s));
            // 0xFFFF is left out because the closing segment uses it as a terminator. The counter
            // is an int, so it can pass an end of 0xFFFF without wrapping.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph arithmetic is modulo 65536: character 65 with delta -29 gives glyph
                    // 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from the segment's own slot in the range-offset array.
                    var at = rangeOffsets + (2 * s) + rangeOffset + (2 * (c - start));
                    glyph = U16(sub, at);
                    // Zero here means no glyph, so the delta must not be added, or a missing
                    // character would gain a wrong glyph.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    _glyphOfCodepoint[c] = glyph;
                }
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> sub)
    {
        var groups = (int)U32(sub, 12);
        for (var g = 0; g < groups; g++)
        {
            var at = 16 + (12 * g);
            var start = (int)U32(sub, at);
            var end = (int)U32(sub, at + 4);
            var glyph = (int)U32(sub, at + 8);
            for (var c = start; c <= end; c++)
            {
                // Glyphs run in step with codepoints: a group from 0x1F600 with first glyph 500
                // maps 0x1F602 to 502.
                _glyphOfCodepoint[c] = glyph + (c - start);
            }
        }
    }

    private void ReadKerning(ReadOnlySpan<byte> kern)
    {
        var tables = U16(kern, 2);
        var at = 4;
        for (var t = 0; t < tables && at + 6 <= kern.Length; t++)
        {
            var coverage = U16(kern, at + 4);
            // Bit 0 marks horizontal kerning, bit 2 cross-stream values, and the high byte the
            // format: 0x0001 is taken, 0x0005 is passed over.
            var horizontalFormat0 = (coverage & 0x1) != 0 && (coverage >> 8) == 0 && (coverage & 0x4) == 0;
            var pairs = U16(kern, at + 6);
            if (horizontalFormat0)
            {
                for (var p = 0; p < pairs; p++)
                {
                    // Pairs follow a 6-byte subtable header and 8 bytes of count and search
                    // fields. A pair repeated later replaces the earlier value.
                    var pair = at + 14 + (6 * p);
                    var key = ((uint)U16(kern, pair) << 16) | U16(kern, pair + 2);
                    _kerning[key] = I16(kern, pair + 4);
                }
            }

            // A format-0 subtable's length field is 16 bits; the pairs say how long it really is.
            at += 14 + (6 * pairs);
        }
    }

    /// <summary>
    /// TrueType numbers are big-endian whatever the machine's own byte order.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));

    private static short I16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
