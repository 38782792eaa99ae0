using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Pebblekit;

/// <summary>One icon slot of the item-collecting effect: the icon, its amount label and its glow. It pops up
/// where it is placed and flies to a target, which it punches as it lands; then it destroys its own object.</summary>
public sealed partial class ItemUI : Behaviour
{
    private const float AppearTime = 0.1f;
    private const float AppearPunchTime = 0.1f;
    private const int AppearVibrato = 8;
    private const float FlyTime = 0.5f;
    private const float LandingPunchTime = 0.25f;
    private const int LandingVibrato = 10;
    private const float Elasticity = 1f;

    private static readonly Vector3 AppearPunch = new(0.5f, 0.5f, 0f);
    private static readonly Vector3 LandingPunch = new(0.25f, 0.25f, 0f);

    [Serialized]
    internal Image? _iconImage;

    [Serialized]
    internal Label? _amountText;

    [Serialized]
    internal SceneObject? _glowObject;

    private Item? _item;

    private Tween _appear;

    public Image? IconImage => _iconImage;

    public Item? Item => _item;

    /// <summary>Shows the item's quantity in the format; the icon keeps the template's sprite.</summary>
    public void Setup(Item item, string amountTextFormat)
    {
        _item = item;
        SetAmount(item, amountTextFormat);
    }

    public void SetActiveGlowObject(bool active)
    {
        if (_glowObject.Exists())
        {
            _glowObject.SetActive(active);
        }
    }

    /// <summary>Pops the icon up from nothing at a world position, then shows its glow and amount.</summary>
    public void AppearAt(Vector2 position)
    {
        StopAnimations();
        Transform.LocalScale = Vector3.Zero;
        Transform.Position = new Vector3(position, 0f);
        _appear = Tweens.Sequence().WithTarget(Transform)
            .Append(Transform.TweenLocalScale(1f, AppearTime))
            .Append(Transform.TweenPunchScale(AppearPunch, AppearPunchTime, AppearVibrato, Elasticity))
            .AppendCallback(ShowDetails);
    }

    /// <summary>Flies to where the target is now, lands on it with a punch, tells the callback and destroys this slot.</summary>
    public void FlyToTarget(Transform? target, float finalScale, Action<Item>? onReached) =>
        StartRoutine(Fly(target, finalScale, onReached));

    protected override void OnDestroy() => _appear.Kill();

    private IEnumerator Fly(Transform? target, float finalScale, Action<Item>? onReached)
    {
        SetDetailsActive(false);
        StopAnimations();
        var landing = target.Exists() ? target.Position : Transform.Position;
        Transform.TweenPosition(landing, FlyTime).WithEase(Ease.InCubic);
        Transform.TweenLocalScale(finalScale, FlyTime);
        yield return Yielders.Get(FlyTime);

        // Routines resume before tweens advance, so the flight is a frame short here; it lands where it aimed.
        Transform.KillTweens(complete: true);
        if (_iconImage.Exists())
        {
            _iconImage.SceneObject.SetActive(false);
        }

        // A target destroyed on the way gets no punch, but the landing still counts, or the effect never ends.
        if (target.Exists())
        {
            target.KillTweens();
            target.TweenPunchScale(LandingPunch, LandingPunchTime, LandingVibrato, Elasticity);
        }

        if (_item is not null)
        {
            onReached?.Invoke(_item);
        }

        Scene.Destroy(SceneObject);
    }

    private void StopAnimations()
    {
        _appear.Kill();
        Transform.KillTweens();
    }

    private void ShowDetails() => SetDetailsActive(true);

    private void SetDetailsActive(bool active)
    {
        SetActiveGlowObject(active);
        if (_amountText.Exists())
        {
            _amountText.SceneObject.SetActive(active);
        }
    }

    private void SetAmount(Item item, string format)
    {
        if (_amountText.Exists())
        {
            _amountText.Text = string.Format(CultureInfo.CurrentCulture, format, item.Quantity);
        }
    }
}
