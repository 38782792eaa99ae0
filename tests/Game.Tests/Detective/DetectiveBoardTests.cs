/*
 * Checks the rules of the detective board directly, without booting the app. Tests build a board
 * from named rows, drop items on each other with a claim of together or apart, and read the
 * returned DropOutcome and the board's items. Without rules, partners are the items of one column;
 * with rules the board is in multiple choice form and CONNECT rows decide. Results that may end a
 * board are nullable: true is won, false is lost and null means no end came of this call, so
 * Assert.False on them does not accept null.
 */
using Game.Detective;
using static Game.Tests.Detective.BoardRows;

namespace Game.Tests.Detective;

public sealed class DetectiveBoardTests
{
    /// <summary>
    /// Names are trimmed, and an empty column makes no item but still counts, so Cara keeps column
    /// number 3. The first number of each triple counts the rows from the item's own to the last:
    /// dog, in row 2 of 3, has 2.
    /// </summary>
    [Fact]
    public void A_board_makes_one_item_per_filled_column_with_its_slots_row_and_column_number()
    {
        var board = new DetectiveBoard([Row("Anna", "", "  Cara "), Row("cat", "dog", "owl"), Row("mill")], [], new BlockMessage());

        Assert.Equal(["Anna", "Cara", "cat", "dog", "owl", "mill"], board.Items.Names());
        Assert.Equal([(3, 1, 1), (3, 1, 3), (2, 2, 2), (1, 3, 1)],
            new[] { "Anna", "Cara", "dog", "mill" }.Select(n => (board.Item(n).NumberTypeOject, board.Item(n).TypeObject, board.Item(n).IdObject)));
        Assert.Equal([1, 2, 3], board.Item("Anna").ObjectElements.Select(s => s.Position));
        // An item's first slot holds the item itself; the others are empty until something is
        // joined.
        Assert.Equal(["Anna", "", ""], board.Item("Anna").SlotNames());
        Assert.False(board.MultiChoose);
    }

    /// <summary>
    /// The slots are the item's own row and at most three more, so a in row 1 gets four. The row
    /// count beside them is not capped and stays 5.
    /// </summary>
    [Fact]
    public void Slots_stop_three_rows_after_an_items_own_on_a_board_of_five_rows()
    {
        var board = new DetectiveBoard([Row("a"), Row("b"), Row("c"), Row("d"), Row("e")], [], new BlockMessage());

        Assert.Equal([1, 2, 3, 4], board.Item("a").ObjectElements.Select(s => s.Position));
        Assert.Equal(5, board.Item("a").NumberTypeOject);
    }

    /// <summary>
    /// Partners join whatever the claim, but claiming them apart costs a heart. Items of different
    /// columns are blocked whatever the claim, and there claiming them together costs it. A dragged
    /// item slides back unless it was absorbed, as cat is when dropped on Anna. The marks appear
    /// for a pair rightly claimed apart.
    /// </summary>
    public static TheoryData<string, string, bool, DropVerdict, bool, string[], bool, bool> PlainDrops => new()
    {
        // dragged, target, claim "together", verdict, heart lost, effects (path@item), dragged slides back, block marks
        { "Anna", "cat", true, DropVerdict.Joined, false, [$"{DropOutcome.StarEffect}@cat"], true, false },
        { "cat", "Anna", true, DropVerdict.Joined, false, [$"{DropOutcome.StarEffect}@Anna"], false, false },
        { "cat", "Anna", false, DropVerdict.Joined, true, [$"{DropOutcome.StarEffect}@Anna"], false, false },
        { "Anna", "dog", true, DropVerdict.Blocked, true, [$"{DropOutcome.HeartBreakEffect}@dog"], true, false },
        { "Anna", "dog", false, DropVerdict.Blocked, false, [$"{DropOutcome.WarningEffect}@dog"], true, true },
        { "mill", "Bram", false, DropVerdict.Blocked, false, [$"{DropOutcome.WarningEffect}@Bram"], true, true },
    };

