using System.Collections;
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.App;

/// <summary>
/// The world camera's rig: follows a player object with smoothing (measured from the rig's own position, applied
/// to <see cref="CameraTransform"/>), can be placed, shakes with an effect, widens its view and switches its
/// background. A new shake first ends the running one, so the rig always returns to the angles it had.
/// </summary>
public sealed class CameraController : SingletonMono<CameraController>
{
    private const float ShakeTilt = 7f;
    private const float ShakeTime = 0.5f;
    private const float SpinnerWidening = 0.5f;

    private static readonly Vector3 RestingOffset = new(0f, 0f, -10f);

    public SceneObject? Player;

    /// <summary>The follow's smoothing time in seconds.</summary>
    public float SpeedMove = 0.3f;

    /// <summary>The last offset given to <see cref="SetOffset"/>.</summary>
    public Vector3 Offest;

    public Camera? Camera;

    public Color DefaultBackground = Theme.Colors.Sky;

    public Color BlackBackground = Color.Black;

    /// <summary>What the follow and <see cref="SetPosition"/> move.</summary>
    public Transform? CameraTransform;

    private Vector3 _velocity;
    private bool _followX = true;
    private bool _followY = true;
    private bool _active;
    private Shake? _shake;

    public bool IsFollowing => _active;

    public void StartGame(SceneObject player)
    {
        Player = player;
        _active = true;
    }

    public void StopGame() => _active = false;

    public void ChangeCameraFollow(bool follow) => _active = follow;

    public void SetFollow(bool horizontal, bool vertical)
    {
        _followX = horizontal;
        _followY = vertical;
    }

    public void SetOffset(Vector3 offset)
    {
        Offest = offset;
        Transform.LocalPosition = offset;
    }

    public void SetPosition(Vector3 position) => CameraTransform!.Position = position;

    public void ResetPosition()
    {
        Transform.LocalPosition = RestingOffset;
        CameraTransform!.Position = Vector3.Zero;
    }

    /// <summary>Tilts the rig and shows the effect for half a second; a shake still running is ended first.</summary>
    public void ShakeCamera(SceneObject effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        EndShake();
        var shake = new Shake(effect, Transform.LocalEulerAngles);
        _shake = shake;
        shake.Routine = StartRoutine(ShakeRoutine(shake));
    }

    /// <summary>Widens the view of the camera on the rig's own object.</summary>
    public void AddSpinner()
    {
        if (GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView += SpinnerWidening;
        }
    }

    public void SetCameraBackground(bool black) => Camera!.BackgroundColor = black ? BlackBackground : DefaultBackground;

    protected override void LateUpdate()
    {
        if (!_active)
        {
            return;
        }

        if (!Player.Exists())
        {
            _active = false;
            return;
        }

        var player = Player.Transform.Position;
        var own = Transform.Position;
        var target = new Vector3(_followX ? player.X : own.X, _followY ? player.Y : own.Y, player.Z);
        CameraTransform!.Position = VectorSmoothing.SmoothDamp(own, target, ref _velocity, SpeedMove, Time.DeltaTime);
    }

    // A shake cut short by deactivation would otherwise leave the rig tilted.
    protected override void OnDisable() => EndShake();

    private IEnumerator ShakeRoutine(Shake shake)
    {
        Transform.LocalEulerAngles = shake.Angles + new Vector3(ShakeTilt, 0f, 0f);
        shake.Effect.SetActive(true);
        yield return Yielders.Get(ShakeTime);
        _shake = null;
        Restore(shake);
    }

    private void EndShake()
    {
        if (_shake is not { } shake)
        {
            return;
        }

        _shake = null;
        StopRoutine(shake.Routine);
        Restore(shake);
    }

    private void Restore(Shake shake)
    {
        if (shake.Effect.Exists())
        {
            shake.Effect.SetActive(false);
        }

        Transform.LocalEulerAngles = shake.Angles;
    }

    private sealed class Shake(SceneObject effect, Vector3 angles)
    {
        public SceneObject Effect { get; } = effect;

        public Vector3 Angles { get; } = angles;

        public Routine? Routine { get; set; }
    }
}
