/*
 * Checks the two text functions behind the sweep: one finds the indices of visible characters, the
 * other wraps the text up to a chosen one in colour tags.
 */
using Game.Duskfang;

namespace Game.Tests.Duskfang;

public sealed class ClueSweepTests
{
    [Theory]
    [InlineData("Ab c", new[] { 0, 1, 3 })]
    [InlineData("<b>A</b> b", new[] { 3, 9 })]
    [InlineData("<color=red>x</color>", new[] { 11 })]
    [InlineData("a < b", new[] { 0, 2, 4 })]
    [InlineData(" \t\n", new int[0])]
    [InlineData("<i> </i>", new int[0])]
    public void Visible_characters_are_those_outside_tags_and_not_blank(string text, int[] visible) =>
        Assert.Equal(visible, ClueSweep.VisibleIndices(text));

    /// <summary>
    /// The colour opens right before the first visible character, leaving leading blanks and tags
    /// outside, and closes right after the chosen one. Tags in between are enclosed as they are,
    /// even when that breaks the nesting, as in the last case.
    /// </summary>
    [Theory]
    [InlineData("Ab c", 0, "<color=\"blue\">A</color>b c")]
    [InlineData("Ab c", 2, "<color=\"blue\">Ab c</color>")]
    [InlineData("  <b>A</b> b", 0, "  <b><color=\"blue\">A</color></b> b")]
    [InlineData("  <b>A</b> b", 1, "  <b><color=\"blue\">A</b> b</color>")]
    public void A_step_colours_from_the_first_visible_character_through_the_kth(string text, int k, string coloured) =>
        Assert.Equal(coloured, ClueSweep.Coloured(text, ClueSweep.VisibleIndices(text), k));
}
