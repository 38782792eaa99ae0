using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Keeps the portrait reference canvas whole on any window: it follows the width of a tall window and the height of a wide one.</summary>
internal sealed class FitPortrait : Behaviour
{
    public CanvasScaler? Scaler;

    protected override void Update()
    {
        if (Scaler.Exists())
        {
            var wide = Screen.Width * Scaler!.ReferenceResolution.Y > Screen.Height * Scaler.ReferenceResolution.X;
            Scaler.MatchWidthOrHeight = wide ? 1f : 0f;
        }
    }
}

/// <summary>Lays its rectangle over the screen's safe area, so what it holds stays clear of notches.</summary>
internal sealed class SafeAreaFitter : Behaviour
{
    protected override void Update()
    {
        var area = Screen.SafeArea;
        var rect = this.Rect()!;
        rect.SetLayout(
            new Vector2(area.XMin / Screen.Width, area.YMin / Screen.Height),
            new Vector2(area.XMax / Screen.Width, area.YMax / Screen.Height),
            Vector2.Zero,
            Vector2.Zero);
    }
}

/// <summary>Shrinks the reference-sized content to fit what its parent leaves (the safe area), keeping it whole and centred.</summary>
internal sealed class FitContent : Behaviour
{
    public Vector2 ReferenceSize = new(1080, 1920);

    protected override void Update()
    {
        if (Transform.Parent is not RectTransform parent)
        {
            return;
        }

        var room = parent.Rect.Size;
        var scale = MathF.Min(1f, MathF.Min(room.X / ReferenceSize.X, room.Y / ReferenceSize.Y));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}

/// <summary>A card that turns over when tapped (or keeps turning, to show the squash of a turn), showing its back halfway.</summary>
internal sealed class TurningCard : Behaviour, IPointerClickHandler
{
    private const float DegreesPerSecond = 450f;

    public SceneObject? Front;
    public SceneObject? Back;
    public bool KeepsTurning;
    public bool FaceDown;
    public float Angle;

    private float _target;

    protected override void Start()
    {
        _target = Angle;
        Show();
    }

    public void OnPointerClick(PointerEventData eventData) => _target += 180f;

    protected override void Update()
    {
        var step = DegreesPerSecond * Engine.Time.DeltaTime;
        Angle = KeepsTurning ? Angle + (step / 6f) : MathF.Min(_target, Angle + step);
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = Angle };
        Show();
    }

    private void Show()
    {
        var turned = MathF.Cos(Angle * Mathf.Deg2Rad) < 0f;
        var backShows = FaceDown != turned;
        Front?.SetActive(!backShows);
        Back?.SetActive(backShows);
    }
}

/// <summary>Text that drifts upwards through a masked window and follows the wheel.</summary>
internal sealed class DriftingText : Behaviour, IScrollHandler
{
    public float Speed = 30f;
    public float Span = 150f;

    private float _offset;

    public void OnScroll(PointerEventData eventData) => _offset -= eventData.ScrollDelta.Y * 20f;

    protected override void Update()
    {
        _offset += Speed * Engine.Time.DeltaTime;
        var rect = this.Rect()!;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = ((_offset % Span) + Span) % Span };
    }
}

/// <summary>The Day and Night claim: the chosen button shines, the other dims.</summary>
internal sealed class ClaimToggle : Behaviour
{
    public Image? Day;
    public Image? Night;
    public bool NightClaimed;

    protected override void Update()
    {
        if (Day.Exists() && Night.Exists())
        {
            Day!.Color = NightClaimed ? Color.White.WithAlpha(0.55f) : Color.White;
            Night!.Color = NightClaimed ? Color.White : Color.White.WithAlpha(0.55f);
        }
    }
}
