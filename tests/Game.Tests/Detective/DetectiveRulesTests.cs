/*
 * Checks the board rules without a scene, by calling Drop on small boards and reading hints, rule
 * rows and the block message. Drop takes the dragged item, the item it lands on and the claim:
 * true joins the two, false marks them as not belonging together. Its outcome reports whether the
 * block message changed and whether the board has ended, with null while play goes on. Hints are
 * crossed off as a side effect of drops, so the order of drops within a test matters.
 */
using Game.Detective;
using static Game.Tests.Detective.BoardRows;

namespace Game.Tests.Detective;

public sealed class DetectiveRulesTests
{
    /// <summary>
    /// The hint returned is the same object the board holds, so tests can read isRemove on it after
    /// each drop.
    /// </summary>
    private static (DetectiveBoard Board, DetectiveHint Hint) WithHint(DetectiveHint hint, params DetectiveConnectElement[] rules)
    {
        var board = ThreeByThree(rules);
        board.Hints = [hint];
        return (board, hint);
    }

    /// <summary>
    /// A block does not put an item in a chain, so owl against dog changes nothing. Joining barn
    /// and owl does, even though Anna stands in another chain with mill.
    /// </summary>
    [Fact]
    public void A_positive_hint_is_crossed_off_once_each_of_its_items_stands_in_a_chain_also_in_different_chains()
    {
        var (board, hint) = WithHint(Hint(["Anna", "owl"]));

        board.Drop("mill", "Anna", true);
        Assert.False(hint.isRemove);
        board.Drop("owl", "dog", false);
        Assert.False(hint.isRemove);
        board.Drop("barn", "owl", true);

        Assert.True(hint.isRemove);
    }

    /// <summary>
    /// The blocked pair, Anna and well, shares no item with the hint's Cara and barn; the block
    /// alone is enough.
    /// </summary>
    [Fact]
    public void A_hint_marked_false_is_crossed_off_at_the_first_block_anywhere()
    {
        var (board, hint) = WithHint(Hint(["Cara", "barn"], condition: "false"));

        var outcome = board.Drop("Anna", "well", false);

        Assert.True(hint.isRemove);
        Assert.Equal(2, outcome.HintChecks);
    }

    /// <summary>
    /// One item has to account for the whole list. Anna blocks dog and Cara blocks mill, which does
    /// not add up; once Anna holds mill as well, she covers both.
    /// </summary>
    [Fact]
    public void A_negative_hint_is_crossed_off_when_the_item_concerned_holds_or_is_blocked_with_each_of_its_items()
    {
        var (board, hint) = WithHint(Hint([], ["mill", "dog"]));

        board.Drop("dog", "Anna", false);
        Assert.False(hint.isRemove);
        board.Drop("Cara", "mill", false);
        Assert.False(hint.isRemove);
        board.Drop("mill", "Anna", true);

        Assert.True(hint.isRemove);
    }

    /// <summary>
    /// Anna's chain blocks owl through its link mill, but Bram is still free. Joining Bram with
    /// well is not enough either, because that drop concerns Bram's chain, which has no block on
    /// owl. The next drop on Anna brings both conditions together.
    /// </summary>
    [Fact]
    public void A_negative_hint_counts_blocks_of_the_chains_links_and_needs_its_positive_items_too()
    {
        var (board, hint) = WithHint(Hint(["Bram"], ["owl"]));

        board.Drop("owl", "mill", false);
        board.Drop("mill", "Anna", true);
        Assert.False(hint.isRemove);
        board.Drop("well", "Bram", true);
        Assert.False(hint.isRemove);
        board.Drop("cat", "Anna", true);

        Assert.True(hint.isRemove);
    }

    /// <summary>
    /// The block of Bram and owl would cross off a "false" hint that names items, so it shows that
    /// an empty one is skipped.
    /// </summary>
    [Fact]
    public void A_hint_without_items_is_never_crossed_off_and_a_crossed_one_stays_crossed()
    {
        var board = ThreeByThree();
        var empty = Hint([], condition: "false");
        var crossed = Hint(["Anna"]);
        board.Hints = [empty, crossed];

        board.Drop("mill", "Anna", true);
        board.Drop("Bram", "owl", false);

        Assert.Equal((false, true), (empty.isRemove, crossed.isRemove));
    }

