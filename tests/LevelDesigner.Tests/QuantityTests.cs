/*
 * Checks the amounts that clues speak of, from their written form to their wording and the counts
 * they admit. Quantity.Parse reads the text, and ToString must give the same text back.
 */
using LevelDesigner.Clues;

namespace LevelDesigner.Tests;

public class QuantityTests
{
    /// <summary>
    /// Noun and verb follow the amount: singular for one, plural for none or several, while "an odd
    /// number of" takes a plural noun with a singular verb.
    /// </summary>
    [Theory]
    [InlineData("exactly 0", "no werewolves", "are")]
    [InlineData("exactly 1", "exactly one werewolf", "is")]
    [InlineData("exactly 3", "exactly three werewolves", "are")]
    [InlineData("at least 1", "at least one werewolf", "is")]
    [InlineData("at least 2", "at least two werewolves", "are")]
    [InlineData("at most 1", "at most one werewolf", "is")]
    [InlineData("odd", "an odd number of werewolves", "is")]
    [InlineData("even", "an even number of werewolves", "is")]
    public void An_amount_is_said_with_its_noun_and_verb(string written, string phrase, string verb)
    {
        var quantity = Quantity.Parse(written);

        Assert.Equal(phrase, quantity.Of(Noun.Werewolf));
        Assert.Equal(verb, quantity.Be);
        Assert.Equal(written, quantity.ToString());
    }

    [Theory]
    [InlineData("exactly 2", "0010000")]
    [InlineData("at least 2", "0011111")]
    [InlineData("at most 1", "1100000")]
    [InlineData("odd", "0101010")]
    [InlineData("even", "1010101")]
    public void An_amount_allows_the_counts_it_says(string written, string allowed)
    {
        var quantity = Quantity.Parse(written);

        // The digit at index n tells whether n werewolves are allowed, from 0 to 6.
        Assert.Equal(allowed, string.Concat(Enumerable.Range(0, 7).Select(n => quantity.Allows(n) ? '1' : '0')));
        // AllowedCounts must agree with Allows bit by bit: bit n is set when n is allowed, so
        // "odd" has bits 1, 3 and 5 set in this range.
        Assert.Equal(Enumerable.Range(0, 7).Select(quantity.Allows), Enumerable.Range(0, 7).Select(n => (quantity.AllowedCounts >> n & 1) == 1));
    }

    [Theory]
    [InlineData("exactly")]
    [InlineData("exactly two")]
    [InlineData("some")]
    [InlineData("at least -1")]
    public void Anything_else_is_not_an_amount(string written) =>
        Assert.Throws<FormatException>(() => Quantity.Parse(written));
}
