using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// The template "Tutorial/MaskTutorial": a clear rectangle framed in amber over the thing to press, the rest of
/// the screen dimmed around it, and the step's text on a panel above it. Touches outside the rectangle are
/// held back, so the player presses what the step points at. The tutorial places the root on its target and
/// sizes the rectangle through <see cref="MaskTutorial.SetSize"/>.
/// </summary>
public static class MaskTutorialTemplate
{
    public const string Path = "Tutorial/MaskTutorial";

    public const string FrameSprite = "Tutorial/MaskFrame";

    // Far enough to cover a zoomed board on the reference canvas from any highlight.
    private const float Reach = 6000f;
    private const float FrameOutset = 16f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterAsset(FrameSprite, static () => FrameArt());
        runtime.Resources.RegisterTemplate(Path, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Root("MaskTutorial").AnchorAt(0.5f, 0.5f).Size(0f, 0f);
        var tutorial = root.Add<MaskTutorial>();
        var blocker = root.Child("Blocker").AnchorAt(0.5f, 0.5f).Size(2f * Reach, 2f * Reach).Add<UIGraphicsRaycastClipRect>();

        var mask = root.Child("Mask").AnchorAt(0.5f, 0.5f).Size(300f, 200f);
        mask.Child("DimTop").Anchors(0f, 1f, 1f, 1f).Offsets(-Reach, 0f, -Reach, -Reach).Image(Theme.Colors.Scrim);
        mask.Child("DimBottom").Anchors(0f, 0f, 1f, 0f).Offsets(-Reach, -Reach, -Reach, 0f).Image(Theme.Colors.Scrim);
        mask.Child("DimLeft").Anchors(0f, 0f, 0f, 1f).Offsets(-Reach, 0f, 0f, 0f).Image(Theme.Colors.Scrim);
        mask.Child("DimRight").Anchors(1f, 0f, 1f, 1f).Offsets(0f, 0f, -Reach, 0f).Image(Theme.Colors.Scrim);
        mask.Child("Frame").Stretch(-FrameOutset).Image(Theme.Colors.Accent, Resources.Load<Sprite>(FrameSprite), ImageType.Sliced);

        var panel = mask.Child("TextPanel").Anchors(0.5f, 1f, 0.5f, 1f).Pivot(0.5f, 0f).Size(880f, 240f).At(0f, Theme.Metrics.Margin).Panel(Theme.Panels.Popup);
        var text = panel.Child("TextTutorial").Stretch(Theme.Metrics.Gap * 1.5f).Label(string.Empty, Theme.TypeSize.Body, Theme.Panels.Popup.Text).Object.GetComponent<Label>()!;
        text.WordWrap = true;

        foreach (var graphic in mask.Object.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            // Touches go to the blocker, which lets the ones inside the highlight through.
            graphic.RaycastTarget = false;
        }

        blocker.ClipRect = mask.Rect;
        tutorial.Mask = mask.Rect;
        tutorial.TextTutorial = text;
        tutorial.TextPanel = panel.Rect;
        return root;
    }

    // A white rounded ring (tinted amber by the image) with a soft halo, drawn sliced around the highlight.
    private static Sprite FrameArt()
    {
        const int size = 128;
        var ring = new RoundedRectShape(new Rect(4f, 4f, size - 8f, size - 8f), 24f);
        var recipe = new LayeredRecipe(
            new StrokeLayer(ring, 16f, new Color(1f, 1f, 1f, 0.35f)),
            new StrokeLayer(ring, 8f, Color.White));
        return new Sprite(FrameSprite, size, size, recipe, new Vector4(30f, 30f, 30f, 30f));
    }
}
