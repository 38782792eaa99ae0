using System.Numerics;

namespace Engine;

public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,

    /// <summary>The finger moved since the last frame.</summary>
    Moved,

    /// <summary>The finger is down and did not move.</summary>
    Stationary,

    /// <summary>The finger was lifted this frame; the touch is gone next frame.</summary>
    Ended,

    /// <summary>The host lost the touch (the window lost focus, input was switched off).</summary>
    Canceled,
}

/// <summary>One finger on the screen in one frame; positions in screen pixels, origin bottom-left, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
