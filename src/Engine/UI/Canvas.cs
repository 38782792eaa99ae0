using System.Numerics;

namespace Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything; world space is screen pixels (origin bottom-left, y up).</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in front of a camera at the plane distance and seen through it.</summary>
    ScreenSpaceCamera,
}

/// <summary>
/// The root of a piece of UI. A root canvas covers the screen (or its camera's pixel rectangle) and gives its
/// rectangle the screen's size divided by the scale factor; a canvas under another canvas follows its parent's
/// layout and draws in place, unless it overrides sorting, when it is drawn in the order of its own sorting
/// order among the root canvases.
/// </summary>
public sealed class Canvas : Behaviour
{
    [Serialized]
    private CanvasRenderMode _renderMode;

    [Serialized]
    private Camera? _worldCamera;

    [Serialized]
    private float _planeDistance = 100f;

    [Serialized]
    private int _sortingOrder;

    [Serialized]
    private bool _overrideSorting;

    [Serialized]
    private string _sortingLayerName = DefaultSortingLayer;

    private float _scaleFactor = 1f;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set => _renderMode = value;
    }

    /// <summary>The camera of <see cref="CanvasRenderMode.ScreenSpaceCamera"/>; without one the canvas acts as an overlay.</summary>
    public Camera? WorldCamera
    {
        get => _worldCamera;
        set => _worldCamera = value;
    }

    public float PlaneDistance
    {
        get => _planeDistance;
        set => _planeDistance = value;
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    public bool OverrideSorting
    {
        get => _overrideSorting;
        set => _overrideSorting = value;
    }

    /// <summary>The sorting layer every canvas starts on.</summary>
    public const string DefaultSortingLayer = "Default";

    /// <summary>The named sorting layer of the canvas; canvases draw by <see cref="SortingOrder"/> whatever their layer.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = value ?? DefaultSortingLayer;
    }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{Name}' needs a RectTransform; create its object with UIObject.Create.");

    /// <summary>The nearest enabled canvas above this one, or none for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } c)
                {
                    return c;
                }
            }

            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = ParentCanvas; c is not null; c = c.ParentCanvas)
            {
                root = c;
            }

            return root;
        }
    }

    /// <summary>Canvas units to screen pixels; a root canvas takes it from its scaler.</summary>
    public float ScaleFactor => IsRootCanvas ? _scaleFactor : RootCanvas._scaleFactor;

    /// <summary>The camera that draws the canvas and turns pointer positions, or none for an overlay.</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            return root._renderMode == CanvasRenderMode.ScreenSpaceCamera && root._worldCamera.Exists() ? root._worldCamera : null;
        }
    }

    /// <summary>The screen pixels the root canvas covers (origin bottom-left).</summary>
    public Rect PixelRect
    {
        get
        {
            var cam = EventCamera;
            return cam is not null ? new Rect(0f, 0f, cam.PixelWidth, cam.PixelHeight) : new Rect(0f, 0f, Screen.Width, Screen.Height);
        }
    }

    protected internal override void OnEnable()
    {
        UIRenderSystem.Of(Runtime.Current).Canvases.Add(this);
        if (IsRootCanvas)
        {
            UpdateRootPlacement();
        }
    }

    protected internal override void OnDisable()
    {
        if (Runtime.TryGetCurrent(out var runtime))
        {
            UIRenderSystem.Of(runtime).Canvases.Remove(this);
        }
    }

    /// <summary>Sizes and places a root canvas over the screen (or its camera's view); changes only what moved.</summary>
    /// <summary>The matrix from world space to draw-list pixels (origin top-left, y down).</summary>
    internal System.Numerics.Matrix4x4 WorldToScreen(float screenHeight)
    {
        var root = RootCanvas;
        return root.EventCamera is { } cam
            ? CanvasProjection.ThroughCamera(cam, root._planeDistance, screenHeight)
            : CanvasProjection.Overlay(screenHeight);
    }

    internal void UpdateRootPlacement()
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }

        var pixels = PixelRect;
        var scaler = GetComponent<CanvasScaler>();
        _scaleFactor = scaler is { Enabled: true } ? scaler.ComputeScaleFactor(pixels.Size) : 1f;
        if (_scaleFactor <= 0f || !float.IsFinite(_scaleFactor))
        {
            _scaleFactor = 1f;
        }

        var size = pixels.Size / _scaleFactor;
        var cam = EventCamera;
        Vector3 centre;
        Vector3 scale;
        Vector3 euler;
        if (cam is null)
        {
            centre = new Vector3(pixels.Center, 0f);
            scale = new Vector3(_scaleFactor, _scaleFactor, _scaleFactor);
            euler = Vector3.Zero;
        }
        else
        {
            CanvasProjection.Place(cam, _planeDistance, out centre, out var unitsPerPixel, out euler);
            var s = unitsPerPixel * _scaleFactor;
            scale = new Vector3(s, s, s);
        }

        if (rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.Zero)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
        }

        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        if (rect.LocalScale != scale)
        {
            rect.LocalScale = scale;
        }

        if (rect.LocalEulerAngles != euler)
        {
            rect.LocalEulerAngles = euler;
        }

        var parent = rect.Parent;
        var local = parent is null ? centre : parent.InverseTransformPoint(centre);
        var parentMin = parent is RectTransform pr ? pr.Rect.Min : Vector2.Zero;
        rect.AnchoredPosition = new Vector2(local.X, local.Y) - parentMin;
        if (rect.AnchoredPosition3D.Z != local.Z)
        {
            rect.AnchoredPosition3D = new Vector3(rect.AnchoredPosition, local.Z);
        }
    }
}
