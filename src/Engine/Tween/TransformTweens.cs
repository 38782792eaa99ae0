/*
 * Extension methods that start tweens on a transform by pairing it with one of the
 * TransformProperties and handing both to Tweens. Plain tweens go to an end value, while punches
 * and shakes add a moving offset to the value the property had at the start. That start value is
 * read when the tween first renders past its delay, not when the method is called. Each returns a
 * Tween handle, on which delay, ease or loops are set before it first runs.
 */
using System.Numerics;

namespace Engine;

/// <summary>Tweens of a transform: its position, scale and rotation, punches and shakes. The transform is the target.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, TransformProperties.Position, end, duration);

    /// <summary>
    /// Tweens on the same property do not add up: each writes a full value worked out from its own
    /// start, so the last write in a frame stands.
    /// </summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, TransformProperties.LocalPosition, end, duration);

    public static Tween TweenLocalScale(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, TransformProperties.LocalScale, end, duration);

    /// <summary>
    /// Spreads one number over the three axes, so 2 ends at (2, 2, 2).
    /// </summary>
    public static Tween TweenLocalScale(this Transform transform, float end, float duration) =>
        transform.TweenLocalScale(new Vector3(end), duration);

    /// <summary>Turns to local Euler angles in degrees, each the short way round. A turn about Y shows as a
    /// horizontal squash in the flat UI.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 endEulerAngles, float duration) =>
        Tweens.To(transform, TransformProperties.LocalEulerAngles, endEulerAngles, duration);

    /// <summary>
    /// The punch is an offset scaled by a wave and added to the start position. Vibrato and
    /// duration together set the number of swings, fixed when the tween starts.
    /// </summary>
    public static Tween TweenPunchPosition(this Transform transform, Vector3 punch, float duration, float vibrato = 10f, float elasticity = 1f) =>
        Tweens.Punch(transform, TransformProperties.LocalPosition, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The punch is added to the scale, not multiplied: from scale 1, a punch of 0.2 at full wave
    /// gives 1.2.
    /// </summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, float vibrato = 10f, float elasticity = 1f) =>
        Tweens.Punch(transform, TransformProperties.LocalScale, punch, duration, vibrato, elasticity);

    public static Tween TweenPunchRotation(this Transform transform, Vector3 punch, float duration, float vibrato = 10f, float elasticity = 1f) =>
        Tweens.Punch(transform, TransformProperties.LocalEulerAngles, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position in the screen plane (x and y) by up to strength units.</summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, float strength, float vibrato = 10f, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.TweenShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// The random path is built once, when the tween starts, so further loops replay the same
    /// points. Strength comes after duration here but before it in Tweens.Shake.
    /// </summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, Vector3 strength, float vibrato = 10f, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Shake(transform, TransformProperties.LocalPosition, strength, duration, vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// Passes false for snapping, as rounding would force the scale to whole numbers.
    /// </summary>
    public static Tween TweenShakeScale(this Transform transform, float duration, Vector3 strength, float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(transform, TransformProperties.LocalScale, strength, duration, vibrato, randomness, false, fadeOut);

    /// <summary>
    /// Strength is in degrees for each Euler angle, added to the starting angles.
    /// </summary>
    public static Tween TweenShakeRotation(this Transform transform, float duration, Vector3 strength, float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(transform, TransformProperties.LocalEulerAngles, strength, duration, vibrato, randomness, false, fadeOut);
}
