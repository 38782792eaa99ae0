namespace Engine;

/// <summary>Where in a tick a frame system runs, beside the component callbacks.</summary>
public enum FramePhase
{
    /// <summary>Step 1: input is sampled and pointer events are delivered.</summary>
    Input,

    /// <summary>Step 5: tweens and delayed calls advance.</summary>
    Tweens,

    /// <summary>Step 7: layout is recomputed and the draw list is produced.</summary>
    Render,
}

/// <summary>A part of the runtime (input, tweening, layout and drawing) that runs once per frame in its phase.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    /// <summary>Lower runs first within a phase.</summary>
    int Order { get; }

    void RunFrame();
}
