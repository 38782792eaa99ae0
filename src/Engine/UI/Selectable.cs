namespace Engine;

/// <summary>The colours a selectable tints its target graphic with, by state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float ColorMultiplier = 1f)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// The base of the controls a player presses (buttons, sliders, scrollbars, input fields): interactable or not
/// (also through the canvas groups above it), and tinting its target graphic by state: normal, highlighted
/// under the pointer, pressed, disabled.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [Serialized]
    private bool _interactable = true;

    [Serialized]
    private Graphic? _targetGraphic;

    [Serialized]
    private ColorBlock _colors = ColorBlock.Default;

    [Serialized]
    private bool _tintEnabled = true;

    private bool _pointerInside;
    private bool _pointerDown;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by state; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            ApplyTint();
        }
    }

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            ApplyTint();
        }
    }

    /// <summary>Whether the state tints the target graphic at all.</summary>
    public bool TintEnabled
    {
        get => _tintEnabled;
        set
        {
            _tintEnabled = value;
            ApplyTint();
        }
    }

    public SelectionState State => !IsInteractable() ? SelectionState.Disabled
        : _pointerDown ? SelectionState.Pressed
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable itself and under no canvas group that switched interaction off.</summary>
    public bool IsInteractable() => _interactable && GroupState.Of(Transform).Interactable;

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            _pointerDown = true;
            ApplyTint();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        var target = TargetGraphic;
        if (!target.Exists())
        {
            return;
        }

        if (!_tintEnabled)
        {
            target.Tint = Color.White;
            return;
        }

        var c = State switch
        {
            SelectionState.Disabled => _colors.Disabled,
            SelectionState.Pressed => _colors.Pressed,
            SelectionState.Highlighted => _colors.Highlighted,
            _ => _colors.Normal,
        };
        var k = _colors.ColorMultiplier;
        target.Tint = new Color(c.R * k, c.G * k, c.B * k, c.A * k);
    }
}
