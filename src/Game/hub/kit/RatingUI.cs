using System.Collections;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Pebblekit;

/// <summary>
/// The rating popup: five stars, a send button and a close button. It pops in, then sweeps its stars on and off,
/// and only then lets touches through its raycaster; the send button waits for the first star.
/// </summary>
public sealed partial class RatingUI : FlexibleUIController, IScreen
{
    public static string Path => "Pebblekit/RatingUI";

    /// <summary>The filled star, a child of each star button.</summary>
    public const string StarIcon = "Icon";

    private const float SweepDelay = 0.25f;
    private const float SweepStep = 0.1f;

    public Action? onCancelPressed;

    public Action? onOKPressed;

    public Action<int>? onStarPressed;

    [Serialized]
    internal Button[] _stars = [];

    [Serialized]
    internal Button? _sendButton;

    [Serialized]
    internal Sprite? _spriteButtonEnabled;

    [Serialized]
    internal Sprite? _spriteButtonDisabled;

    /// <summary>Send off, touches refused, every star empty, and the press animation on every button.</summary>
    public void Setup()
    {
        SetActiveSendButton(false);
        SetTouchable(false);
        foreach (var star in _stars)
        {
            SetStarFilled(star, false);
        }

        UIAnimUtils.AssignAnimForChildButtons(Transform);
    }

    /// <summary>Pops in, then sweeps the stars; <see cref="FlexibleUIController.onShowFinished"/> (as it is now) comes at the end of the sweep.</summary>
    public override void Show()
    {
        onShowStarted?.Invoke();
        var finished = onShowFinished;
        UIAnimUtils.PlayShowPopUpAnim(Transform, () => StartRoutine(AppearProcess(finished)));
    }

    /// <summary>Fills the stars up to and including the index and empties the rest.</summary>
    public void Rate(int index)
    {
        for (var i = 0; i < _stars.Length; i++)
        {
            SetStarFilled(_stars[i], i <= index);
        }
    }

    public void SetActiveSendButton(bool active)
    {
        if (!_sendButton.Exists())
        {
            return;
        }

        _sendButton.Enabled = active;
        if (_sendButton.GetComponent<Image>() is { } face)
        {
            face.OverrideSprite = active ? _spriteButtonEnabled : _spriteButtonDisabled;
        }
    }

    public void OnCancelPressed()
    {
        AudioManager.Instance!.PlaySfxTapButton();
        onCancelPressed?.Invoke();
    }

    public void OnOKPressed()
    {
        AudioManager.Instance!.PlaySfxTapButton();
        onOKPressed?.Invoke();
    }

    public void OnStarPressed(int index)
    {
        AudioManager.Instance!.PlaySfxTapButton();
        onStarPressed?.Invoke(index);
    }

    private IEnumerator AppearProcess(Action? finished)
    {
        yield return Yielders.Get(SweepDelay);
        for (var i = 0; i < _stars.Length; i++)
        {
            SetStarFilled(_stars[i], true);
            yield return Yielders.Get(SweepStep);
        }

        for (var i = _stars.Length - 1; i >= 0; i--)
        {
            SetStarFilled(_stars[i], false);
            yield return Yielders.Get(SweepStep);
        }

        SetTouchable(true);
        finished?.Invoke();
    }

    private void SetTouchable(bool touchable)
    {
        if (GetComponent<GraphicRaycaster>() is { } raycaster)
        {
            raycaster.Enabled = touchable;
        }
    }

    private static void SetStarFilled(Button star, bool filled) => star.Transform.Find(StarIcon)?.SceneObject.SetActive(filled);
}
