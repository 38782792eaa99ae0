using Engine;

namespace Game.Framework;

/// <summary>The event of <see cref="SliderDrag"/>: it carries the slider's value.</summary>
[Serializable]
public sealed class EndSliderDragEventHandler : UIEvent<float>
{
}

/// <summary>Reports a slider's value once, when the pointer that moved it is released. It sits beside the slider.</summary>
public sealed class SliderDrag : Behaviour, IPointerUpHandler
{
    /// <summary>Raised on pointer up with the slider's value; its listeners are set in the template.</summary>
    public EndSliderDragEventHandler? EndDrag = new();

    public void OnPointerUp(PointerEventData eventData)
    {
        if (EndDrag is null)
        {
            return;
        }

        if (GetComponent<Slider>() is not { } slider)
        {
            Log.Error($"[SliderDrag] '{SceneObject.Name}' has no slider to report.");
            return;
        }

        EndDrag.Invoke(slider.Value);
    }
}
