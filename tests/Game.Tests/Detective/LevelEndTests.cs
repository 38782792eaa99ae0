/*
 * Pins down the choice of what follows a finished board and what the new-game button does. Both
 * are pure decisions over a LevelEndState, so no app is booted: each case fills a state, passes it
 * to LevelEnd and compares the returned step. All cases share one three-step story, which the main
 * level number selects from, counting from 1.
 */
using Game.Detective;

namespace Game.Tests.Detective;

public sealed class LevelEndTests
{
    // Main story of three steps: the first goes straight on after a win, the second does not, the third does.
    private static readonly bool[] Story = [true, false, true];

    /// <summary>
    /// An unplayed board comes before the question: step 0 of 3 gives NextBoard after a win, and
    /// question 4 is asked only after the last board is won. In mode 1 a loss still moves through
    /// the list, from index 0 of 2 to the next level and from index 1 to its end. The final cases
    /// look up the story flag: level 1 goes straight on, level 2 does not, level 3 has nothing
    /// after it, and 7 and 0 lie outside the story.
    /// </summary>
    [Theory]
    // won, step, steps, question, mode, list index, list count, main level => what follows
    [InlineData(true, 0, 3, 0, 0, 0, 0, 1, LevelEndStep.NextBoard)]
    [InlineData(true, 1, 3, 4, 0, 0, 0, 1, LevelEndStep.NextBoard)]
    [InlineData(false, 0, 3, 4, 0, 0, 0, 1, LevelEndStep.GameOverScreen)]
    [InlineData(true, 2, 3, 4, 0, 0, 0, 2, LevelEndStep.Question)]
    [InlineData(true, 0, 1, 4, 1, 0, 2, 1, LevelEndStep.Question)]
    [InlineData(false, 0, 1, 4, 1, 0, 2, 1, LevelEndStep.NextListLevel)]
    [InlineData(true, 0, 1, 0, 1, 0, 2, 1, LevelEndStep.NextListLevel)]
    [InlineData(false, 0, 1, 0, 1, 1, 2, 1, LevelEndStep.ListFinished)]
    [InlineData(true, 0, 1, 0, 1, 1, 2, 1, LevelEndStep.ListFinished)]
    [InlineData(true, 0, 1, 0, 0, 0, 0, 1, LevelEndStep.NextMainStep)]
    [InlineData(false, 0, 1, 0, 0, 0, 0, 1, LevelEndStep.GameOverScreen)]
    [InlineData(true, 0, 1, 0, 0, 0, 0, 2, LevelEndStep.GameOverScreen)]
    [InlineData(true, 0, 1, 0, 0, 0, 0, 3, LevelEndStep.GameOverScreen)]
    [InlineData(true, 0, 1, 0, 0, 0, 0, 7, LevelEndStep.GameOverScreen)]
    [InlineData(true, 0, 1, 0, 0, 0, 0, 0, LevelEndStep.GameOverScreen)]
    public void The_end_of_a_board_leads_to_the_next_board_the_question_the_list_or_the_main_story(
        bool won, int step, int steps, int question, int mode, int listIndex, int listCount, int mainLevel, LevelEndStep expected)
    {
        var state = new LevelEndState(won, step, steps, question, mode, listIndex, listCount, mainLevel, Story);

        Assert.Equal(expected, LevelEnd.Decide(state));
    }

    [Theory]
    [InlineData(false, 1, NewGameStep.Replay)]
    [InlineData(false, 3, NewGameStep.Replay)]
    [InlineData(true, 2, NewGameStep.NextMainStep)]
    [InlineData(true, 3, NewGameStep.Leave)]
    [InlineData(true, 9, NewGameStep.Leave)]
    public void New_game_replays_a_loss_and_after_a_win_plays_the_next_step_or_leaves_at_the_end_of_the_story(bool won, int mainLevel, NewGameStep expected)
    {
        // Only the result and the main level vary. Level 2 leads on here although its own flag is
        // false, because that flag governs just the automatic step after a win. Levels 3 and 9
        // have no next step, so the game is left.
        var state = new LevelEndState(won, 0, 1, 0, 0, 0, 0, mainLevel, Story);

        Assert.Equal(expected, LevelEnd.NewGame(state));
    }
}
