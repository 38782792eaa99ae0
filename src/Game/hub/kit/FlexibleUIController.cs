using Engine;
using Game.Framework;

namespace Game.Pebblekit;

/// <summary>
/// The kit's screen base: it can lift its own canvas above other screens, and it has four transition hooks
/// (show, hide, fade out, fade in). The base hooks are empty and raise nothing; a screen that overrides one raises
/// its started callback, plays its animation and hands the finished callback, read then, to the animation.
/// </summary>
public abstract class FlexibleUIController : UIController, ILayerHandler, IShowHandler, IHideHandler, IFadeHandler
{
    private Canvas? _canvas;
    private Action? _onShowStarted;
    private Action? _onShowFinished;
    private Action? _onHideStarted;
    private Action? _onHideFinished;
    private Action? _onFadeOutStarted;
    private Action? _onFadeOutFinished;
    private Action? _onFadeInStarted;
    private Action? _onFadeInFinished;

    /// <summary>The canvas found on the screen's own object when the component was created, if any.</summary>
    public Canvas? Canvas => _canvas;

    public Action? onShowStarted { get => _onShowStarted; set => _onShowStarted = value; }

    public Action? onShowFinished { get => _onShowFinished; set => _onShowFinished = value; }

    public Action? onHideStarted { get => _onHideStarted; set => _onHideStarted = value; }

    public Action? onHideFinished { get => _onHideFinished; set => _onHideFinished = value; }

    public Action? onFadeOutStarted { get => _onFadeOutStarted; set => _onFadeOutStarted = value; }

    public Action? onFadeOutFinished { get => _onFadeOutFinished; set => _onFadeOutFinished = value; }

    public Action? onFadeInStarted { get => _onFadeInStarted; set => _onFadeInStarted = value; }

    public Action? onFadeInFinished { get => _onFadeInFinished; set => _onFadeInFinished = value; }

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

    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    public virtual void FadeOut()
    {
    }

    public virtual void FadeIn()
    {
    }

    protected override void Awake() => _canvas = GetComponent<Canvas>();

    private static void SetOrder(Canvas canvas, int sortingOrder)
    {
        if (sortingOrder >= 0)
        {
            canvas.SortingOrder = sortingOrder;
        }
    }
}
