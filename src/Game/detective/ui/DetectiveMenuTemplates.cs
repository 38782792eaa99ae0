/*
 * Builds the node trees of the game over and level selection screens in code and registers a
 * builder for each screen type. A builder creates the root together with its screen component,
 * adds the children from back to front, and stores the nodes the screen later changes in its
 * fields. Buttons are bound to methods of the screen, which pass the click on to whatever action
 * is set at that time.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// "Detective/MenuGameOver": the board dimmed; a wide beam of light turning behind the main frame, which holds the
/// win banner ("Case closed!") or the loss banner ("The trail went cold"), a hidden reward frame and New Game.
/// "Detective/MenuSelectMap": a popup asking for the number of the level to play, with Start.
/// </summary>
public static class DetectiveMenuTemplates
{
    public static void Register(Runtime runtime)
    {
        ScreenTemplates.Register<MenuGameOverUI>(runtime, GameOver);
        ScreenTemplates.Register<MenuSelectMapUI>(runtime, SelectMap);
    }

    private static SceneObject GameOver()
    {
        var root = UINode.Screen<MenuGameOverUI>("MenuGameOver", out var screen);
        // The scrim takes pointer input over the full screen, so taps beside the frame do not
        // reach what lies behind; the beam is decoration and opts out.
        root.Child("Backdrop").Stretch().Image(Theme.Colors.Scrim).Object.GetComponent<Image>()!.RaycastTarget = true;
        var beam = root.Child("Beam").Size(1500f, 1500f).At(0f, 200f).Image(Color.White, DetectiveArt.Load(DetectiveArt.Beam));
        beam.Object.GetComponent<Image>()!.RaycastTarget = false;
        // Both fields lead to the same node: MenuGameOverUI.Update turns it through _beam, and
        // ShowGameOver tints it through _imageBeam.
        screen._beam = beam.Transform;
        screen._imageBeam = beam.Object.GetComponent<Image>();

        var main = root.Child("GuiMain").AnchorAt(0.5f, 0.5f).Size(900f, 900f).At(0f, -40f).Panel(Theme.Panels.Popup);
        main.Add<PopUpOnEnable>();
        screen.GuiMain = main.Transform;
        // Both banners fill the same frame and would overlap; ShowGameOver activates one and
        // deactivates the other.
        screen._win = Banner(main, "Win", "Case closed!", "Every clue found its place.", Theme.Colors.Day, DetectiveArt.Star);
        screen._lose = Banner(main, "Lose", "The trail went cold", "Look at the hints again and try once more.", Theme.Colors.Night, DetectiveArt.Swirl);
        var item = main.Child("ItemObject").AnchorAt(0.5f, 0.5f).Size(220f, 220f).At(0f, -60f).Panel(Theme.Panels.Raised);
        screen._itemImage = item.Child("ItemImage").Stretch(20f).Image(Color.White).Object.GetComponent<Image>();
        screen._itemObject = item.Inactive();
        MenuNodes.PillButton(main, "ButtonNewGame", Theme.Buttons.Primary, "New Game", Theme.TypeSize.Button, screen.ClickButtonNewGame)
            .AnchorAt(0.5f, 0f).Size(560f, Theme.Metrics.ButtonHeight).At(0f, 60f);
        // Has to follow the creation of the New Game button, since it works on the buttons already
        // under the root.
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    private static SceneObject Banner(UINode main, string name, string title, string line, Color color, string icon)
    {
        var banner = main.Child(name).Stretch();
        banner.Child("Icon").AnchorAt(0.5f, 1f).Size(220f, 220f).At(0f, -40f).Image(Color.White, DetectiveArt.Load(icon));
        // The offsets run down from the top edge: the title starts at -280 and is 110 high, so it
        // ends at -390, 10 above the line of text at -400.
        banner.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 110f).At(0f, -280f).Label(title, Theme.TypeSize.Title - 16, color);
        banner.Child("Line").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-80f, 120f).At(0f, -400f).Label(line, Theme.TypeSize.Body, Theme.Colors.Text)
            .Object.GetComponent<Label>()!.WordWrap = true;
        return banner;
    }

    private static SceneObject SelectMap()
    {
        var root = UINode.Screen<MenuSelectMapUI>("MenuSelectMap", out var screen);
        screen._textSelect = MenuSelectMapTemplate.Popup(root, "Choose a case", screen.ClickButtonStartGame);
        return root;
    }
}
