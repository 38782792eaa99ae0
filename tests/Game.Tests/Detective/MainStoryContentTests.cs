/*
 * Proves that the shipped main story is complete and that each of its boards can be solved by
 * reasoning. One theory tries all arrangements of a board's items and keeps those that satisfy its
 * hints, expecting just the one in the table. Another plays the same answer through the board
 * rules and expects a win with all hearts left. Both run once per main story level, loading the
 * level's steps first and then each step's board.
 */
using Game.App;
using Game.Detective;

namespace Game.Tests.Detective;

/// <summary>
/// The main story that comes with the game: long enough, told through dialogue, boards and questions, and every
/// board decided by its hints alone. A positive hint puts its items in one column; a negative hint keeps its first
/// item out of the column of each of the others.
/// </summary>
public sealed class MainStoryContentTests : DetectiveTableFixture
{
    /// <summary>
    /// Supplies the theory cases without an instance, so no app is running yet. That is why it
    /// reads the table from the test output folder instead of asking the save manager.
    /// </summary>
    public static TheoryData<int> MainStoryLevels()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "LevelDetective", "MainStory.json"));
        return [.. MainStoryTable.Parse(text).mainStoryDatas.Select(step => step.level)];
    }

    [Fact]
    public void The_main_story_has_twenty_levels_with_dialogue_several_boards_and_questions()
    {
        var steps = MainStoryTable.Parse(DetectiveSaveDataManager.Instance!.LoadConfigData("MainStory")).mainStoryDatas;
        // Each LoadStoryLevel overwrites the ids on Mode. The tuple reads them right after its own
        // load, and ToList runs that once per level, so every entry keeps the ids that belong to
        // it.
        var levels = steps.Select(step => (Steps: Mode.LoadStoryLevel(step.level), Dialog: Mode.IdDialog, Question: Mode.IdQuestion)).ToList();

        Assert.True(steps.Count >= 20);
        Assert.All(levels, level => Assert.NotEmpty(level.Steps));
        Assert.All(levels, level => Assert.True(level.Dialog > 0));
        Assert.True(levels.Count(level => level.Steps.Count > 1) >= 3);
        Assert.True(levels.Count(level => level.Question > 0) >= 3);
        Assert.True(levels[^1].Question > 0, "the story closes on a question");
    }

    [Theory]
    [MemberData(nameof(MainStoryLevels))]
    public void Every_board_has_one_answer_that_its_hints_prove(int storyLevel)
    {
        foreach (var step in Mode.LoadStoryLevel(storyLevel))
        {
            var rows = Mode.LoadLevel(step.level, isConnect: false).Select(Names).ToList();
            var hints = Mode.LoadHint(step.level);
            // The answer is the table itself: an item belongs to the column it is listed in.
            // ToDictionary throws on a repeated name, so item names must be unique across the
            // board.
            var truth = rows.SelectMany(row => row.Select((name, column) => (name, column))).ToDictionary(p => p.name, p => p.column);

            // With three rows of three items this tests 6 x 6 = 36 arrangements. None left would
            // mean contradicting hints, and more than one would mean the player has to guess.
            var answers = Assignments(rows).Where(columns => hints.TrueForAll(hint => Holds(hint, columns))).ToList();

            var answer = Assert.Single(answers);
            Assert.Equal(truth, answer);
        }
    }

    [Theory]
    [MemberData(nameof(MainStoryLevels))]
    public void Every_board_is_won_by_joining_what_belongs_together_without_losing_a_heart(int storyLevel)
    {
        foreach (var step in Mode.LoadStoryLevel(storyLevel))
        {
            var board = new DetectiveBoard(Mode.LoadLevel(step.level, isConnect: false), Mode.LoadConnect(step.level), new BlockMessage());
            // Items of type 1 are the ones the others are dropped on, and a shared IdObject tells
            // which belong together.
            var heads = board.Items.Where(item => item.TypeObject == 1).ToList();
            bool? ended = null;

            // The items are copied first, so the loop does not depend on the board leaving its own
            // collection alone during a drop.
            foreach (var item in board.Items.Where(item => item.TypeObject > 1).ToList())
            {
                // Once a drop reports an end, ??= skips the remaining drops and keeps that first
                // result. Null means the board goes on, so the check below also fails for a board
                // that never ends.
                ended ??= board.Drop(item, heads.Single(head => head.IdObject == item.IdObject), condition: true).Ended;
            }

            Assert.True(ended, $"board {step.level}");
            Assert.Equal(DetectiveBoard.StartHearts, board.Hearts);
        }
    }

    private static List<string> Names(DetectiveLevelElement row) =>
        [.. Enumerable.Range(0, DetectiveLevelElement.Columns).Select(i => DetectiveGameMode.GetName(row, i)).Where(n => n.Length > 0)];

    /// <summary>
    /// Positive items must share one column, and no other negative item may share the column of the
    /// first. With Anna in 0 and cat in 1, the positive pair fails and the negative pair holds.
    /// Lists of fewer than two items hold trivially, and a name missing from the board throws.
    /// </summary>
    private static bool Holds(DetectiveHintElement hint, Dictionary<string, int> columns)
    {
        var positives = Items(hint, negative: false);
        var negatives = Items(hint, negative: true);
        return positives.Select(name => columns[name]).Distinct().Count() <= 1
            && negatives.Skip(1).All(name => columns[name] != columns[negatives[0]]);
    }

    /// <summary>
    /// Names are trimmed because hint fields are loaded as written while board names come trimmed
    /// from GetName.
    /// </summary>
    private static List<string> Items(DetectiveHintElement hint, bool negative) =>
        [.. (negative
                ? new[] { hint.objectNegative1, hint.objectNegative2, hint.objectNegative3, hint.objectNegative4, hint.objectNegative5, hint.objectNegative6, hint.objectNegative7, hint.objectNegative8, hint.objectNegative9 }
                : new[] { hint.object1, hint.object2, hint.object3, hint.object4, hint.object5, hint.object6, hint.object7, hint.object8, hint.object9 })
            .Where(name => !string.IsNullOrWhiteSpace(name)).Select(name => name.Trim())];

    // Row 1 fixes the columns; every other row may be any arrangement of its items over them.
    private static IEnumerable<Dictionary<string, int>> Assignments(List<List<string>> rows)
    {
        // Columns have no names of their own, so letting the first row move as well would repeat
        // each answer once per ordering of the columns and break the single-answer check.
        IEnumerable<Dictionary<string, int>> partial = [rows[0].Select((name, column) => (name, column)).ToDictionary(p => p.name, p => p.column)];
        foreach (var row in rows.Skip(1))
        {
            partial = partial.SelectMany(known => Permutations(Enumerable.Range(0, row.Count).ToList()).Select(order =>
            {
                // Each ordering needs its own copy, since all orderings of a row extend the same
                // earlier assignment.
                var next = new Dictionary<string, int>(known);
                for (var i = 0; i < row.Count; i++)
                {
                    next[row[i]] = order[i];
                }

                return next;
            })).ToList();
        }

        return partial;
    }

    /// <summary>
    /// Puts each item first in turn and arranges the rest behind it, so [0, 1, 2] gives six lists.
    /// The chosen item is removed by value, so the items must be distinct.
    /// </summary>
    private static IEnumerable<List<int>> Permutations(List<int> items) =>
        items.Count <= 1
            ? [items]
            : items.SelectMany(first => Permutations(items.Where(i => i != first).ToList()).Select(rest => (List<int>)[first, .. rest]));
}
