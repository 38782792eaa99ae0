using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// Teaches the card game's first levels with the steps of its "Tutorial" table: a mask that highlights a card or
/// the claim switch with a text, or the in-game screen's guide text. Every card tap and claim change closes the
/// step on show. A step that names a card the board does not have shows nothing.
/// </summary>
public sealed class TutorialManager : TutorialRunner<TutorialManager, TutorialData>
{
    /// <summary>The size of the highlight over the claim switch, and how far above the switch it sits (world units).</summary>
    public const float ClaimMaskWidth = 800f;
    public const float ClaimMaskHeight = 300f;
    public const float ClaimMaskRise = 0.75f;

    public override List<TutorialData> LoadTutorialData()
    {
        var text = DuskfangSaveDataManager.Instance!.LoadConfigData(TableName);
        return new TutorialContainer { tutorialDatas = PlainJson.FromJsonArray<TutorialData>(text, "tutorialDatas") }.tutorialDatas;
    }

    /// <summary>Lays the highlight over a card of the deal, or over the claim switch for a card of 0 or less.</summary>
    public void CreateMaskTutorial(string content, int card)
    {
        var menu = Menu;
        var cards = DuskfangGameMode.Instance!.Cards;
        if (card >= cards.Count)
        {
            Log.Error($"[TutorialManager] Tutorial step {StepOnShow} points at card {card}, but the board has {cards.Count}; it shows nothing.");
            return;
        }

        var mask = NewMask(menu.Content, content);
        HoldBoard(menu, true);
        if (card <= 0)
        {
            mask.SetSize(ClaimMaskWidth, ClaimMaskHeight);
            _maskButton!.Transform.Position = menu.ToggleCondition!.Transform.Position + new Vector3(0f, ClaimMaskRise, 0f);
            mask.KeepTextInside((RectTransform)menu.Transform);
            return;
        }

        // The card may still be turning as the deal ends: its rest scale, not the scale of the moment, sizes the mask.
        var target = cards[card];
        var rect = ((RectTransform)target.Transform).Rect;
        mask.SetSize(rect.Width * target.CardScale.X, rect.Height * target.CardScale.Y);
        _maskButton!.Transform.Position = target.Transform.Position;
        mask.KeepTextInside((RectTransform)menu.Transform);
    }

    private protected override string TableFolder => DuskfangSaveDataManager.TableFolder;

    private protected override (SceneObject? Container, Label? Text) Guide => (Menu.TutorialContainer, Menu.TutorialText);

    private protected override void ShowMask(TutorialData row) => CreateMaskTutorial(row.content, row.card);

    private protected override void MaskClosed() => HoldBoard(Menu, false);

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
}
