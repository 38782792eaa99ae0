using Engine;

namespace Game.Duskfang;

public sealed partial class Card
{
    private static readonly Color ShakeTint = new(1f, 0.5f, 0.5f, 1f);

    /// <summary>A reddened shake of the card's place, then its colour back as it was when the shake began.</summary>
    private void ShakeCardPositionAnimation()
    {
        _currentSequence.Kill();
        var image = SceneObject.GetComponent<Image>();
        var tinted = image.Exists();
        var colour = tinted ? image!.Color : Color.White;
        _currentSequence = Tweens.Sequence();
        if (tinted)
        {
            _currentSequence.Append(image!.TweenColor(ShakeTint, 0.1f));
        }

        _currentSequence.Append(Transform.TweenShakePosition(0.4f, 20f, 12f, 70f, snapping: false, fadeOut: false));
        if (tinted)
        {
            _currentSequence.Append(image!.TweenColor(colour, 0.15f));
        }
    }
}
