using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>A text box of the theme: a dark rounded well, the typed text, and a faint hint while it is empty.</summary>
internal static class MenuInput
{
    public static InputField Build(UINode node, string hint, int textSize, InputContentType contentType)
    {
        node.Image(Theme.Colors.Sky, ThemeArt.Panel, ImageType.Sliced);
        var field = node.Add<InputField>();
        field.ContentType = contentType;
        field.TargetGraphic = node.Object.GetComponent<Image>();
        field.Placeholder = node.Child("Placeholder").Stretch(24f).Label(hint, textSize, Theme.Colors.TextMuted).Object.GetComponent<Label>();
        field.TextComponent = node.Child("Text").Stretch(24f).Label("", textSize, Theme.Colors.Text).Object.GetComponent<Label>();
        return field;
    }
}
