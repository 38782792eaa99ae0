namespace Engine;

/// <summary>
/// Metrics used when no font was given: every character half an em wide. Text still lays out and wraps, only
/// not exactly as the real font would.
/// </summary>
public sealed class FallbackFontMetrics : IFontMetrics
{
    public static readonly FallbackFontMetrics Instance = new();

    private FallbackFontMetrics()
    {
    }

    public float Ascent(float fontSize) => fontSize * 0.8f;

    public float Descent(float fontSize) => fontSize * 0.2f;

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public float Advance(int codepoint, float fontSize) => fontSize * 0.5f;

    public float Kerning(int left, int right, float fontSize) => 0f;

    public bool HasGlyph(int codepoint) => true;
}
