using Engine;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The closing question: the question, a label per answer and the icons of the items it asks about. The first
/// answer chosen is the only one: later taps are ignored, so a board cannot end twice.
/// </summary>
public sealed class QuestionUI : UIController, IScreen
{
    [Serialized]
    internal Label? _textQuestion;

    /// <summary>Read by nothing.</summary>
    [Serialized]
    internal List<string> _dialogues = [];

    [Serialized]
    internal List<Label> _textChooses = [];

    /// <summary>Where the opener places the icons of the items the question is about.</summary>
    public Transform? AvatarTransform;

    public Action<int>? OnChoose;

    private bool _chosen;

    public static string Path => "Detective/QuestionUI";

    /// <summary>The question and as many answers as there are labels; a label without an answer keeps its text.</summary>
    public void ShowQuestion(string question, List<string> chooses)
    {
        ArgumentNullException.ThrowIfNull(chooses);
        _textQuestion!.Text = question;
        for (var i = 0; i < _textChooses.Count && i < chooses.Count; i++)
        {
            _textChooses[i].Text = chooses[i];
        }
    }

    public void ClickChoose(int index)
    {
        if (_chosen || OnChoose is null)
        {
            return;
        }

        _chosen = true;
        OnChoose(index);
    }
}
