namespace Game.Detective;

public sealed partial class DetectiveManager
{
    /// <summary>Takes one heart and shows the hearts; the board's drops take theirs themselves.</summary>
    public bool UseHeart()
    {
        Board?.UseHeart();
        ShowHeart();
        return false;
    }

    /// <summary>Starts the countdown when the time is above 0; the board's set-up starts its own.</summary>
    public void InitTimer(float seconds) => Board?.StartCountdown(seconds);

    /// <summary>Closes the hint list up once.</summary>
    public void UpdatePosition() => StartClosingUp(1);
}
