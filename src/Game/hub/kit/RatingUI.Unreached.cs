using Game.Framework;

namespace Game.Pebblekit;

// The hide, which the prompt's manager does not use: it releases the popup.
public sealed partial class RatingUI
{
    public override void Hide()
    {
        onHideStarted?.Invoke();
        UIAnimUtils.PlayHidePopUpAnim(Transform, onHideFinished);
    }
}