    [Theory]
    [MemberData(nameof(PlainDrops))]
    public void A_plain_drop_is_judged_by_item_number_and_claim(
        string dragged, string target, bool together, DropVerdict verdict, bool heartLost, string[] effects, bool slidesBack, bool marks)
    {
        var board = ThreeByThree();

        var outcome = board.Drop(dragged, target, together);

        Assert.Equal(verdict, outcome.Verdict);
        // A board starts with three hearts, so one wrong claim leaves two.
        Assert.Equal((heartLost, heartLost ? 2 : 3), (outcome.HeartLost, board.Hearts));
        Assert.Equal(effects, outcome.Effects.Select(e => $"{e.Path}@{e.At.NameCharacter}"));
        Assert.Equal((slidesBack, marks, true), (outcome.DraggedSlidesBack, outcome.ShowsBlockMarks, outcome.ClosesTutorialStep));
        // A block is entered on both items, so either of them can be asked about it later.
        if (verdict == DropVerdict.Blocked)
        {
            Assert.Equal([target], board.Item(dragged).BlockAvatars.Names());
            Assert.Equal([dragged], board.Item(target).BlockAvatars.Names());
            Assert.Equal(2, outcome.HintChecks);
        }
    }

    // Anna and dog are made partners by a CONNECT row; Anna and cat may be kept apart by a BLOCK row.
    private static DetectiveBoard MultipleChoice() => ThreeByThree(
        Rule("Anna", "dog", DetectiveBoard.ConnectCondition),
        Rule("Anna", "cat", DetectiveBoard.BlockCondition),
        Rule("Bram", "owl", DetectiveBoard.ConnectCondition));

    /// <summary>
    /// A pair with no CONNECT row between them is not simply blocked here: cat and Anna have a
    /// BLOCK row and may be claimed apart for free, while Anna and owl have no row, so the same
    /// claim confuses both and costs a heart. Claiming a BLOCK pair together is confused too.
    /// Effects are compared in order, with the target's first when there are two.
    /// </summary>
    public static TheoryData<string, string, bool, DropVerdict, bool, string[], string, bool> MultipleChoiceDrops => new()
    {
        // dragged, target, claim "together", verdict, heart lost, effects, block message, dragged slides back
        // a join of Anna with dog leaves Anna's chain and cat sharing row 2, which resolves their BLOCK row at once
        { "Anna", "dog", true, DropVerdict.Joined, false, [$"{DropOutcome.StarEffect}@dog"], "Anna block cat", true },
        { "dog", "Anna", false, DropVerdict.Joined, true, [$"{DropOutcome.StarEffect}@Anna"], "Anna block cat", false },
        { "cat", "Anna", false, DropVerdict.Blocked, false, [$"{DropOutcome.BlockEffect}@Anna", $"{DropOutcome.BlockEffect}@cat"], "Anna block cat", true },
        { "cat", "Anna", true, DropVerdict.Confused, true, [$"{DropOutcome.ConfuseEffect}@Anna", $"{DropOutcome.ConfuseEffect}@cat"], "", true },
        { "Anna", "owl", false, DropVerdict.Confused, true, [$"{DropOutcome.ConfuseEffect}@owl", $"{DropOutcome.ConfuseEffect}@Anna"], "", true },
    };

    [Theory]
    [MemberData(nameof(MultipleChoiceDrops))]
    public void A_multiple_choice_drop_is_judged_by_the_connect_rows_and_claim(
        string dragged, string target, bool together, DropVerdict verdict, bool heartLost, string[] effects, string message, bool slidesBack)
    {
        var board = MultipleChoice();

        var outcome = board.Drop(dragged, target, together);

        Assert.Equal((verdict, heartLost), (outcome.Verdict, outcome.HeartLost));
        Assert.Equal(effects, outcome.Effects.Select(e => $"{e.Path}@{e.At.NameCharacter}"));
        Assert.Equal(message, board.BlockMessageText);
        Assert.Equal(slidesBack, outcome.DraggedSlidesBack);
        Assert.Equal(verdict == DropVerdict.Joined, outcome.ClosesTutorialStep);
    }

