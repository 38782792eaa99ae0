using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The dialogue over the board: a line at a time, a tap for the next. In the plain mode it shows lines of text; in
/// the talk mode every line belongs to a character on stage, and the camera moves to the speaker and zooms in (or
/// pulls back for the narrator). When the lines run out, each tap hands control back through <see cref="OnNext"/>.
/// </summary>
public sealed class DialogUI : UIController, IScreen
{
    public const float NarratorSize = 4f;
    public const float SpeakerSize = 2.5f;
    public const float SpeakerHeight = 1f;

    [Serialized]
    internal Label? _textDialog;

    [Serialized]
    private bool _animation;

    [Serialized]
    private List<string> _dialogues = [];

    [Serialized]
    private List<DialogueData> _dialogueAnimations = [];

    [Serialized]
    private int _indexDialogue;

    public Action? OnNext;

    private Dictionary<string, HeroCharacter> _dictCharacters = [];

    public static string Path => "Detective/DialogUI";

    /// <summary>The index of the next line to show.</summary>
    public int IndexDialogue => _indexDialogue;

    /// <summary>The plain mode: shows the first line at once. A list without lines shows nothing and the first tap goes on.</summary>
    public void ShowDialog(List<string> dialogues)
    {
        _animation = false;
        _dialogues = dialogues ?? throw new ArgumentNullException(nameof(dialogues));
        _indexDialogue = 0;
        if (_dialogues.Count > 0)
        {
            _textDialog!.Text = _dialogues[0];
            _indexDialogue = 1;
        }
    }

    /// <summary>The talk mode: the lines of characters on stage, the first shown at once.</summary>
    public void ShowDialogAnimation(List<DialogueData> dialogues, Dictionary<string, HeroCharacter> characters)
    {
        _animation = true;
        _dialogueAnimations = dialogues ?? throw new ArgumentNullException(nameof(dialogues));
        _dictCharacters = characters ?? throw new ArgumentNullException(nameof(characters));
        _indexDialogue = 0;
        if (_dialogueAnimations.Count > 0)
        {
            ShowTalk();
            _indexDialogue = 1;
        }
    }

    /// <summary>A tap: the next line while there is one, else <see cref="OnNext"/> (on every further tap too).</summary>
    public void ClickNext()
    {
        var count = _animation ? _dialogueAnimations.Count : _dialogues.Count;
        if (_indexDialogue >= count)
        {
            OnNext?.Invoke();
            return;
        }

        if (_animation)
        {
            ShowTalk();
        }
        else
        {
            _textDialog!.Text = _dialogues[_indexDialogue];
        }

        _indexDialogue++;
    }

    /// <summary>Shows the talk line at the index: the narrator's with the camera pulled back, a character's with the camera on the speaker.</summary>
    public void ShowTalk()
    {
        var line = _dialogueAnimations[_indexDialogue];
        var rig = CameraController.Instance!;
        if (string.IsNullOrEmpty(line.character))
        {
            rig.SetPosition(Vector3.Zero);
            _textDialog!.Text = line.talk;
            rig.Camera!.OrthographicSize = NarratorSize;
            return;
        }

        var speaker = _dictCharacters[line.character].Character!;
        rig.SetPosition(new Vector3(speaker.Transform.Position.X, SpeakerHeight, 0f));
        _textDialog!.Text = $"{line.character} : {line.talk}";
        rig.Camera!.OrthographicSize = SpeakerSize;
    }
}
