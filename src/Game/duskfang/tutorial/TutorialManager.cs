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
    /// <summary>How far the highlight over the claim switch reaches past the switch's edges: clear of the bar's other buttons.</summary>
    public const float ClaimMaskMargin = 20f;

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

        // Over the whole screen, not on the board: the board is clipped to its area and the switch lies outside it.
        var mask = NewMask(menu.Transform, content);
        HoldBoard(menu, true);
        if (card <= 0)
        {
            var claim = (RectTransform)menu.ToggleCondition!.Transform;
            mask.SetSize(claim.Rect.Width + (2f * ClaimMaskMargin), claim.Rect.Height + (2f * ClaimMaskMargin));
            _maskButton!.Transform.Position = claim.Position;
            mask.KeepTextInside((RectTransform)menu.Transform);
            return;
        }

        // The card may still be turning as the deal ends: its rest scale, not the scale of the moment, sizes the
        // mask, on a board that may have been zoomed during the deal.
        var target = cards[card];
        var rect = ((RectTransform)target.Transform).Rect;
        var zoom = menu.Content!.LocalScale;
        mask.SetSize(rect.Width * target.CardScale.X * zoom.X, rect.Height * target.CardScale.Y * zoom.Y);
        _maskButton!.Transform.Position = target.Transform.Position;
        mask.KeepTextInside((RectTransform)menu.Transform);
    }

    private protected override string TableFolder => DuskfangSaveDataManager.TableFolder;

    private protected override (SceneObject? Container, Label? Text) Guide => (Menu.TutorialContainer, Menu.TutorialText);

    private protected override void ShowMask(TutorialData row) => CreateMaskTutorial(row.content, row.card);

    private protected override void MaskClosed() => HoldBoard(Menu, false);

    // While a highlight is up the board holds still: the highlight is laid where a card stood, so a pinch or a drag
    // would carry the card away from it and leave the player nothing to tap.
    private static void HoldBoard(DuskfangMenuInGameDetectiveUI menu, bool hold)
    {
        if (menu.contentDragZoom.Exists())
        {
            menu.contentDragZoom.Enabled = !hold;
        }
    }

    private static DuskfangMenuInGameDetectiveUI Menu => DuskfangGameMode.Instance!.MenuInGameDetectiveUI!;
}
