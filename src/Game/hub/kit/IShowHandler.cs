namespace Game.Pebblekit;

/// <summary>A screen with an animated entrance and callbacks around it.</summary>
public interface IShowHandler
{
    Action? onShowStarted { get; }

    Action? onShowFinished { get; }

    void DoShow();
}
