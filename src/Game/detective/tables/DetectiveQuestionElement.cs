using Engine;

namespace Game.Detective;

/// <summary>
/// One row of a closing question: a choice row (no <see cref="object1"/>) carries an answer and maybe the
/// question text; an icon row carries the items whose icons are shown with the question.
/// </summary>
[Serializable]
public sealed class DetectiveQuestionElement
{
    public int id;

    public string question = "";

    public string choose = "";

    /// <summary>On a choice row: this answer is the right one.</summary>
    public bool result;

    public string object1 = "";
    public string object2 = "";
    public string object3 = "";
    public string object4 = "";
    public string object5 = "";
    public string object6 = "";
    public string object7 = "";
    public string object8 = "";
    public string object9 = "";

    public bool IsIconRow => !string.IsNullOrEmpty(object1);

    /// <summary>The filled item columns in column order, as written.</summary>
    public List<string> IconNames() =>
        [.. new[] { object1, object2, object3, object4, object5, object6, object7, object8, object9 }.Where(n => !string.IsNullOrEmpty(n))];
}

/// <summary>The table "Question", read through its one-key wrapper.</summary>
[Serializable]
public sealed class DetectiveQuestionContainer
{
    public List<DetectiveQuestionElement> detectiveQuestionElements = [];

    public static DetectiveQuestionContainer Parse(string text) =>
        new() { detectiveQuestionElements = PlainJson.FromJsonArray<DetectiveQuestionElement>(text, nameof(detectiveQuestionElements)) };
}
