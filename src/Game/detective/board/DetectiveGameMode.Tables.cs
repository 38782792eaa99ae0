using Game.App;

namespace Game.Detective;

/// <summary>
/// The readers of the mode's tables. Each call reads its table anew through the save manager's loader and
/// keeps nothing, so a table file dropped into the data folder counts from the next board on. A table that is
/// missing or does not parse throws, and the runtime's guard ends the operation that was reading it.
/// </summary>
public sealed partial class DetectiveGameMode
{
    private int _idDialog;
    private int _idQuestion;
    private int _idPerson;

    /// <summary>The story level's dialogue id; 0 for none.</summary>
    internal int IdDialog => _idDialog;

    /// <summary>The story level's question id; 0 for none.</summary>
    internal int IdQuestion => _idQuestion;

    /// <summary>The story level's person row, from 1; 0 for none.</summary>
    internal int IdPerson => _idPerson;

    /// <summary>
    /// The steps of a story level in table order. Its dialogue, question and person come from the first of
    /// its rows that sets each, so a later row cannot change what the level opened with.
    /// </summary>
    internal List<DetectiveStoryLevelElement> LoadStoryLevel(int storyLevel)
    {
        _idDialog = 0;
        _idQuestion = 0;
        _idPerson = 0;
        var steps = DetectiveStoryLevelContainer.Parse(Table("StoryLevel")).detectiveStoryLevelElements
            .FindAll(row => row.storylevel == storyLevel);
        foreach (var step in steps)
        {
            _idDialog = _idDialog == 0 ? step.dialog : _idDialog;
            _idQuestion = _idQuestion == 0 ? step.question : _idQuestion;
            _idPerson = _idPerson == 0 ? step.person : _idPerson;
        }

        return steps;
    }

    /// <summary>The board's category rows in table order; with <paramref name="isConnect"/> the Connect table read in the same shape.</summary>
    internal List<DetectiveLevelElement> LoadLevel(int level, bool isConnect) =>
        DetectiveLevelContainer.Parse(Table(isConnect ? "Connect" : "Object")).detectiveLevelElements
            .FindAll(row => row.level == level);

    /// <summary>The board's pair rules in table order, their item names trimmed to match the board's items.</summary>
    internal List<DetectiveConnectElement> LoadConnect(int level)
    {
        var rules = DetectiveConnectContainer.Parse(Table("Connect")).detectiveConnectElements.FindAll(row => row.level == level);
        foreach (var rule in rules)
        {
            rule.object1 = rule.object1?.Trim() ?? "";
            rule.object2 = rule.object2?.Trim() ?? "";
        }

        return rules;
    }

    /// <summary>The board's hint rows in table order, as written; the hint list trims when it builds its entries.</summary>
    internal List<DetectiveHintElement> LoadHint(int level) =>
        DetectiveHintContainer.Parse(Table("Hint")).detectiveHintElements.FindAll(row => row.level == level);

    /// <summary>The lines of a dialogue in table order; none when the id has no rows.</summary>
    internal List<string> LoadDialog(int id) =>
        DetectiveDialogContainer.Parse(Table("Dialog")).detectiveDialogElements
            .Where(row => row.id == id)
            .Select(row => row.talk ?? "")
            .ToList();

    /// <summary>
    /// The question of an id: every choice row adds an answer (an empty one too) and the last marked one is
    /// the right answer; every icon row adds its filled item columns, untrimmed.
    /// </summary>
    internal DetectiveQuestion LoadQuestion(int id)
    {
        var question = new DetectiveQuestion();
        foreach (var row in DetectiveQuestionContainer.Parse(Table("Question")).detectiveQuestionElements.Where(row => row.id == id))
        {
            if (row.IsIconRow)
            {
                question.collections.Add(row.IconNames());
                continue;
            }

            question.chooses.Add(row.choose ?? "");
            if (!string.IsNullOrEmpty(row.question))
            {
                question.question = row.question;
            }

            if (row.result)
            {
                question.result = question.chooses.Count - 1;
            }
        }

        return question;
    }

    /// <summary>The number of the row's last filled column, 0 for none; white space counts as filled.</summary>
    internal static int GetNumberObject(DetectiveLevelElement row)
    {
        for (var column = DetectiveLevelElement.Columns; column > 0; column--)
        {
            if (!string.IsNullOrEmpty(row.Column(column - 1)))
            {
                return column;
            }
        }

        return 0;
    }

    /// <summary>The item of column index + 1, trimmed; empty for an empty column or an index outside the nine.</summary>
    internal static string GetName(DetectiveLevelElement row, int index) =>
        row.Column(index) is { Length: > 0 } name ? name.Trim() : "";

    private static string Table(string tableName) => DetectiveSaveDataManager.Instance!.LoadConfigData(tableName);
}
