using System.Numerics;

namespace Game.Framework;

/// <summary>Critically damped motion of a point toward a target, for cameras that follow something.</summary>
public static class VectorSmoothing
{
    /// <summary>The next point on the way from <paramref name="current"/> to <paramref name="target"/>, reaching it in
    /// about <paramref name="smoothTime"/> seconds without overshooting; <paramref name="velocity"/> carries over to
    /// the next step.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var omega = 2f / MathF.Max(0.0001f, smoothTime);
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var next = target + ((change + temp) * decay);
        if (Vector3.Dot(target - current, next - target) > 0f)
        {
            velocity = Vector3.Zero;
            return target;
        }

        return next;
    }
}
