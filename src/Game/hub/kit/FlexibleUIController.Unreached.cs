using Engine;

namespace Game.Pebblekit;

// The layer control and the transition entry points, which the kit's own screens do not call.
public abstract partial class FlexibleUIController
{
    /// <summary>Moves the screen's own canvas to a sorting layer; an order below 0 keeps the current one.
    /// The canvas is looked up now, so one added since creation counts; without one nothing changes.</summary>
    public void ChangeLayer(string layer, int sortingOrder)
    {
        if (GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        canvas.OverrideSorting = true;
        canvas.SortingLayerName = layer;
        SetOrder(canvas, sortingOrder);
    }

    /// <summary>Changes only the order within the canvas's sorting layer; an order below 0 keeps it.</summary>
    public void ChangeSortingOrder(int sortingOrder)
    {
        if (GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        canvas.OverrideSorting = true;
        SetOrder(canvas, sortingOrder);
    }

    public void DoShow() => Show();

    public void DoHide() => Hide();

    public void DoFadeOut() => FadeOut();

    public void DoFadeIn() => FadeIn();

    private static void SetOrder(Canvas canvas, int sortingOrder)
    {
        if (sortingOrder >= 0)
        {
            canvas.SortingOrder = sortingOrder;
        }
    }
}
