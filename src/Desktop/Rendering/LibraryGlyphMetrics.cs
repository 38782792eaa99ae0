using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The game font's metrics as the window library rasterises it (advances rounded to its whole pixels at a large
/// size), read without a window. It lets the host lay out text before the toolkit does, and lets tests check
/// that the engine's own metrics agree with what is drawn.
/// </summary>
internal sealed class LibraryGlyphMetrics : IFontMetrics
{
    private const int LibrarySize = 480;

    private readonly FontFileMetrics _file;
    private readonly Dictionary<int, int> _advances = [];
    private readonly float _em;

    public unsafe LibraryGlyphMetrics(string fontPath)
    {
        var bytes = File.ReadAllBytes(fontPath);
        _file = FontFileMetrics.Read(bytes);
        _em = _file.EmPixelsFor(LibrarySize);
        var codepoints = GlyphRanges.Codepoints();
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            var infos = Raylib.LoadFontData(data, bytes.Length, LibrarySize, points, codepoints.Length, FontType.Default);
            for (var i = 0; i < codepoints.Length; i++)
            {
                _advances[infos[i].Value] = infos[i].AdvanceX;
            }

            Raylib.UnloadFontData(infos, codepoints.Length);
        }
    }

    public float Ascent(float fontSize) => fontSize * _file.Ascender / _file.UnitsPerEm;

    public float Descent(float fontSize) => -fontSize * _file.Descender / _file.UnitsPerEm;

    public float LineHeight(float fontSize) => Ascent(fontSize) + Descent(fontSize);

    public float Advance(int codepoint, float fontSize) => _advances.TryGetValue(codepoint, out var a) ? a * fontSize / _em : 0f;

    public float Kerning(int left, int right, float fontSize) => 0f;

    public bool HasGlyph(int codepoint) => _advances.ContainsKey(codepoint);
}
