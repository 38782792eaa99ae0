using Engine;

namespace Engine.Tests.UI;

/// <summary>Fonts for text tests: the game's own font file from the repository, and exact fixed-width metrics.</summary>
internal static class TestFonts
{
    private static readonly Lazy<TrueTypeFont> Game = new(() => TrueTypeFont.Load(FindInRepository("src/Game/Resources/Fonts/Lato-Bold.ttf")));

    public static TrueTypeFont GameFont => Game.Value;

    private static string FindInRepository(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"'{relative}' was not found above the test folder.");
    }
}

/// <summary>Every character half an em wide; ascent 0.75 em, line height 1.25 em: wraps that can be worked out by hand.</summary>
internal sealed class FixedMetrics : IFontMetrics
{
    public static readonly FixedMetrics Instance = new();

    public float Ascent(float fontSize) => fontSize * 0.75f;

    public float Descent(float fontSize) => fontSize * 0.25f;

    public float LineHeight(float fontSize) => fontSize * 1.25f;

    public float Advance(int codepoint, float fontSize) => fontSize * 0.5f;

    public float Kerning(int left, int right, float fontSize) => 0f;

    public bool HasGlyph(int codepoint) => true;
}
