using Engine;
using Game.Framework;

namespace Game.Pebblekit;

/// <summary>
/// The kit's generic popup: a title, a text, an OK button with its own text, and a picture. OK and cancel raise
/// the opener's actions; the back key counts as cancel while the popup is the last shown screen of its layer.
/// </summary>
public sealed partial class ConfirmUI : FlexibleUIController, IScreen
{
    /// <summary>The generic popup with OK and cancel; the thank-you popup of the rating prompt is another template of this screen.</summary>
    public static string Path => "Pebblekit/ConfirmUI";

    public Action? onOKPressed;

    public Action? onCancelPressed;

    [Serialized]
    internal Label? _title;

    [Serialized]
    internal Label? _text;

    [Serialized]
    internal Label? _buttonText;

    [Serialized]
    internal Image? _image;

    /// <summary>Sets each label whose text is given (an empty one keeps the template's), then gives every button its press animation.</summary>
    public void Setup(string? title, string? text, string? buttonText)
    {
        if (!string.IsNullOrEmpty(title))
        {
            SetTitle(title);
        }

        if (!string.IsNullOrEmpty(text))
        {
            SetText(text);
        }

        if (!string.IsNullOrEmpty(buttonText))
        {
            SetButtonText(buttonText);
        }

        UIAnimUtils.AssignAnimForChildButtons(Transform);
    }

    public void SetTitle(string title) => SetLabel(_title, title);

    public void SetText(string text) => SetLabel(_text, text);

    public void SetButtonText(string buttonText) => SetLabel(_buttonText, buttonText);

    public override void Show()
    {
        onShowStarted?.Invoke();
        UIAnimUtils.PlayShowPopUpAnim(Transform, onShowFinished);
    }

    public void OnOKPressed() => onOKPressed?.Invoke();

    public void OnCancelPressed() => onCancelPressed?.Invoke();

    protected override void OnBack()
    {
        if (UIManager.Instance!.IsActiveOnTop(this))
        {
            onCancelPressed?.Invoke();
        }
    }

    private static void SetLabel(Label? label, string text)
    {
        if (label.Exists())
        {
            label.Text = text;
        }
    }
}
