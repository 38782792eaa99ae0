using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>Pieces the menu templates share: the dusk backdrop, round icon buttons, pill buttons and decorations that let taps through.</summary>
internal static class MenuNodes
{
    /// <summary>The colour of the ground under the village, darker than the night sky.</summary>
    public static readonly Color Ground = Color.Lerp(Theme.Colors.Sky, Color.Black, 0.25f);

    /// <summary>What a page keeps free at its bottom for the tab bar lifted over the banner.</summary>
    public const float LiftedTabBarClearance = 360f;

    /// <summary>The night sky with its stars, filling the node.</summary>
    public static void Backdrop(UINode root)
    {
        root.Child("Sky").Stretch().Image(Color.White, MenuArt.Load(MenuArt.Sky));
        Decor(root.Child("Stars").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 900f).Image(Color.White, MenuArt.Load(MenuArt.Stars)));
    }

    /// <summary>
    /// The part of a page that holds its controls, across the page's top; it shrinks to fit a page too short to
    /// hold it above the bottom clearance.
    /// </summary>
    public static UINode PageBody(UINode root, float contentHeight, float bottomClearance)
    {
        var body = root.Child("Body").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, contentHeight);
        var fit = body.Add<FitToPage>();
        fit.ContentHeight = contentHeight;
        fit.BottomClearance = bottomClearance;
        return body;
    }

    /// <summary>An image that only decorates: taps fall through it to what lies behind.</summary>
    public static UINode Decor(UINode node)
    {
        foreach (var graphic in node.Object.GetComponents<Graphic>())
        {
            graphic.RaycastTarget = false;
        }

        return node;
    }

    /// <summary>A sprite tinted with a colour, as a decoration.</summary>
    public static UINode Icon(UINode parent, string name, string sprite, Color color, float size) =>
        Decor(parent.Child(name).AnchorAt(0.5f, 0.5f).Size(size, size).Image(color, MenuArt.Load(sprite)));

    /// <summary>Makes the node's image a button that runs the action, with the press animation.</summary>
    public static Button Press(UINode node, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var button = node.Add<Button>();
        button.TargetGraphic = node.Object.GetComponent<Image>();
        button.OnClick.AddListener(action);
        return button;
    }

    /// <summary>A round plum button with a white icon.</summary>
    public static UINode RoundButton(UINode parent, string name, string icon, float size, Action action)
    {
        var node = parent.Child(name).Size(size, size).Image(Theme.Colors.PanelRaised, MenuArt.Load(MenuArt.Round));
        Icon(node, "Icon", icon, Theme.Colors.Text, size * 0.56f);
        Press(node, action);
        return node;
    }

    /// <summary>A pill button of a style with a label of any size; its name and label are children named "Label".</summary>
    public static UINode PillButton(UINode parent, string name, ButtonStyle style, string text, int labelSize, Action action)
    {
        ArgumentNullException.ThrowIfNull(style);
        var node = parent.Child(name).Image(style.Face, ThemeArt.Button, ImageType.Sliced);
        node.Child("Label").Stretch(12f).Label(text, labelSize, style.Label);
        Press(node, action);
        return node;
    }
}
