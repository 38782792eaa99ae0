namespace Game.Pebblekit;

/// <summary>A screen that fades out and back in, with callbacks around each fade.</summary>
public interface IFadeHandler
{
    Action? onFadeOutStarted { get; }

    Action? onFadeOutFinished { get; }

    Action? onFadeInStarted { get; }

    Action? onFadeInFinished { get; }

    void DoFadeOut();

    void DoFadeIn();
}
