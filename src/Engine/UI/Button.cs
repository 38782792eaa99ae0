namespace Engine;

/// <summary>A control that raises <see cref="OnClick"/> when tapped while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    [Serialized]
    private UIEvent _onClick = new();

    /// <summary>Its listeners run in the order they were added.</summary>
    public UIEvent OnClick => _onClick;

    /// <summary>Clicks the button from code, as a tap would: nothing happens while it is inactive or not interactable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            _onClick.Invoke();
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Click();
}
