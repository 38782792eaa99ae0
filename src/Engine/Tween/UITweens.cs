using System.Numerics;

namespace Engine;

/// <summary>The UI values tweens animate.</summary>
public static class UIProperties
{
    public static readonly Vector2Property<RectTransform> AnchoredPosition = new(static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v);

    public static readonly ColorProperty<Graphic> Color = new(static g => g.Color, static (g, c) => g.Color = c);

    public static readonly FloatProperty<Graphic> ColorAlpha = new(static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a));

    public static readonly FloatProperty<CanvasGroup> GroupAlpha = new(static g => g.Alpha, static (g, a) => g.Alpha = a);
}

/// <summary>
/// Tweens of UI parts: a rectangle's anchored position, a graphic's colour or alpha (images and labels alike)
/// and a canvas group's alpha. The part itself is the target.
/// </summary>
public static class UITweens
{
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(rect, UIProperties.AnchoredPosition, end, duration);

    public static Tween TweenPunchAnchoredPosition(this RectTransform rect, Vector2 punch, float duration, float vibrato = 10f, float elasticity = 1f) =>
        Tweens.Punch(rect, UIProperties.AnchoredPosition, new Vector3(punch, 0f), duration, vibrato, elasticity);

    public static Tween TweenShakeAnchoredPosition(this RectTransform rect, float duration, float strength, float vibrato = 10f, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Shake(rect, UIProperties.AnchoredPosition, new Vector3(strength, strength, 0f), duration, vibrato, randomness, snapping, fadeOut);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(graphic, UIProperties.Color, end, duration);

    /// <summary>Fades the graphic's own colour to an alpha, keeping its red, green and blue.</summary>
    public static Tween TweenFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.To(graphic, UIProperties.ColorAlpha, endAlpha, duration);

    public static Tween TweenFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tweens.To(group, UIProperties.GroupAlpha, endAlpha, duration);
}
