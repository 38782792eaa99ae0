namespace Game.Detective;

/// <summary>What follows the end of a board or of the closing question.</summary>
public enum LevelEndStep
{
    /// <summary>The story level's next board, with the countdown's remaining time.</summary>
    NextBoard,

    /// <summary>The story level's closing question, over the last board.</summary>
    Question,

    /// <summary>The next level of the chosen story list.</summary>
    NextListLevel,

    /// <summary>The story list is done: the game-over screen, whose New Game leaves the mode.</summary>
    ListFinished,

    /// <summary>The main story goes straight on to its next step.</summary>
    NextMainStep,

    /// <summary>The game-over screen, whose New Game replays the level or plays the next step.</summary>
    GameOverScreen,
}

/// <summary>What New Game on the game-over screen does.</summary>
public enum NewGameStep
{
    /// <summary>The same story level again, from its first board.</summary>
    Replay,

    /// <summary>The main story one step on, saved.</summary>
    NextMainStep,

    /// <summary>Nothing left to play: the mode is left as Home leaves it.</summary>
    Leave,
}

/// <summary>Where the player stands when a board or the closing question ends.</summary>
/// <param name="Won">The board (or the answer) was won.</param>
/// <param name="Step">Index of the story level's board just played.</param>
/// <param name="Steps">How many boards the story level has.</param>
/// <param name="QuestionId">The story level's question still to ask; 0 once asked or for none.</param>
/// <param name="GameMode">0: main story or calendar date; 1: story list.</param>
/// <param name="ListIndex">Position in the story list of the level just played.</param>
/// <param name="ListCount">How many levels the story list has.</param>
/// <param name="MainLevel">The saved main-story step, from 1.</param>
/// <param name="MainSteps">The main story's steps, each whether a win goes straight on.</param>
public readonly record struct LevelEndState(
    bool Won,
    int Step,
    int Steps,
    int QuestionId,
    int GameMode,
    int ListIndex,
    int ListCount,
    int MainLevel,
    IReadOnlyList<bool> MainSteps);

/// <summary>
/// The end routine's choice. A won board with boards left goes on to the next; a won last board with a question
/// asks it; a story list moves on after a win or a loss alike, until it is done; otherwise the main story's
/// current step decides whether a win goes straight on. A step the main story does not have counts as one that
/// does not go on, and the story is never raised past its last step: New Game then leaves the mode.
/// </summary>
public static class LevelEnd
{
    public const int StoryListMode = 1;

    public static LevelEndStep Decide(LevelEndState state)
    {
        if (state.Won && state.Step < state.Steps - 1)
        {
            return LevelEndStep.NextBoard;
        }

        if (state.Won && state.QuestionId > 0)
        {
            return LevelEndStep.Question;
        }

        if (state.GameMode == StoryListMode)
        {
            return state.ListIndex + 1 >= state.ListCount ? LevelEndStep.ListFinished : LevelEndStep.NextListLevel;
        }

        return state.Won && GoesOn(state) && HasNextMainStep(state) ? LevelEndStep.NextMainStep : LevelEndStep.GameOverScreen;
    }

    /// <summary>New Game on the game-over screen: a loss replays, a win plays the next main-story step while there is one.</summary>
    public static NewGameStep NewGame(LevelEndState state) =>
        !state.Won ? NewGameStep.Replay
        : HasNextMainStep(state) ? NewGameStep.NextMainStep
        : NewGameStep.Leave;

    private static bool GoesOn(LevelEndState state) =>
        state.MainLevel >= 1 && state.MainLevel <= state.MainSteps.Count && state.MainSteps[state.MainLevel - 1];

    private static bool HasNextMainStep(LevelEndState state) => state.MainLevel >= 1 && state.MainLevel < state.MainSteps.Count;
}
