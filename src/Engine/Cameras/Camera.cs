using System.Numerics;

namespace Engine;

public enum CameraClearFlags
{
    SolidColor,
    DepthOnly,
    Nothing,
}

/// <summary>
/// A view of the world from its object's transform, looking along the local +Z axis with +Y up. Viewport
/// points run from (0, 0) at the bottom-left to (1, 1) at the top-right, with z the distance in front of the
/// camera; screen points are the same in pixels of the screen (or of the target texture).
/// </summary>
public sealed class Camera : Behaviour
{
    [Serialized]
    private bool _orthographic;

    [Serialized]
    private float _orthographicSize = 5f;

    [Serialized]
    private float _fieldOfView = 60f;

    [Serialized]
    private float _nearClipPlane = 0.3f;

    [Serialized]
    private float _farClipPlane = 1000f;

    [Serialized]
    private float _depth;

    [Serialized]
    private int _cullingMask = -1;

    [Serialized]
    private Color _backgroundColor = new(0.19f, 0.3f, 0.47f, 0f);

    [Serialized]
    private CameraClearFlags _clearFlags = CameraClearFlags.SolidColor;

    [Serialized]
    private bool _isMain;

    [Serialized]
    private RenderTexture? _targetTexture;

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => Runtime.Current.CameraList;

    public static int AllCamerasCount => Runtime.Current.CameraList.Count;

    /// <summary>The first enabled camera marked main; when none is, the enabled camera of lowest depth.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? lowest = null;
            foreach (var camera in Runtime.Current.CameraList)
            {
                if (camera._isMain)
                {
                    return camera;
                }

                if (lowest is null || camera._depth < lowest._depth)
                {
                    lowest = camera;
                }
            }

            return lowest;
        }
    }

    public bool Orthographic
    {
        get => _orthographic;
        set => _orthographic = value;
    }

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value;
    }

    /// <summary>The vertical field of view in degrees, when in perspective.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 0.01f, 179f);
    }

    public float NearClipPlane
    {
        get => _nearClipPlane;
        set => _nearClipPlane = value;
    }

    public float FarClipPlane
    {
        get => _farClipPlane;
        set => _farClipPlane = value;
    }

    /// <summary>Cameras draw from lowest depth to highest.</summary>
    public float Depth
    {
        get => _depth;
        set => _depth = value;
    }

    /// <summary>A bit per layer number; the camera draws objects whose layer bit is set.</summary>
    public int CullingMask
    {
        get => _cullingMask;
        set => _cullingMask = value;
    }

    public Color BackgroundColor
    {
        get => _backgroundColor;
        set => _backgroundColor = value;
    }

    public CameraClearFlags ClearFlags
    {
        get => _clearFlags;
        set => _clearFlags = value;
    }

    public bool IsMain
    {
        get => _isMain;
        set => _isMain = value;
    }

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture
    {
        get => _targetTexture;
        set => _targetTexture = value;
    }

    public int PixelWidth => _targetTexture?.Width ?? Runtime.Current.Screen.Width;

    public int PixelHeight => _targetTexture?.Height ?? Runtime.Current.Screen.Height;

    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>Times this camera was rendered by hand.</summary>
    public int RenderCount { get; private set; }

    public bool DrawsLayer(int layer) => layer is >= 0 and < 32 && (_cullingMask & (1 << layer)) != 0;

    /// <summary>Renders the camera once, now, into its target texture (or the screen).</summary>
    public void Render()
    {
        var runtime = Runtime.Current;
        RenderCount++;
        _targetTexture?.RecordRender(this, runtime.Time.FrameCount);
        runtime.CameraRenderer?.Invoke(this, _targetTexture);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var basis = Basis();
        var d = world - basis.Position;
        var x = Vector3.Dot(d, basis.Right);
        var y = Vector3.Dot(d, basis.Up);
        var z = Vector3.Dot(d, basis.Forward);
        var (halfWidth, halfHeight) = HalfExtentsAt(z);
        return new Vector3(0.5f + (x / (2f * halfWidth)), 0.5f + (y / (2f * halfHeight)), z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>The world point at the viewport point, z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var basis = Basis();
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.Z);
        return basis.Position
            + (basis.Right * ((viewport.X - 0.5f) * 2f * halfWidth))
            + (basis.Up * ((viewport.Y - 0.5f) * 2f * halfHeight))
            + (basis.Forward * viewport.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    /// <summary>The ray through a screen point. It starts in the camera's own plane (an orthographic view) or
    /// at the camera (a perspective one), so a canvas placed at a plane distance of 0 is still hit.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(new Vector2(screen.X / PixelWidth, screen.Y / PixelHeight));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        if (_orthographic)
        {
            return new Ray(ViewportToWorldPoint(new Vector3(viewport, 0f)), Basis().Forward);
        }

        var position = Basis().Position;
        return new Ray(position, ViewportToWorldPoint(new Vector3(viewport, _nearClipPlane)) - position);
    }

    protected internal override void OnEnable() => Runtime.Current.CameraList.Add(this);

    protected internal override void OnDisable() => Runtime.Current.CameraList.Remove(this);

    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        var halfHeight = _orthographic ? _orthographicSize : MathF.Max(MathF.Abs(distance), 1e-6f) * MathF.Tan(_fieldOfView * 0.5f * Mathf.Deg2Rad);
        return (halfHeight * Aspect, halfHeight);
    }

    /// <summary>The camera's place and axes, without the transform's scale.</summary>
    private CameraBasis Basis()
    {
        var m = Transform.LocalToWorld;
        return new CameraBasis(
            m.Translation,
            SafeNormalize(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX),
            SafeNormalize(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY),
            SafeNormalize(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ));
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback) => v.LengthSquared() < 1e-12f ? fallback : Vector3.Normalize(v);

    private readonly record struct CameraBasis(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward);
}
