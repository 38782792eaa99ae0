namespace Engine;

public enum InputContentType
{
    Standard,

    /// <summary>Digits, with a minus sign first.</summary>
    IntegerNumber,
}

/// <summary>
/// A text box the player types into. A tap focuses it; typed characters go in up to the character limit; '\b'
/// deletes; Enter, or a tap elsewhere, ends the edit and raises <see cref="OnEndEdit"/> with the text.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    [Serialized]
    private string _text = "";

    [Serialized]
    private int _characterLimit;

    [Serialized]
    private InputContentType _contentType;

    [Serialized]
    private Label? _textComponent;

    [Serialized]
    private Graphic? _placeholder;

    [Serialized]
    private UIEvent<string> _onValueChanged = new();

    [Serialized]
    private UIEvent<string> _onEndEdit = new();

    public string Text
    {
        get => _text;
        set
        {
            var limited = Limit(value ?? "");
            if (limited == _text)
            {
                return;
            }

            _text = limited;
            ShowText();
            _onValueChanged.Invoke(_text);
        }
    }

    /// <summary>The most characters the text may have; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            _text = Limit(_text);
            ShowText();
        }
    }

    public InputContentType ContentType
    {
        get => _contentType;
        set => _contentType = value;
    }

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            ShowText();
        }
    }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    public UIEvent<string> OnValueChanged => _onValueChanged;

    public UIEvent<string> OnEndEdit => _onEndEdit;

    public bool IsFocused { get; private set; }

    public void SetTextWithoutNotify(string text)
    {
        _text = Limit(text ?? "");
        ShowText();
    }

    /// <summary>Starts editing, as a tap does.</summary>
    public void ActivateInputField()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsFocused = true;
        }
    }

    /// <summary>Ends editing and raises the end-of-edit event (only when it was editing).</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        _onEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public void OnDeselect(BaseEventData eventData) => DeactivateInputField();

    /// <summary>Applies typed text while focused: characters, '\b' to delete, '\n' to finish.</summary>
    public void Type(string typed)
    {
        ArgumentNullException.ThrowIfNull(typed);
        if (!IsFocused)
        {
            return;
        }

        var text = _text;
        foreach (var c in typed)
        {
            switch (c)
            {
                case '\b':
                    text = text.Length > 0 ? text[..^1] : text;
                    break;
                case '\n' or '\r':
                    Text = text;
                    DeactivateInputField();
                    return;
                default:
                    if (Accepts(text, c) && (_characterLimit == 0 || text.Length < _characterLimit))
                    {
                        text += c;
                    }

                    break;
            }
        }

        Text = text;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    private bool Accepts(string text, char c) => _contentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0),
        _ => !char.IsControl(c),
    };

    private string Limit(string text) => _characterLimit > 0 && text.Length > _characterLimit ? text[.._characterLimit] : text;

    private void ShowText()
    {
        if (_textComponent.Exists())
        {
            _textComponent.Text = _text;
        }

        if (_placeholder.Exists())
        {
            _placeholder.SceneObject.SetActive(_text.Length == 0);
        }
    }
}
