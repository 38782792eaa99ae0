using Engine;
using Game.Framework;

namespace Game.Pebblekit;

/// <summary>
/// The kit's screen base: it can lift its own canvas above other screens, and it has four transition hooks
/// (show, hide, fade out, fade in). The base hooks are empty and raise nothing; a screen that overrides one raises
/// its started callback, plays its animation and hands the finished callback, read then, to the animation.
/// </summary>
public abstract partial class FlexibleUIController : UIController, ILayerHandler, IShowHandler, IHideHandler, IFadeHandler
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
}
