using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>The tutorial highlight: a rectangle that stays clear while the rest is dimmed, with the step's text beside it.</summary>
public sealed class MaskTutorial : Behaviour
{
    [Serialized]
    private RectTransform? _mask;

    [Serialized]
    private Label? _textTutorial;

    /// <summary>The highlight rectangle; set in the template.</summary>
    public RectTransform? Mask
    {
        get => _mask;
        set => _mask = value;
    }

    /// <summary>The tutorial text; set in the template.</summary>
    public Label? TextTutorial
    {
        get => _textTutorial;
        set => _textTutorial = value;
    }

    /// <summary>Sizes the highlight, in canvas units.</summary>
    public void SetSize(float width, float height) => _mask!.SetSize(new Vector2(width, height));

    public void SetTutorial(string text) => _textTutorial!.Text = text;
}
