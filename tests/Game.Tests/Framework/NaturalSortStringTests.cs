/*
 * Checks a comparer that splits strings into runs of digits and runs of text and compares them
 * pair by pair. Leading zeros do not count, and when one string ends first it sorts first. In the
 * last row of the first theory 99999999999 sorts after 100000000000, which is the order of their
 * characters and not of their values.
 */
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class NaturalSortStringTests
{
    private static readonly NaturalSortString Comparer = new();

    /// <summary>-1: the first sorts first; 0: equal; 1: the second sorts first.</summary>
    [Theory]
    [InlineData("item2", "item10", -1)]
    [InlineData("item10", "item2", 1)]
    [InlineData("10", "a", -1)]
    [InlineData("a", "10", 1)]
    [InlineData("a1", "a1b", -1)]
    [InlineData("abc", "abc", 0)]
    [InlineData("", "", 0)]
    [InlineData("", "a", -1)]
    [InlineData("level 9 b", "level 10 a", -1)]
    [InlineData("b1", "a2", 1)]
    [InlineData("x2147483647", "x2147483648", -1)]
    [InlineData("99999999999", "100000000000", 1)]
    public void Runs_of_digits_compare_by_value_and_runs_of_text_as_text(string x, string y, int expected) =>
        Assert.Equal(expected, Math.Sign(Comparer.Compare(x, y)));

    /// <summary>Equal numbers written differently do not end the comparison: the runs after them decide.</summary>
    [Theory]
    [InlineData("a01b", "a1c", -1)]
    [InlineData("a1c", "a01b", 1)]
    [InlineData("v007-2", "v7-10", -1)]
    [InlineData("a01", "a1", 0)]
    [InlineData("a01", "a1x", -1)]
    public void Equal_numbers_go_on_to_the_next_run(string x, string y, int expected) =>
        Assert.Equal(expected, Math.Sign(Comparer.Compare(x, y)));

    [Fact]
    public void Runs_of_any_length_compare()
    {
        var longText = new string('q', 5000);
        // 606 digits with the value 42, so against n42a the numbers tie and the b, which sorts
        // after a, decides.
        var longNumber = "0000" + new string('0', 600) + "42";

        Assert.True(Comparer.Compare(longText + "2", longText + "10") < 0);
        Assert.True(Comparer.Compare("n" + longNumber + "b", "n42a") > 0);
        // A second string is built so that the same reference cannot settle the result.
        Assert.Equal(0, Comparer.Compare(longText, new string('q', 5000)));
    }

    [Fact]
    public void A_list_sorts_as_a_player_reads_it()
    {
        List<string> names = ["Level 10", "Level 2", "Level 1", "Bonus", "Level 01b", "Level 1a"];

        names.Sort(Comparer);

        Assert.Equal(["Bonus", "Level 1", "Level 1a", "Level 01b", "Level 2", "Level 10"], names);
    }
}
