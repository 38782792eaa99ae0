using System.Numerics;

namespace Engine;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="CanvasScaler.ScaleFactor"/> pixels whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>The canvas keeps the reference resolution, matched to the screen's width, height or between.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// Scales a root canvas. With a reference resolution the scale follows the screen's width (match 0), its
/// height (match 1) or a blend between them; the blend is taken on a logarithmic scale so that halfway
/// between a doubling and a halving is no change.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    [Serialized]
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ScaleWithScreenSize;

    [Serialized]
    private Vector2 _referenceResolution = new(1080f, 1920f);

    [Serialized]
    private float _matchWidthOrHeight;

    [Serialized]
    private float _scaleFactor = 1f;

    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set => _scaleMode = value;
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => _referenceResolution = value;
    }

    /// <summary>0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Mathf.Clamp01(value);
    }

    /// <summary>The scale of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value;
    }

    public float ComputeScaleFactor(Vector2 screenPixels)
    {
        if (_scaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return _scaleFactor;
        }

        if (_referenceResolution.X <= 0f || _referenceResolution.Y <= 0f || screenPixels.X <= 0f || screenPixels.Y <= 0f)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screenPixels.X / _referenceResolution.X);
        var logHeight = MathF.Log2(screenPixels.Y / _referenceResolution.Y);
        return MathF.Pow(2f, Mathf.LerpUnclamped(logWidth, logHeight, _matchWidthOrHeight));
    }
}
