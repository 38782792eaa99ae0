using System.Numerics;

namespace Desktop;

/// <summary>
/// Two fingers made from a mouse: ctrl+wheel spreads or closes them around the pointer, and a right-button
/// drag moves them apart or together, mirrored about where the drag began.
/// </summary>
internal sealed class PinchEmulation
{
    public const int FirstFingerId = 1;
    public const int SecondFingerId = 2;

    private const float StartSpread = 120f;
    private const float SpreadPerWheelStep = 0.12f;
    private const float WheelIdleSeconds = 0.3f;

    private Vector2 _centre;
    private Vector2 _halfSpan;
    private float _idle;
    private bool _wheel;
    private bool _drag;

    /// <summary>The two fingers this frame, or none when no pinch is going on.</summary>
    public (Vector2 A, Vector2 B)? Fingers { get; private set; }

    public void Update(Vector2 pointer, bool ctrlHeld, float wheel, bool rightHeld, float seconds)
    {
        if (rightHeld)
        {
            if (!_drag)
            {
                _drag = true;
                _wheel = false;
                _centre = pointer;
            }

            _halfSpan = new Vector2(StartSpread / 2f, 0f) + (pointer - _centre);
            Fingers = (_centre - _halfSpan, _centre + _halfSpan);
            return;
        }

        _drag = false;
        if (ctrlHeld && wheel != 0f)
        {
            if (!_wheel)
            {
                _wheel = true;
                _centre = pointer;
                _halfSpan = new Vector2(StartSpread / 2f, 0f);
            }
            else
            {
                var factor = MathF.Max(0.2f, 1f + (SpreadPerWheelStep * wheel));
                _halfSpan *= factor;
                _halfSpan.X = Math.Clamp(_halfSpan.X, 10f, 2000f);
            }

            _idle = 0f;
        }
        else if (_wheel)
        {
            _idle += seconds;
            if (!ctrlHeld || _idle > WheelIdleSeconds)
            {
                _wheel = false;
            }
        }

        Fingers = _wheel ? (_centre - _halfSpan, _centre + _halfSpan) : null;
    }
}