    [Fact]
    public void The_negative_test_alone_crosses_off_what_the_items_chain_has_blocked_except_its_own_name()
    {
        var board = ThreeByThree();
        var hint = Hint([], ["Anna", "owl"]);
        board.Hints = [hint];
        board.Drop("owl", "mill", false);
        board.Drop("mill", "Anna", true);
        // The drops may already have crossed the hint off, so the mark is cleared to make the
        // direct call below the one thing that can set it. Owl then counts as blocked through
        // mill, and Anna's own name is passed over.
        hint.isRemove = false;

        board.CheckRemoveNegativeHint(board.Item("Anna"));

        Assert.True(hint.isRemove);
    }

    /// <summary>
    /// The first pair writes "Anna block cat"; the second adds just its second item, owl, and
    /// leaves out Bram. The board ends when the second row, the last one required, is resolved.
    /// </summary>
    [Fact]
    public void Two_block_rows_resolved_one_after_the_other_name_the_first_pair_then_the_fourth_item_and_win_the_board()
    {
        var board = ThreeByThree(
            Rule("Anna", "cat", DetectiveBoard.BlockCondition),
            Rule("Bram", "owl", DetectiveBoard.BlockCondition));

        var first = board.Drop("cat", "Anna", false);
        var second = board.Drop("owl", "Bram", false);

        Assert.Equal((true, true), (first.BlockMessageChanged, second.BlockMessageChanged));
        Assert.Equal("Anna block cat, owl", board.BlockMessageText);
        Assert.Equal((null, true), (first.Ended, second.Ended));
        Assert.Empty(board.detectiveConnectElements);
    }

    /// <summary>
    /// Once Anna holds dog she can no longer hold cat, so that block row is resolved without a drop
    /// of its own. The row of mill and Bram is still required, which is why Ended stays null until
    /// the next drop adds Bram to the message.
    /// </summary>
    [Fact]
    public void A_join_that_keeps_a_block_rows_items_apart_resolves_it_at_once_and_wins_when_it_was_the_last_required()
    {
        var board = ThreeByThree(
            Rule("Anna", "dog", DetectiveBoard.ConnectCondition, require: false),
            Rule("mill", "Bram", DetectiveBoard.BlockCondition),
            Rule("Anna", "cat", DetectiveBoard.BlockCondition));

        var outcome = board.Drop("dog", "Anna", true);

        Assert.Equal("Anna block cat", board.BlockMessageText);
        Assert.Null(outcome.Ended);
        Assert.Equal(["mill"], board.detectiveConnectElements.Select(r => r.object1));
        var last = board.Drop("mill", "Bram", false);
        Assert.Equal(("Anna block cat, Bram", true), (board.BlockMessageText, last.Ended));
    }

    /// <summary>
    /// With no required row left to wait for, the first join ends the game as a win.
    /// </summary>
    [Fact]
    public void A_board_whose_rows_are_all_optional_is_won_by_its_first_join()
    {
        var board = ThreeByThree(Rule("Bram", "cat", DetectiveBoard.ConnectCondition, require: false));

        Assert.True(board.Drop("cat", "Bram", true).Ended);
    }

    /// <summary>
    /// Both boards share one BlockMessage. The optional row adds nothing, the required one writes
    /// "Bram block cat", and the second board goes on from that text by adding fox without naming
    /// Eli.
    /// </summary>
    [Fact]
    public void An_unrequired_block_row_resolves_without_a_message_and_the_message_carries_over_to_the_next_board()
    {
        var message = new BlockMessage();
        var board = new DetectiveBoard([Row("Anna", "Bram"), Row("cat", "dog")],
            [Rule("Anna", "dog", DetectiveBoard.BlockCondition, require: false), Rule("Bram", "cat", DetectiveBoard.BlockCondition)], message);

        board.Drop("dog", "Anna", false);
        Assert.Equal("", message.Text);
        board.Drop("cat", "Bram", false);
        var next = new DetectiveBoard([Row("Eli"), Row("fox")], [Rule("Eli", "fox", DetectiveBoard.BlockCondition)], message);
        next.Drop("fox", "Eli", false);

        Assert.Equal("Bram block cat, fox", next.BlockMessageText);
    }
}