    /// <summary>
    /// Row one keeps its column numbers 1, 2 and 3. Dog takes 1 from Anna and owl takes 2 from Bram
    /// through their CONNECT rows; the rest have 0, because sharing a column counts for nothing
    /// here.
    /// </summary>
    [Fact]
    public void In_multiple_choice_form_only_row_one_and_connect_rows_give_item_numbers()
    {
        var board = MultipleChoice();

        Assert.True(board.MultiChoose);
        Assert.Equal([1, 2, 3, 0, 1, 2, 0, 0, 0], board.Items.Select(i => i.IdObject));
        Assert.Equal(["cat"], board.Item("Anna").CanBlockAvatars.Names());
        Assert.Equal(["Anna"], board.Item("cat").CanBlockAvatars.Names());
        // Both items of a BLOCK row hold the same object for it, so a change made through one is
        // seen through the other.
        Assert.Same(board.Item("cat").ConnectCanBlockAvatars.Single(), board.Item("Anna").ConnectCanBlockAvatars.Single());
    }

    /// <summary>
    /// The row naming the unknown item is left out of the board's own list as well, while the next
    /// one still gives cat the number of Bram.
    /// </summary>
    [Fact]
    public void A_connect_row_naming_an_item_not_on_the_board_is_skipped_and_the_rest_are_set_up()
    {
        var board = ThreeByThree(
            Rule("Anna", "ghost", DetectiveBoard.ConnectCondition),
            Rule("Bram", "cat", DetectiveBoard.ConnectCondition));

        Assert.Equal(["Bram"], board.detectiveConnectElements.Select(r => r.object1));
        Assert.Equal(2, board.Item("cat").IdObject);
    }

    /// <summary>
    /// The item in the upper row absorbs the other, whichever was dragged. Mill's icon moves into
    /// Anna's third slot, which was empty, and mill leaves the board with Anna as its parent. The
    /// one difference is that a dragged Anna has to slide back, while a dragged mill is gone.
    /// </summary>
    [Fact]
    public void Absorbing_either_way_round_gives_the_same_chain()
    {
        var down = ThreeByThree();
        var up = ThreeByThree();

        var first = down.Drop("Anna", "mill", true);
        var second = up.Drop("mill", "Anna", true);

        foreach (var (board, outcome) in new[] { (down, first), (up, second) })
        {
            Assert.Equal(("Anna", "mill"), (outcome.Absorber!.NameCharacter, outcome.Absorbed!.NameCharacter));
            Assert.Equal(["Anna", "", "mill"], board.Item("Anna").SlotNames());
            Assert.Equal(["mill"], board.Item("Anna").ConnectAvatars.Names());
            Assert.Same(board.Item("Anna"), board.Item("mill").ParentConnectAvatar);
            Assert.False(board.Item("mill").OnBoard);
            var move = Assert.Single(outcome.IconMoves);
            Assert.Equal(("mill", 3, ""), (move.Moved.NameObject, move.Moved.Position, move.Replaced.NameObject));
        }

        Assert.True(first.DraggedSlidesBack);
        Assert.False(second.DraggedSlidesBack);
    }

