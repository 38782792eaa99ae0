using System.Numerics;

namespace Engine;

/// <summary>
/// Pages side by side, one per active child of the content, each as wide as the view. A swipe past a share of
/// the page's width, or a quick flick, moves one page; otherwise the view snaps back. <see cref="OnPageChanged"/>
/// runs only when the page really changes, by a swipe or by code; setting the page it shows, or one that does
/// not exist, does nothing.
/// </summary>
public class PagedView : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [Serialized]
    private RectTransform? _content;

    [Serialized]
    private int _currentPage;

    [Serialized]
    private float _swipeShare = 0.2f;

    [Serialized]
    private float _flickSpeed = 800f;

    [Serialized]
    private float _snapTime = 0.1f;

    [Serialized]
    private UIEvent<int> _onPageChanged = new();

    private bool _dragging;
    private Vector2 _pointerStart;
    private float _contentStart;
    private float _snapVelocity;
    private float _dragSpeed;
    private float _lastDragX;
    private Vector2 _laidOutView;
    private int _laidOutPages = -1;

    /// <summary>The parent of the pages; its active children in order are the pages.</summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            _laidOutPages = -1;
        }
    }

    public int PageCount
    {
        get
        {
            if (_content is null)
            {
                return 0;
            }

            var n = 0;
            for (var i = 0; i < _content.ChildCount; i++)
            {
                if (_content.GetChild(i).SceneObject.ActiveSelf)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>The page shown (or being snapped to); setting it slides there.</summary>
    public int CurrentPage
    {
        get => _currentPage;
        set => GoToPage(value, animate: true);
    }

    /// <summary>The share of a page's width a swipe must cover to turn the page.</summary>
    public float SwipeShare
    {
        get => _swipeShare;
        set => _swipeShare = value;
    }

    /// <summary>A release faster than this (canvas units per second) turns the page however short the swipe.</summary>
    public float FlickSpeed
    {
        get => _flickSpeed;
        set => _flickSpeed = value;
    }

    public UIEvent<int> OnPageChanged => _onPageChanged;

    /// <summary>Goes to a page, sliding or at once. Out of range, or the page already shown: nothing happens.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        if (page < 0 || page >= PageCount || page == _currentPage)
        {
            return;
        }

        _currentPage = page;
        if (!animate)
        {
            LayOut(force: true);
            SnapNow();
        }

        _onPageChanged.Invoke(page);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => _snapVelocity = 0f;

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_content is null || Transform is not RectTransform view
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(view, eventData.PressPosition, eventData.PressEventCamera, out _pointerStart))
        {
            return;
        }

        LayOut(force: false);
        _dragging = true;
        _contentStart = _content.AnchoredPosition.X;
        _lastDragX = _contentStart;
        _dragSpeed = 0f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_dragging || _content is null || Transform is not RectTransform view
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(view, eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }

        var width = view.Rect.Width;
        var x = Math.Clamp(_contentStart + (local.X - _pointerStart.X), -((PageCount - 1) * width) - (width * 0.5f), width * 0.5f);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            _dragSpeed = Mathf.LerpUnclamped(_dragSpeed, (x - _lastDragX) / dt, 0.5f);
        }

        _lastDragX = x;
        _content.AnchoredPosition = _content.AnchoredPosition with { X = x };
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging || Transform is not RectTransform view)
        {
            return;
        }

        _dragging = false;
        var width = view.Rect.Width;
        var moved = _content!.AnchoredPosition.X - TargetX(_currentPage, width);
        var page = _currentPage;
        if (moved < -_swipeShare * width || _dragSpeed < -_flickSpeed)
        {
            page++;
        }
        else if (moved > _swipeShare * width || _dragSpeed > _flickSpeed)
        {
            page--;
        }

        GoToPage(Math.Clamp(page, 0, Math.Max(0, PageCount - 1)));
    }

    protected internal override void OnEnable()
    {
        LayOut(force: true);
        SnapNow();
    }

    protected internal override void LateUpdate()
    {
        if (_content is null || Transform is not RectTransform view)
        {
            return;
        }

        LayOut(force: false);
        if (_dragging)
        {
            return;
        }

        var target = TargetX(_currentPage, view.Rect.Width);
        var x = _content.AnchoredPosition.X;
        if (x != target)
        {
            _content.AnchoredPosition = _content.AnchoredPosition with
            {
                X = MathF.Abs(x - target) < 0.5f ? target : Damping.SmoothDamp(x, target, ref _snapVelocity, _snapTime, Time.UnscaledDeltaTime),
            };
        }
    }

    private static float TargetX(int page, float width) => -page * width;

    private void SnapNow()
    {
        if (_content is not null && Transform is RectTransform view)
        {
            _snapVelocity = 0f;
            _content.AnchoredPosition = _content.AnchoredPosition with { X = TargetX(_currentPage, view.Rect.Width) };
        }
    }

    /// <summary>Sizes the content to hold the pages in a row and places each page over the view.</summary>
    private void LayOut(bool force)
    {
        if (_content is null || Transform is not RectTransform view)
        {
            return;
        }

        var size = view.Rect.Size;
        var pages = PageCount;
        if (!force && size == _laidOutView && pages == _laidOutPages)
        {
            return;
        }

        _laidOutView = size;
        _laidOutPages = pages;
        _content.SetLayout(Vector2.Zero, new Vector2(0f, 1f), new Vector2(_content.AnchoredPosition.X, 0f), new Vector2(_content.AnchoredPosition.X + (pages * size.X), 0f), new Vector2(0f, 0.5f));
        var index = 0;
        for (var i = 0; i < _content.ChildCount; i++)
        {
            if (_content.GetChild(i) is RectTransform page && page.SceneObject.ActiveSelf)
            {
                page.SetLayout(Vector2.Zero, new Vector2(0f, 1f), new Vector2(index * size.X, 0f), new Vector2((index + 1) * size.X, 0f));
                index++;
            }
        }
    }
}
