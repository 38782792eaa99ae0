using Engine;
using Game.Framework;

namespace Game.Pebblekit;

// The picture, the sorting layer and the hide, which no opener uses.
public sealed partial class ConfirmUI
{
    public void SetImage(Sprite? sprite)
    {
        if (_image.Exists())
        {
            _image.OverrideSprite = sprite;
        }
    }

    /// <summary>Lifts the popup's own canvas onto a sorting layer, keeping its order.</summary>
    public void SetLayer(string layer)
    {
        if (Canvas.Exists())
        {
            Canvas.OverrideSorting = true;
            Canvas.SortingLayerName = layer;
        }
    }

    public override void Hide()
    {
        // The hide works through the screen's canvas group; a popup without one comes from a faulty template,
        // which is reported rather than patched over.
        if (GetComponent<CanvasGroup>() is null)
        {
            Log.Error($"[ConfirmUI] '{SceneObject.Name}' has no canvas group, so it cannot hide; the hide is skipped.");
            return;
        }

        onHideStarted?.Invoke();
        UIAnimUtils.PlayHidePopUpAnim(Transform, onHideFinished);
    }
}
