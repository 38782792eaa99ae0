namespace Game.Pebblekit;

/// <summary>A screen with an animated exit and callbacks around it.</summary>
public interface IHideHandler
{
    Action? onHideStarted { get; }

    Action? onHideFinished { get; }

    void DoHide();
}
