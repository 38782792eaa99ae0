using System.Numerics;
using System.Text.Json;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// Teaches the first levels with a chain of steps from the table "Tutorial": a mask that highlights a card or
/// the claim switch with a text, or the in-game screen's guide text. Every card tap and claim change closes the
/// step on show, and a following step marked automatic opens at once; the first one that is not ends the chain.
/// A table that cannot be read leaves the levels without a tutorial; a step that names a card the board does
/// not have shows nothing.
/// </summary>
public sealed class TutorialManager : SingletonMono<TutorialManager>
{
    public const string TableName = "Tutorial";
    public const string MaskTemplatePath = "Tutorial/MaskTutorial";

    /// <summary>The size of the highlight over the claim switch, and how far above the switch it sits (world units).</summary>
    public const float ClaimMaskWidth = 800f;
    public const float ClaimMaskHeight = 300f;
    public const float ClaimMaskRise = 0.75f;

    private SceneObject? _maskButton;
    private int _indexStep;

    private List<TutorialData>? _questStoryDatas;

    /// <summary>The step on show, from 1; 0 between chains.</summary>
    public int IndexStep => _indexStep;

    /// <summary>The mask of the step on show, while it exists.</summary>
    public SceneObject? MaskButton => _maskButton.Exists() ? _maskButton : null;

    /// <summary>The steps, read once; none until a read has succeeded.</summary>
    public IReadOnlyList<TutorialData>? Steps => _questStoryDatas;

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
            Log.Error($"[TutorialManager] The table '{DuskfangSaveDataManager.TableFolder}{TableName}' could not be read, so this level has no tutorial: {e.Message}");
        }
    }

    public List<TutorialData> LoadTutorialData()
    {
        var text = DuskfangSaveDataManager.Instance!.LoadConfigData(TableName);
        return new TutorialContainer { tutorialDatas = PlainJson.FromJsonArray<TutorialData>(text, "tutorialDatas") }.tutorialDatas;
    }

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
            case TutorialData.MaskType:
                CreateMaskTutorial(row.content, row.card);
                break;
            case TutorialData.GuideType:
                var menu = Menu;
                menu.TutorialContainer!.SetActive(true);
                menu.TutorialText!.Text = row.content;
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
            case TutorialData.MaskType:
                if (_maskButton.Exists())
                {
                    Scene.Destroy(_maskButton);
                }

                HoldBoard(Menu, false);
                break;
            case TutorialData.GuideType:
                Menu.TutorialContainer!.SetActive(false);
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

    /// <summary>Lays the highlight over a card of the deal, or over the claim switch for a card of 0 or less.</summary>
    public void CreateMaskTutorial(string content, int card)
    {
        var menu = Menu;
        var cards = DuskfangGameMode.Instance!.Cards;
        if (card >= cards.Count)
        {
            Log.Error($"[TutorialManager] Tutorial step {_indexStep} points at card {card}, but the board has {cards.Count}; it shows nothing.");
            return;
        }

        var template = Resources.Load<SceneObject>(MaskTemplatePath);
        _maskButton = Scene.Instantiate(template, menu.Content);
        HoldBoard(menu, true);
        var mask = _maskButton.GetComponent<MaskTutorial>()!;
        mask.SetTutorial(content);
        if (card <= 0)
        {
            mask.SetSize(ClaimMaskWidth, ClaimMaskHeight);
            _maskButton.Transform.Position = menu.ToggleCondition!.Transform.Position + new Vector3(0f, ClaimMaskRise, 0f);
            mask.KeepTextInside((RectTransform)menu.Transform);
            return;
        }

        // The card may still be turning as the deal ends: its rest scale, not the scale of the moment, sizes the mask.
        var target = cards[card];
        var rect = ((RectTransform)target.Transform).Rect;
        mask.SetSize(rect.Width * target.CardScale.X, rect.Height * target.CardScale.Y);
        _maskButton.Transform.Position = target.Transform.Position;
        mask.KeepTextInside((RectTransform)menu.Transform);
    }

    // While a highlight is up the board holds still: the highlight lives on the board, so a pinch or a drag would
    // carry it away from what it shows and leave the player nothing to tap.
    private static void HoldBoard(DuskfangMenuInGameDetectiveUI menu, bool hold)
    {
        if (menu.contentDragZoom.Exists())
        {
            menu.contentDragZoom.Enabled = !hold;
        }
    }

    private static DuskfangMenuInGameDetectiveUI Menu => DuskfangGameMode.Instance!.MenuInGameDetectiveUI!;

    private TutorialData? Row(int step) =>
        _questStoryDatas is { } rows && step >= 1 && step <= rows.Count ? rows[step - 1] : null;
}
