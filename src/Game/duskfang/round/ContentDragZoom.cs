using System.Numerics;
using Engine;

namespace Game.Duskfang;

/// <summary>
/// Lets the player move the board with one finger and zoom it with two. After every step the board is brought
/// back within a circle around where it started, whose radius grows with the zoom, so it can never be lost off
/// screen. Sits on the board's rectangle.
/// </summary>
public sealed class ContentDragZoom : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float minZoom = 0.25f;

    public float maxZoom = 1.5f;

    /// <summary>Zoom change per screen pixel of change in the distance between the fingers.</summary>
    public float zoomSpeed = 0.001f;

    public float dragSpeed = 1f;

    /// <summary>Radius, at zoom 1, of the circle the board may move in (canvas units).</summary>
    public float maxMoveRange = 500f;

    /// <summary>The largest zoom change per pinch step; times <see cref="maxMoveRange"/>, the longest drag step.</summary>
    public float maxDeltaPerFrame = 0.1f;

    public RectTransform? rectTransform;

    public Vector2 lastMousePosition;

    public float currentZoom = 1f;

    public Vector2 initialScale;

    /// <summary>The centre of the movement circle.</summary>
    public Vector2 initialPosition;

    /// <summary>The finger distance at the last pinch step that changed the zoom.</summary>
    public float initialDistance;

    /// <summary>While set, one-finger drags are ignored.</summary>
    public bool isPinching;

    public Vector2 initialScreenCenterPoint;

    public Vector2 initialContentScreenPosition;

    /// <summary>Where the board stood when the pinch began: it stays there while it scales.</summary>
    public Vector2 initialContentLocalPosition;

    private Tween _animationSequence;

    private RectTransform Board => rectTransform!;

    /// <summary>Back to the starting scale and place at zoom 1, at once; a running level-end animation goes on.</summary>
    public void ResetTransform()
    {
        Board.LocalScale = new Vector3(initialScale.X, initialScale.Y, 0f);
        Board.AnchoredPosition = initialPosition;
        currentZoom = 1f;
    }

    /// <summary>Moves the board aside and scales it when a level is won; the zoom becomes the scale at the end.</summary>
    public void SetTransformAnimation(float positionY, float scale, float timeAnim)
    {
        _animationSequence.Kill();
        var baseScale = initialScale.X;
        _animationSequence = Tweens.Sequence()
            .Append(Board.TweenAnchoredPosition(new Vector2(0f, positionY), timeAnim).WithEase(Ease.OutQuad))
            .Join(Board.TweenLocalScale(new Vector3(scale * baseScale, scale * baseScale, baseScale), timeAnim).WithEase(Ease.OutQuad))
            .OnComplete(() =>
            {
                currentZoom = scale;
                ClampPosition();
                _animationSequence = default;
            });
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!isPinching)
        {
            lastMousePosition = eventData.Position;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (isPinching)
        {
            return;
        }

        var step = Shortened(eventData.Position - lastMousePosition, maxMoveRange * maxDeltaPerFrame);
        Board.AnchoredPosition += step * dragSpeed;
        ClampPosition();
        lastMousePosition = eventData.Position;
    }

    public void OnEndDrag(PointerEventData eventData) => ClampPosition();

    protected override void Awake()
    {
        rectTransform = (RectTransform)Transform;
        initialScale = new Vector2(rectTransform.LocalScale.X, rectTransform.LocalScale.Y);
        initialPosition = rectTransform.AnchoredPosition;
    }

    protected override void Update()
    {
        if (Input.TouchCount != 2)
        {
            return;
        }

        var first = Input.GetTouch(0);
        var second = Input.GetTouch(1);
        if (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
        {
            BeginPinch(first.Position, second.Position);
        }
        else if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
        {
            ZoomStep(Vector2.Distance(first.Position, second.Position));
        }
        else if (first.Phase == TouchPhase.Ended || second.Phase == TouchPhase.Ended)
        {
            EndPinch();
        }
    }

    protected override void OnDestroy() => _animationSequence.Kill();

    private static Vector2 Shortened(Vector2 offset, float longest) =>
        offset.LengthSquared() > longest * longest ? Vector2.Normalize(offset) * longest : offset;

    private void BeginPinch(Vector2 first, Vector2 second)
    {
        isPinching = true;
        initialDistance = Vector2.Distance(first, second);
        initialScreenCenterPoint = (first + second) * 0.5f;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        initialContentScreenPosition = RectTransformUtility.WorldToScreenPoint(canvas?.EventCamera, Board.Position);
        initialContentLocalPosition = Board.AnchoredPosition;
    }

    private void ZoomStep(float distance)
    {
        var change = Math.Clamp((distance - initialDistance) * zoomSpeed, -maxDeltaPerFrame, maxDeltaPerFrame);
        var zoom = Math.Clamp(currentZoom + change, minZoom, maxZoom);
        if (zoom == currentZoom)
        {
            return;
        }

        currentZoom = zoom;
        Board.LocalScale = new Vector3(zoom * initialScale.X, zoom * initialScale.Y, 0f);
        Board.AnchoredPosition = initialContentLocalPosition;
        initialDistance = distance;
        ClampPosition();
    }

    private void EndPinch()
    {
        isPinching = false;
        initialScreenCenterPoint = Vector2.Zero;
        initialContentScreenPosition = Vector2.Zero;
        initialContentLocalPosition = Vector2.Zero;
    }

    private void ClampPosition()
    {
        var offset = Board.AnchoredPosition - initialPosition;
        Board.AnchoredPosition = initialPosition + Shortened(offset, maxMoveRange * currentZoom);
    }
}