    /// <summary>
    /// The reasons in order: no target; the item itself; two items of one row; a chain whose row
    /// two slot cat already holds; two chains that both fill row three, with well and barn; and a
    /// pair that is already blocked.
    /// </summary>
    public static TheoryData<string, string?, string[]> Refusals => new()
    {
        // the dragged item, the item it is dropped on (none: empty space), and the drops made before ("!": claimed apart)
        { "Anna", null, [] },
        { "Anna", "Anna", [] },
        { "Anna", "Bram", [] },
        { "dog", "Anna", ["cat>Anna"] },
        { "Bram", "owl", ["well>Bram", "barn>owl"] },
        { "Anna", "dog", ["dog>Anna!"] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_drop_slides_back_and_changes_nothing(string dragged, string? target, string[] before)
    {
        var board = ThreeByThree();
        foreach (var drop in before)
        {
            // A closing "!" turns the claim to apart and is stripped before the pair is split at
            // ">", so "dog>Anna!" drops dog on Anna claimed apart.
            var (pair, together) = (drop.TrimEnd('!'), !drop.EndsWith('!'));
            var names = pair.Split('>');
            board.Drop(names[0], names[1], together);
        }

        // Taken after the preparing drops, since those may add blocks themselves; the refused drop
        // must then add none.
        var blocks = board.Items.Select(i => i.BlockAvatars.Count).ToArray();
        var hearts = board.Hearts;
        var outcome = board.Drop(dragged, target, true);

        Assert.Equal(DropVerdict.Refused, outcome.Verdict);
        Assert.True(outcome.DraggedSlidesBack);
        Assert.Empty(outcome.Effects);
        Assert.Equal((hearts, false, 0), (board.Hearts, outcome.HeartLost, outcome.HintChecks));
        Assert.Equal(blocks, board.Items.Select(i => i.BlockAvatars.Count));
        Assert.Null(outcome.Ended);
    }

    /// <summary>
    /// The last argument decides whether joined items are looked through. Mill is blocked with owl
    /// and then joins Anna, so Anna refuses owl through her link but not by herself. Cara refuses
    /// Anna because they share a row, and well because barn already fills her row three; dog meets
    /// neither obstacle.
    /// </summary>
    [Fact]
    public void The_block_test_looks_through_both_chains_links()
    {
        var board = ThreeByThree();
        board.Drop("owl", "mill", false);
        board.Drop("mill", "Anna", true);
        board.Drop("barn", "Cara", true);

        Assert.True(board.Item("mill").IsShowBlock(board.Item("owl"), false));
        Assert.False(board.Item("Anna").IsShowBlock(board.Item("owl"), false));
        Assert.True(board.Item("Anna").IsShowBlock(board.Item("owl"), true));
        Assert.True(board.Item("Cara").IsShowBlock(board.Item("Anna"), true));
        Assert.True(board.Item("Cara").IsShowBlock(board.Item("well"), true));
        Assert.False(board.Item("Cara").IsShowBlock(board.Item("dog"), true));
        // Anna refuses through mill, cat and dog share owl's row, and mill is listed although it
        // is no longer on the board.
        Assert.Equal(["Anna", "cat", "dog", "mill"], board.Refusers(board.Item("owl")).Names());
    }

    /// <summary>
    /// Absorbing cat brings along the mill it holds, so Anna gains two links and two icons move in
    /// one drop. Her fourth slot is still empty, so she is not finished until red joins.
    /// </summary>
    [Fact]
    public void On_a_four_row_board_a_row_two_item_holding_its_row_three_partner_gives_row_one_two_links_and_no_win()
    {
        var board = new DetectiveBoard([Row("Anna", "Bram"), Row("cat", "dog"), Row("mill", "well"), Row("red", "blue")], [], new BlockMessage());

        board.Drop("mill", "cat", true);
        var outcome = board.Drop("cat", "Anna", true);

        Assert.Equal(["cat", "mill"], board.Item("Anna").ConnectAvatars.Names());
        Assert.Equal(["Anna", "cat", "mill", ""], board.Item("Anna").SlotNames());
        Assert.Equal(2, outcome.IconMoves.Count);
        Assert.False(board.Item("Anna").Finished);
        Assert.Null(outcome.Ended);
        board.Drop("red", "Anna", true);
        Assert.True(board.Item("Anna").Finished);
        // Mill now belongs to Anna directly and not to cat, which had absorbed it first.
        Assert.Same(board.Item("Anna"), board.Item("mill").ParentConnectAvatar);
    }

    /// <summary>
    /// A row one item with no rows below has no slot to fill and counts as finished at once. The
    /// end is still reported by a drop, and a refused one is enough.
    /// </summary>
    [Fact]
    public void A_one_row_board_is_finished_from_the_start_and_its_first_release_wins_it_even_refused()
    {
        var board = new DetectiveBoard([Row("Anna", "Bram")], [], new BlockMessage());

        Assert.True(board.CheckFinished());
        var outcome = board.Drop("Anna", null, true);

        Assert.Equal((DropVerdict.Refused, true), (outcome.Verdict, outcome.Ended));
    }

    /// <summary>
    /// The first join completes Anna alone, so nothing ends; the second completes Bram and wins.
    /// </summary>
    [Fact]
    public void A_board_is_won_when_every_row_one_item_is_finished_and_ends_once()
    {
        var board = new DetectiveBoard([Row("Anna", "Bram"), Row("cat", "dog")], [], new BlockMessage());

        Assert.Null(board.Drop("cat", "Anna", true).Ended);
        Assert.True(board.Drop("Bram", "dog", true).Ended);
        // What follows the win, another drop and three spent hearts, must not turn it into a loss:
        // neither Tick nor End reports anything more.
        board.Drop("Anna", "Bram", false);
        board.UseHeart();
        board.UseHeart();
        board.UseHeart();

        Assert.Null(board.Tick(0.1f));
        Assert.Null(board.End(false));
        Assert.True(board.Ended);
    }

    /// <summary>
    /// Both 0.5 and 0.25 are exact in floating point, so two ticks reach precisely zero, where the
    /// countdown is still running. The next tick goes below and reports the loss, once, as the
    /// timer is then switched off.
    /// </summary>
    [Fact]
    public void The_countdown_ends_the_board_below_zero_and_not_at_zero()
    {
        var board = ThreeByThree();
        board.StartCountdown(0.5f);

        Assert.Null(board.Tick(0.25f));
        Assert.Null(board.Tick(0.25f));
        Assert.Equal((0f, true), (board.Timer, board.UseTimer));
        Assert.False(board.Tick(0.01f));
        Assert.False(board.UseTimer);
        Assert.Null(board.Tick(1f));
        // Tick reports the loss but does not mark the board as ended.
        Assert.False(board.Ended);
    }

    /// <summary>
    /// Such a board cannot be lost by time: even a tick of 100 seconds reports nothing.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_countdown_of_zero_or_less_leaves_the_board_without_one(float seconds)
    {
        var board = ThreeByThree();
        board.StartCountdown(seconds);

        Assert.False(board.UseTimer);
        Assert.Null(board.Tick(100f));
    }

    /// <summary>
    /// Three pairs from different columns are claimed together, each costing a heart. At one heart
    /// left the tick reports nothing; at zero it reports the loss.
    /// </summary>
    [Fact]
    public void Hearts_end_the_board_at_zero_and_below()
    {
        var board = ThreeByThree();
        board.Drop("Anna", "dog", true);
        board.Drop("Anna", "owl", true);
        Assert.Null(board.Tick(0.016f));
        board.Drop("Bram", "cat", true);

        Assert.Equal(0, board.Hearts);
        Assert.False(board.Tick(0.016f));
        var late = ThreeByThree();
        // Four spent hearts go one past the three a board starts with, and the tick must still
        // report a loss.
        for (var i = 0; i < 4; i++)
        {
            late.UseHeart();
        }

        Assert.False(late.Tick(0.016f));
    }

    /// <summary>
    /// The partner is found by the item's number, so no target is named and no claim is judged: no
    /// heart is lost. Cat completes Anna, the only row one item, and the same outcome carries the
    /// win.
    /// </summary>
    [Fact]
    public void Investigate_joins_an_item_into_its_row_one_partner_without_a_claim_and_wins_what_it_completes()
    {
        var board = new DetectiveBoard([Row("Anna"), Row("cat")], [], new BlockMessage());

        var outcome = board.Investigate(board.Item("cat"));

        Assert.Equal((DropVerdict.Joined, false, true), (outcome.Verdict, outcome.HeartLost, outcome.Ended));
        Assert.Same(board.Item("Anna"), outcome.Absorber);
        Assert.Equal(3, board.Hearts);
    }

    /// <summary>
    /// The BLOCK row alone puts the board in multiple choice form, where dog has no CONNECT row and
    /// so no number that leads to a row one item. It stays on the board and nothing ends.
    /// </summary>
    [Fact]
    public void Investigate_without_a_row_one_partner_joins_nothing()
    {
        var board = ThreeByThree(Rule("Anna", "cat", DetectiveBoard.BlockCondition));

        var outcome = board.Investigate(board.Item("dog"));

        Assert.Null(outcome.Absorber);
        Assert.True(board.Item("dog").OnBoard);
        Assert.Null(outcome.Ended);
    }
}
