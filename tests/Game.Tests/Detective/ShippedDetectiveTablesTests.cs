/*
 * Checks the shipped tables against each other, story level by story level, so that a typing slip
 * in one table shows up as a failed case. Each theory loads the steps of a story level through
 * Mode and then follows their level numbers to boards, rules and hints, or the ids left on Mode to
 * dialogue and questions. Names are compared exactly, case included.
 */
using Game.Detective;

namespace Game.Tests.Detective;

/// <summary>The tables that come with the game make playable boards: every name a rule, hint or question uses is on its board.</summary>
public sealed class ShippedDetectiveTablesTests : DetectiveTableFixture
{
    public static TheoryData<int> StoryLevels()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "LevelDetective", "StoryLevel.json"));
        // A story level has one row per step, so Distinct is needed to run each level once. The
        // file is read directly because the cases are gathered before a fixture exists.
        return [.. DetectiveStoryLevelContainer.Parse(text).detectiveStoryLevelElements.Select(r => r.storylevel).Distinct()];
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void Every_board_of_a_story_level_has_two_to_four_rows_of_distinct_items(int storyLevel)
    {
        foreach (var step in Mode.LoadStoryLevel(storyLevel))
        {
            var rows = Mode.LoadLevel(step.level, isConnect: false);
            var items = Items(rows).ToList();

            Assert.InRange(rows.Count, 2, 4);
            Assert.Equal(items.Count, items.Distinct(StringComparer.Ordinal).Count());
            // Zero stands for no person set, and any other value may not exceed the number of rows
            // on the board.
            Assert.InRange(Mode.IdPerson, 0, rows.Count);
        }
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void Every_rule_and_hint_names_items_of_its_board(int storyLevel)
    {
        foreach (var step in Mode.LoadStoryLevel(storyLevel))
        {
            var rows = Mode.LoadLevel(step.level, isConnect: false);
            var items = Items(rows).ToHashSet(StringComparer.Ordinal);
            // The first item of a rule must come from the top row, while the second may stand
            // anywhere on the board.
            var firstRow = Enumerable.Range(0, DetectiveLevelElement.Columns).Select(i => DetectiveGameMode.GetName(rows[0], i));

            foreach (var rule in Mode.LoadConnect(step.level))
            {
                Assert.Contains(rule.object1, firstRow);
                Assert.Contains(rule.object2, items);
            }

            foreach (var hint in Mode.LoadHint(step.level))
            {
                Assert.False(string.IsNullOrWhiteSpace(hint.hint));
                // The first argument is the superset, so this fails when a hint names something
                // the board lacks, not when the board has items no hint mentions.
                Assert.Subset(items, HintItems(hint).ToHashSet(StringComparer.Ordinal));
            }
        }
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void A_story_level_opens_with_lines_and_closes_with_a_question_about_its_last_board(int storyLevel)
    {
        var steps = Mode.LoadStoryLevel(storyLevel);
        // The ids are copied straight after the load that set them, so the later reads work from
        // fixed values.
        var (dialog, question) = (Mode.IdDialog, Mode.IdQuestion);

        if (dialog > 0)
        {
            Assert.NotEmpty(Mode.LoadDialog(dialog));
        }

        if (question > 0)
        {
            var asked = Mode.LoadQuestion(question);
            var lastRow = Mode.LoadLevel(steps[^1].level, isConnect: false)[^1];
            Assert.NotEqual("", asked.question);
            // A question without answers fails too, since the upper bound becomes -1.
            Assert.InRange(asked.result, 0, asked.chooses.Count - 1);
            // Icon names must match a column of the last row of the last board as stored, because
            // neither side is trimmed.
            Assert.All(asked.collections.SelectMany(icons => icons), name => Assert.Contains(name, Enumerable.Range(0, DetectiveLevelElement.Columns).Select(lastRow.Column)));
        }
    }

    private static IEnumerable<string> Items(IEnumerable<DetectiveLevelElement> rows) =>
        rows.SelectMany(row => Enumerable.Range(0, DetectiveLevelElement.Columns).Select(i => DetectiveGameMode.GetName(row, i)))
            .Where(name => name.Length > 0);

    /// <summary>
    /// Gathers positive and negative names alike. Empty columns are dropped before trimming, so a
    /// column of mere spaces remains as an empty name and fails the subset check.
    /// </summary>
    private static IEnumerable<string> HintItems(DetectiveHintElement h) =>
        new[]
        {
            h.object1, h.object2, h.object3, h.object4, h.object5, h.object6, h.object7, h.object8, h.object9,
            h.objectNegative1, h.objectNegative2, h.objectNegative3, h.objectNegative4, h.objectNegative5,
            h.objectNegative6, h.objectNegative7, h.objectNegative8, h.objectNegative9,
        }.Where(name => name.Length > 0).Select(name => name.Trim());
}
