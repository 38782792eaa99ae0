using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The detail panel of a held card, over a dimmed board: a large portrait in a warm frame, the position badge
/// and the name, gender and job. The round shows its warm frame for either side, so the frame tells nothing.
/// </summary>
public static class CardDetailTemplate
{
    public static CardDetail Build(UINode screen)
    {
        var detail = screen.Child("CardDetail").Stretch().Add<CardDetail>();
        var display = UINode.Of(detail.SceneObject).Child("Display").Stretch();
        display.Image(Theme.Colors.Scrim).Object.GetComponent<Image>()!.RaycastTarget = false;
        var panel = display.Child("Panel").Size(820, 1060).At(0, 40).Panel(Theme.Panels.Popup);

        detail.ObjGood = Frame(panel, "WarmFrame", Theme.Colors.Day);
        detail.ObjBad = Frame(panel, "MoonFrame", Theme.Colors.Night);
        detail.Character = PortraitTemplate.Build(panel, "Portrait", 460f);
        UINode.Of(detail.Character.SceneObject).AnchorAt(0.5f, 1f).At(0, -150);

        var badge = panel.Child("PositionBadge").AnchorAt(0.5f, 1f).Size(150, 84).At(0, -44).Image(Color.White, CardArt.Load(CardArt.PositionBadge), ImageType.Sliced);
        detail.TextPosition = badge.Child("Position").Stretch(6f).Label("", Theme.TypeSize.Large, Theme.Colors.TextOnAccent).Object.GetComponent<Label>();
        detail.TextInfo = panel.Child("Info").AnchorAt(0.5f, 0f).Size(660, 300).At(0, 60)
            .Label("", Theme.TypeSize.Body, Theme.Colors.Text, TextAlignment.Left).Object.GetComponent<Label>();
        detail.Display = display.Inactive();
        return detail;
    }

    private static SceneObject Frame(UINode panel, string name, Color color)
    {
        var frame = panel.Child(name).AnchorAt(0.5f, 1f).Size(500, 500).At(0, -130).Image(color, ThemeArt.Panel, ImageType.Sliced);
        frame.Object.GetComponent<Image>()!.RaycastTarget = false;
        return frame.Inactive();
    }
}
