using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>The day cell the calendar copies for each day: its background, the selection ring, the day's number and the completion star.</summary>
internal static class CalendarDateUITemplate
{
    /// <summary>Builds the cell, hidden, under a parent of the calendar screen; the calendar makes its cells from it.</summary>
    public static TCell Build<TCell>(UINode parent)
        where TCell : CalendarDateUI, new()
    {
        var node = parent.Child("CalendarDateTemplate").AnchorAt(0.5f, 1f).Size(MenuArt.CellSize, MenuArt.CellSize)
            .Image(Color.White, MenuArt.Load(MenuArt.DayCell));
        var cell = node.Add<TCell>();
        cell._bgSprite = MenuArt.Load(MenuArt.DayCell);
        cell._bgGreySprite = MenuArt.Load(MenuArt.DayCellGrey);
        cell._bgImage = node.Object.GetComponent<Image>();
        cell._selectedImage = MenuNodes.Decor(node.Child("Selected").Stretch().Image(Color.White, MenuArt.Load(MenuArt.DayCellRing))).Inactive()
            .Object.GetComponent<Image>();
        cell._dayText = node.Child("DayText").Stretch().Label("", Theme.TypeSize.Body, Theme.Colors.Text).Object.GetComponent<Label>();
        cell._starImage = MenuNodes.Decor(node.Child("Star").AnchorAt(1f, 1f).Size(40f, 40f).At(6f, 6f).Image(Color.White, MenuArt.Load(MenuArt.Star))).Inactive()
            .Object.GetComponent<Image>();
        MenuNodes.Press(node, cell.OnClicked);
        node.Inactive();
        return cell;
    }
}
