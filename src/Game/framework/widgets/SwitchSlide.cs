using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// Slides a switch's knob across when its <see cref="Toggle"/> flips, instead of letting it jump: the face now
/// shown starts its knob where the other face had it and eases it home. The state the switch first shows is
/// taken as it stands.
/// </summary>
public sealed class SwitchSlide : Behaviour
{
    public const float Seconds = 0.15f;

    [field: Serialized]
    public Toggle? Toggle { get; set; }

    /// <summary>The knob of the face shown while on, and of the face shown while off; set in the template.</summary>
    [field: Serialized]
    public RectTransform? KnobOn { get; set; }

    [field: Serialized]
    public RectTransform? KnobOff { get; set; }

    private bool? _shown;
    private Vector2 _restOn;
    private Vector2 _restOff;
    private Tween _slide;

    /// <summary>Puts a slide on a switch whose faces each hold a child named "Knob".</summary>
    public static SwitchSlide Attach(Toggle toggle, SceneObject on, SceneObject off)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        ArgumentNullException.ThrowIfNull(on);
        ArgumentNullException.ThrowIfNull(off);
        var slide = toggle.SceneObject.AddComponent<SwitchSlide>();
        slide.Toggle = toggle;
        slide.KnobOn = (RectTransform?)on.Transform.Find("Knob");
        slide.KnobOff = (RectTransform?)off.Transform.Find("Knob");
        return slide;
    }

    protected override void Awake()
    {
        _restOn = KnobOn?.AnchoredPosition ?? Vector2.Zero;
        _restOff = KnobOff?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void Update()
    {
        if (!Toggle.Exists() || !KnobOn.Exists() || !KnobOff.Exists() || _shown == Toggle.IsOn)
        {
            return;
        }

        var first = _shown is null;
        _shown = Toggle.IsOn;
        _slide.Kill();
        KnobOn.AnchoredPosition = _restOn;
        KnobOff.AnchoredPosition = _restOff;
        if (first)
        {
            return;
        }

        var (knob, rest, other) = Toggle.IsOn ? (KnobOn, _restOn, KnobOff) : (KnobOff, _restOff, KnobOn);
        var face = knob.Parent!;
        var from = face.InverseTransformPoint(other.Position) - face.InverseTransformPoint(knob.Position);
        knob.AnchoredPosition = rest + new Vector2(from.X, 0f);
        _slide = knob.TweenAnchoredPosition(rest, Seconds).WithEase(Ease.OutQuad);
    }

    protected override void OnDestroy() => _slide.Kill();
}
