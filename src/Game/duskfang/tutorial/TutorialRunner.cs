using System.Text.Json;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The step chaining both modes' tutorials share: the steps read once from a "Tutorial" table, a step shown by
/// number (a mask that highlights part of the board with a text, or the in-game screen's guide text), and every
/// close of the step on show opening the next one when it is marked automatic; the first one that is not ends
/// the chain. A table that cannot be read leaves the levels without a tutorial.
/// </summary>
public abstract class TutorialRunner<TSelf, TRow> : SingletonMono<TSelf>
    where TSelf : TutorialRunner<TSelf, TRow>
    where TRow : TutorialStep
{
    public const string TableName = "Tutorial";
    public const string MaskTemplatePath = "Tutorial/MaskTutorial";

    private protected SceneObject? _maskButton;
    private int _indexStep;

    private List<TRow>? _questStoryDatas;

    /// <summary>The step on show, from 1; 0 between chains.</summary>
    public int IndexStep => _indexStep;

    /// <summary>The mask of the step on show, while it exists.</summary>
    public SceneObject? MaskButton => _maskButton.Exists() ? _maskButton : null;

    /// <summary>The steps, read once; none until a read has succeeded.</summary>
    public IReadOnlyList<TRow>? Steps => _questStoryDatas;

    /// <summary>Reads the steps at the first level start that can; after that, nothing.</summary>
    public void Init()
    {
        if (_questStoryDatas is not null)
        {
            return;
        }

        try
        {
            _questStoryDatas = LoadTutorialData();
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidDataException)
        {
            Log.Error($"[TutorialManager] The table '{TableFolder}{TableName}' could not be read, so this level has no tutorial: {e.Message}");
        }
    }

    public abstract List<TRow> LoadTutorialData();

    /// <summary>The folder of the mode's tables, for the log.</summary>
    private protected abstract string TableFolder { get; }

    /// <summary>Shows step n (from 1) of the table.</summary>
    public void TriggerTutorial(int step)
    {
        if (_questStoryDatas is null)
        {
            return;
        }

        _indexStep = step;
        if (Row(step) is not { } row)
        {
            Log.Error($"[TutorialManager] There is no tutorial step {step}; the table has {_questStoryDatas.Count}.");
            return;
        }

        switch (row.type)
        {
            case TutorialStep.MaskType:
                ShowMask(row);
                break;
            case TutorialStep.GuideType:
                var (container, text) = Guide;
                container!.SetActive(true);
                text!.Text = row.content;
                break;
        }
    }

    /// <summary>Closes the step on show and opens the next one when it is automatic; nothing while no step is on show.</summary>
    public void NextTutorial()
    {
        var step = _indexStep;
        if (step <= 0 || Row(step) is not { } row)
        {
            return;
        }

        switch (row.type)
        {
            case TutorialStep.MaskType:
                if (_maskButton.Exists())
                {
                    Scene.Destroy(_maskButton);
                }

                MaskClosed();
                break;
            case TutorialStep.GuideType:
                Guide.Container!.SetActive(false);
                break;
            default:
                return;
        }

        _indexStep = step + 1;
        if (Row(step + 1) is { autoTrigger: true })
        {
            TriggerTutorial(step + 1);
        }
        else
        {
            _indexStep = 0;
        }
    }

    /// <summary>The in-game screen's guide: the container shown for a guide step and its text.</summary>
    private protected abstract (SceneObject? Container, Label? Text) Guide { get; }

    /// <summary>Lays the step's highlight over the board.</summary>
    private protected abstract void ShowMask(TRow row);

    /// <summary>What the mode undoes once a highlight is gone.</summary>
    private protected virtual void MaskClosed()
    {
    }

    /// <summary>A new highlight from the template under the parent, showing the text.</summary>
    private protected MaskTutorial NewMask(Transform? parent, string content)
    {
        var template = Resources.Load<SceneObject>(MaskTemplatePath);
        _maskButton = Scene.Instantiate(template, parent);
        var mask = _maskButton.GetComponent<MaskTutorial>()!;
        mask.SetTutorial(content);
        return mask;
    }

    private protected int StepOnShow => _indexStep;

    private TRow? Row(int step) =>
        _questStoryDatas is { } rows && step >= 1 && step <= rows.Count ? rows[step - 1] : null;
}
