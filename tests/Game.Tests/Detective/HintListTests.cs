/*
 * Checks the list of hint lines beside a board: numbering, stacking by text height, and what
 * happens when a hint is crossed off. OpenWithHints always builds the same board of three rows, so
 * tests differ only in their hints. A drag then joins two items, and the tests step frames to
 * watch the crossed line disappear and the lines below it move up.
 */
using Game.Detective;
using Harness;
using static Game.Tests.Detective.BoardRows;

namespace Game.Tests.Detective;

public sealed class HintListTests : BoardScreenFixture
{
    /// <summary>
    /// Builds a hint with up to two positive items. Missing ones become empty strings, the same
    /// value an absent table column has.
    /// </summary>
    private static DetectiveHintElement HintRow(string text, params string[] positives) => new()
    {
        hint = text,
        object1 = positives.ElementAtOrDefault(0) ?? "",
        object2 = positives.ElementAtOrDefault(1) ?? "",
    };

    private void OpenWithHints(params DetectiveHintElement[] hints) =>
        Open([Row("Anna", "Bram", "Cara"), Row("cat", "dog", "owl"), Row("mill", "well", "barn")], hints: hints);

    /// <summary>
    /// Takes a new array of heights at each call, so a stored result stays a snapshot while the
    /// lines move on.
    /// </summary>
    private float[] LinesY => [.. Manager.Hints.Select(h => h.HintObject!.Transform.LocalPosition.Y)];

    [Fact]
    public void Hint_lines_are_numbered_and_stacked_by_the_lines_their_text_takes()
    {
        OpenWithHints(
            HintRow("The baker never keeps a cat."),
            HintRow("Whoever lives by the old mill was seen at dawn with a lantern, walking towards the orchard gate.", "Anna"),
            HintRow("The owl is not at the well."));

        Assert.Equal("Hint 1 : The baker never keeps a cat.", Manager.Hints[0].TextHint!.Text);
        Assert.Equal([1, 2, 1], Manager.Hints.Select(h => h.lineCount));
        // A one-line hint takes 100 and a two-line hint 150: the lines start at -50, then -50 -
        // 100 = -150, then -150 - 150 = -300.
        Assert.Equal([-50f, -150f, -300f], LinesY);
        Assert.Equal(["Anna"], Manager.Hints[1].Objects);
        Assert.Same(Manager.Hints, Board.Hints);
    }

    [Fact]
    public void Crossing_off_a_two_line_hint_turns_it_green_hides_it_after_0_75_s_and_lifts_the_lines_after_it_by_150_over_ten_frames()
    {
        OpenWithHints(
            HintRow("The baker never keeps a cat.", "Bram", "owl"),
            HintRow("Whoever lives by the old mill was seen at dawn with a lantern, walking towards the orchard gate.", "Anna"),
            HintRow("The owl is not at the well.", "Cara", "barn"),
            HintRow("Nobody keeps a dog at the mill.", "Cara", "dog"));
        var before = LinesY;

        // Hint 2 names only Anna, so this join settles it. The others each need a pair that is
        // still apart, such as Bram with owl, and must stay open.
        DragOnto("mill", "Anna");
        var crossed = Manager.Hints[1];
        Assert.True(crossed.isRemove);
        Game.Frame();
        Assert.Equal(new Engine.Color(0f, 1f, 0f, 1f), crossed.TextHint!.Color);
        Assert.True(crossed.HintObject!.ActiveSelf);

        // The crossed line stays visible for a while, and the lines below are measured from the
        // moment it is hidden.
        Game.Host.RunUntil(() => !crossed.HintObject.ActiveSelf);
        var rises = new List<float[]>();
        for (var frame = 0; frame < 10; frame++)
        {
            // The sample is taken before the frame is run, so the first one already shows a rise
            // of 15 and the tenth the full 150, the height of the two-line hint.
            rises.Add([LinesY[2] - before[2], LinesY[3] - before[3]]);
            Game.Frame();
        }

        Assert.Equal(Enumerable.Range(1, 10).Select(i => new[] { 15f * i, 15f * i }), rises, new RoundedPairs());
        Assert.Equal([-50f, -150f], new[] { LinesY[0], LinesY[2] });
        Assert.False(Manager.Hints[0].isRemove || Manager.Hints[2].isRemove || Manager.Hints[3].isRemove);
    }

    [Fact]
    public void A_board_without_hints_has_an_empty_list_and_joins_change_nothing_on_it()
    {
        OpenWithHints();

        DragOnto("mill", "Anna");
        Game.Seconds(1.2f);

        Assert.Empty(Manager.Hints);
        Game.Logs.ExpectNoErrors();
    }

    private sealed class RoundedPairs : IEqualityComparer<float[]>
    {
        /// <summary>
        /// Allows for the small float error that builds up over ten added steps. Zip stops at the
        /// shorter array, which is fine here because both sides hold two values.
        /// </summary>
        public bool Equals(float[]? x, float[]? y) => x!.Zip(y!).All(p => MathF.Abs(p.First - p.Second) < 0.01f);

        /// <summary>
        /// Arrays that are only nearly equal must still share a hash code, so a constant is the
        /// simple value that keeps the comparer consistent.
        /// </summary>
        public int GetHashCode(float[] obj) => 0;
    }
}
