/*
 * Lays out the dialogue and question screens in code and wires them to their controllers. Register
 * ties each screen type to its builder; a builder creates the root with its controller, adds the
 * nodes, and stores the labels and transforms that the controller later writes to. The texts start
 * empty, because DialogUI and QuestionUI fill them when shown. Taps run back the other way, from
 * the buttons into ClickNext or, through a QuestionChoice, into ClickChoose.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// "Detective/DialogUI": the board dimmed behind a tap area that covers the screen, and at the bottom a plum
/// speech panel with a case-file badge, the line and a small "Tap to continue".
/// "Detective/QuestionUI": the board dimmed, and a popup with a heading, the question, the row of item icons the
/// question is about and three answer buttons.
/// </summary>
public static class StoryScreenTemplates
{
    /// <summary>
    /// Sets both the number of buttons and their stacking. QuestionUI fills only as many labels as
    /// there are answers, so a question with two leaves the third button blank.
    /// </summary>
    public const int Answers = 3;

    public static void Register(Runtime runtime)
    {
        ScreenTemplates.Register<DialogUI>(runtime, Dialog);
        ScreenTemplates.Register<QuestionUI>(runtime, Question);
    }

    private static SceneObject Dialog()
    {
        var root = UINode.Screen<DialogUI>("DialogUI", out var screen);
        var tap = root.Child("TapArea").Stretch().Image(Theme.Colors.Scrim);
        // Needs the image added just above, since NodePress takes it as the button's graphic.
        NodePress(tap, screen.ClickNext);
        // Stretched across the width, so the negative size is an inset of one margin on each side;
        // it stands from 300 to 820 above the bottom edge.
        var panel = root.Child("Panel").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-2f * Theme.Metrics.Margin, 520f).At(0f, 300f).Panel(Theme.Panels.Popup);
        panel.Child("Badge").AnchorAt(0f, 1f).Size(150f, 150f).At(Theme.Metrics.Margin, 60f).Image(Color.White, DetectiveArt.Load(DetectiveArt.CaseFile));
        panel.Child("Title").AnchorAt(0f, 1f).Size(600f, 80f).At(220f, -30f).Label("The case", Theme.TypeSize.Large, Theme.Colors.AccentLight, TextAlignment.Left);
        var line = panel.Child("TextDialog").Stretch().Offsets(Theme.Metrics.Margin, 110f, Theme.Metrics.Margin, 130f)
            .Label("", Theme.TypeSize.Body, Theme.Colors.Text, TextAlignment.Left);
        // DialogUI writes every line through this link, and the first one as soon as it is shown,
        // so it has to be set here.
        screen._textDialog = line.Object.GetComponent<Label>();
        screen._textDialog!.WordWrap = true;
        panel.Child("Continue").Anchors(0f, 0f, 1f, 0f).Offsets(Theme.Metrics.Margin, 30f, Theme.Metrics.Margin, -100f)
            .Label("Tap to continue", Theme.TypeSize.Caption, Theme.Colors.TextMuted, TextAlignment.Right);
        return root;
    }

    private static SceneObject Question()
    {
        var root = UINode.Screen<QuestionUI>("QuestionUI", out var screen);
        // Catches taps beside the popup so that they don't reach the board; it has no handler, so
        // the question stays until an answer is chosen.
        root.Child("Backdrop").Stretch().Image(Theme.Colors.Scrim).Object.GetComponent<Image>()!.RaycastTarget = true;
        var panel = root.Child("Panel").AnchorAt(0.5f, 0.5f).Size(1000f, 1300f).Panel(Theme.Panels.Popup);
        panel.Child("Heading").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 110f).At(0f, -40f)
            .Label("Solve the case", Theme.TypeSize.Heading, Theme.Colors.AccentLight);
        var question = panel.Child("TextQuestion").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-2f * Theme.Metrics.Margin, 200f).At(0f, -160f)
            .Label("", Theme.TypeSize.Large, Theme.Colors.Text);
        screen._textQuestion = question.Object.GetComponent<Label>();
        screen._textQuestion!.WordWrap = true;
        // Left empty here: whoever opens the question puts the item icons in it.
        screen.AvatarTransform = panel.Child("AvatarTransform").Size(1000f, 400f).At(0f, 60f).Transform;
        for (var i = 0; i < Answers; i++)
        {
            // Counts up from the bottom, so the first answer is on top: y is 390, 230 and 70 for i
            // = 0, 1 and 2, with a gap of 30 between buttons 130 high.
            var button = panel.Child($"Choose{i}").AnchorAt(0.5f, 0f).Size(820f, 130f).At(0f, 70f + ((Answers - 1 - i) * 160f))
                .Image(Theme.Buttons.Secondary.Face, ThemeArt.Button, ImageType.Sliced);
            // Must stay the button's first child, because the label is fetched below with
            // GetChild(0).
            button.Child("Label").Stretch(12f).Label("", Theme.TypeSize.Body, Theme.Buttons.Secondary.Label);
            var choice = button.Add<QuestionChoice>();
            choice.Index = i;
            choice.Question = screen;
            MenuNodes.Press(button, choice.Click);
            // Added in loop order, so the label at position i belongs to the button that reports
            // index i.
            screen._textChooses.Add(button.Object.Transform.GetChild(0).SceneObject.GetComponent<Label>()!);
        }

        // Comes after the loop, when the answer buttons are already under the root.
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    /// <summary>
    /// Makes a node with an image clickable; call it after Image, or there is no graphic to link.
    /// </summary>
    private static void NodePress(UINode node, Action action)
    {
        var button = node.Add<Button>();
        button.TargetGraphic = node.Object.GetComponent<Image>();
        button.OnClick.AddListener(action);
    }
}
