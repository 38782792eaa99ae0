using Engine;
using Game.Framework;

namespace Game.Pebblekit;

/// <summary>
/// "Pebblekit/RatingUI": a dimmed backdrop and a plum panel with the question, a glowing star on a badge, a line
/// of help, the row of five stars, the send button (its look swapped by sprite) and a close button over the
/// top-right corner.
/// </summary>
public static class RatingUITemplate
{
    private const int StarCount = 5;
    private const float PanelWidth = 920f;
    private const float PanelHeight = 1040f;
    private const float StarSize = 150f;
    private const float StarPitch = 164f;
    private const float SendWidth = 440f;
    private const float CloseSize = 132f;

    // The popup pops from 0.8 of its size, so the dimming reaches past the screen's edges to keep covering them.
    private const float ScrimBleed = 400f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<RatingUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<RatingUI>("RatingUI", out var screen);
        root.Add<CanvasGroup>();
        root.Child("Backdrop").Stretch(-ScrimBleed).Image(Theme.Colors.Scrim);

        var panel = root.Child("BG").AnchorAt(0.5f, 0.5f).Size(PanelWidth, PanelHeight).Panel(Theme.Panels.Popup);
        panel.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 120f).At(0f, -64f)
            .Label("Enjoying the game?", Theme.TypeSize.Heading, Theme.Panels.Popup.Text);

        var badge = Decoration(panel.Child("Badge").AnchorAt(0.5f, 1f).Size(230f, 230f).At(0f, -210f)
            .Image(Theme.Colors.Background, KitArt.Load(KitArt.Badge)));
        Decoration(badge.Child("Glow").Stretch(-40f).Image(Theme.Colors.AccentLight, KitArt.Load(KitArt.Glow))).Add<RotateAround>();
        Decoration(badge.Child("Star").Stretch(40f).Image(Theme.Colors.Day, KitArt.Load(KitArt.Star)));

        panel.Child("Text").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-120f, 130f).At(0f, -470f)
            .Label("Tap a star to tell us how you like it.", Theme.TypeSize.Body, Theme.Colors.TextMuted);

        var row = panel.Child("Stars").AnchorAt(0.5f, 1f).Size(StarPitch * StarCount, StarSize).At(0f, -630f);
        screen._stars = new Button[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            screen._stars[i] = Star(row, i, screen);
        }

        screen._spriteButtonEnabled = KitArt.Load(KitArt.ButtonEnabled);
        screen._spriteButtonDisabled = KitArt.Load(KitArt.ButtonDisabled);
        var send = panel.Child("ButtonSend").AnchorAt(0.5f, 0f).Size(SendWidth, Theme.Metrics.ButtonHeight).At(0f, 72f)
            .Image(Color.White, screen._spriteButtonEnabled, ImageType.Sliced);
        screen._sendButton = send.Add<Button>();
        screen._sendButton.TargetGraphic = send.Object.GetComponent<Image>();
        screen._sendButton.OnClick.AddListener(screen.OnOKPressed);
        send.Child("Label").Stretch(12f).Label("Send", Theme.TypeSize.Button, Theme.Colors.TextOnAccent);

        var close = panel.Child("ButtonClose").AnchorAt(1f, 1f).Size(CloseSize, CloseSize).At(36f, 36f)
            .Image(Theme.Colors.Accent, KitArt.Load(KitArt.Badge));
        Decoration(close.Child("Cross").Stretch(30f).Image(Theme.Colors.TextOnAccent, KitArt.Load(KitArt.Close)));
        var closeButton = close.Add<Button>();
        closeButton.TargetGraphic = close.Object.GetComponent<Image>();
        closeButton.OnClick.AddListener(screen.OnCancelPressed);
        return root;
    }

    /// <summary>One star: its empty place, which takes the tap, and the filled star "Icon" over it.</summary>
    private static Button Star(UINode row, int index, RatingUI screen)
    {
        var star = row.Child($"Star{index + 1}").AnchorAt(0f, 0.5f).Size(StarSize, StarSize).At((index * StarPitch) + ((StarPitch - StarSize) / 2f), 0f)
            .Image(Theme.Colors.TextMuted, KitArt.Load(KitArt.StarSlot));
        Decoration(star.Child(RatingUI.StarIcon).Stretch().Image(Theme.Colors.Day, KitArt.Load(KitArt.Star)));
        var press = star.Add<RatingStarPress>();
        press.Index = index;
        press.Rating = screen;
        var button = star.Add<Button>();
        button.TargetGraphic = star.Object.GetComponent<Image>();
        button.OnClick.AddListener(press.Press);
        return button;
    }

    /// <summary>An image that only decorates: taps fall through to what is behind it.</summary>
    private static UINode Decoration(UINode node)
    {
        node.Object.GetComponent<Image>()!.RaycastTarget = false;
        return node;
    }
}
