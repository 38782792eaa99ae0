using Engine;
using Game.Framework;

namespace Game.Pebblekit;

/// <summary>
/// The kit's two popups on <see cref="ConfirmUI"/>: "Pebblekit/ConfirmUI" asks (OK and Cancel) and
/// "Pebblekit/FeedbackThankUI" thanks (OK only). Both dim what lies below and draw a plum panel holding the
/// title, a picture on a round badge, the text and the buttons.
/// </summary>
public static class ConfirmUITemplate
{
    /// <summary>The thank-you popup the rating prompt opens after fewer than five stars.</summary>
    public const string FeedbackThankPath = "Pebblekit/FeedbackThankUI";

    private const float PanelWidth = 880f;
    private const float PanelHeight = 960f;
    private const float BadgeSize = 250f;
    private const float ButtonWidth = 340f;

    // The popup pops from 0.8 of its size, so the dimming reaches this far past the screen's edges to keep
    // covering them while it does.
    private const float ScrimBleed = 400f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<ConfirmUI>(runtime, static () => Build("ConfirmUI", "Are you sure?", "Do you want to go on?", "OK", KitArt.Star, Theme.Colors.Day, withCancel: true));
        ScreenTemplates.Register(runtime, FeedbackThankPath, static () => Build("FeedbackThankUI", "Rating", "Thank you", "OK", KitArt.Heart, Theme.Colors.Danger, withCancel: false));
    }

    private static SceneObject Build(string name, string title, string text, string buttonText, string picture, Color tint, bool withCancel)
    {
        var root = UINode.Screen<ConfirmUI>(name, out var screen);
        root.Add<CanvasGroup>();

        // Catches every tap around the panel, so nothing below the popup reacts while it is open.
        root.Child("Backdrop").Stretch(-ScrimBleed).Image(Theme.Colors.Scrim);

        var panel = root.Child("BG").AnchorAt(0.5f, 0.5f).Size(PanelWidth, PanelHeight).Panel(Theme.Panels.Popup);
        screen._title = panel.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 120f).At(0f, -56f)
            .Label(title, Theme.TypeSize.Heading, Theme.Panels.Popup.Text).Object.GetComponent<Label>();

        var badge = panel.Child("Badge").AnchorAt(0.5f, 1f).Size(BadgeSize, BadgeSize).At(0f, -200f)
            .Image(Theme.Colors.Background, KitArt.Load(KitArt.Badge));
        badge.Object.GetComponent<Image>()!.RaycastTarget = false;
        var image = badge.Child("Image").Stretch(46f).Image(tint, KitArt.Load(picture));
        screen._image = image.Object.GetComponent<Image>();
        screen._image!.RaycastTarget = false;
        screen._image.PreserveAspect = true;

        screen._text = panel.Child("Text").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-120f, 200f).At(0f, -480f)
            .Label(text, Theme.TypeSize.Large, Theme.Colors.TextMuted).Object.GetComponent<Label>();

        // OK alone stands in the middle; with Cancel the two share the row, the main action on the right.
        var okX = withCancel ? (ButtonWidth / 2f) + (Theme.Metrics.Gap / 2f) : 0f;
        var ok = panel.Button("ButtonOK", Theme.Buttons.Primary, buttonText, out var okButton)
            .AnchorAt(0.5f, 0f).Size(ButtonWidth, Theme.Buttons.Primary.Height).At(okX, 64f);
        okButton.OnClick.AddListener(screen.OnOKPressed);
        screen._buttonText = ok.Transform.Find("Label")!.SceneObject.GetComponent<Label>();
        if (withCancel)
        {
            panel.Button("ButtonCancel", Theme.Buttons.Secondary, "Cancel", out var cancel)
                .AnchorAt(0.5f, 0f).Size(ButtonWidth, Theme.Buttons.Secondary.Height).At(-okX, 64f);
            cancel.OnClick.AddListener(screen.OnCancelPressed);
        }

        return root;
    }
}
