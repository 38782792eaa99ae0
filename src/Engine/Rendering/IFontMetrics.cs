namespace Engine;

/// <summary>
/// The game font's metrics, read from the same font file the desktop draws with, so headless layout and the
/// window agree. All values are in pixels for the given font size.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Distance from the baseline up to the top of the tallest glyphs.</summary>
    float Ascent(float fontSize);

    /// <summary>Distance from the baseline down to the bottom of the lowest glyphs (positive).</summary>
    float Descent(float fontSize);

    /// <summary>Baseline-to-baseline distance of consecutive lines.</summary>
    float LineHeight(float fontSize);

    /// <summary>The pen advance of a character.</summary>
    float Advance(int codepoint, float fontSize);

    /// <summary>The kerning adjustment between two characters (usually 0).</summary>
    float Kerning(int left, int right, float fontSize);

    bool HasGlyph(int codepoint);
}
