namespace Game.Duskfang;

/// <summary>What one day cell of the calendar shows.</summary>
public class CalendarDateItemData
{
    public DateTime Date;

    public bool IsSelected;

    /// <summary>Shows the star.</summary>
    public bool IsCompleted;

    /// <summary>The day is not after today.</summary>
    public bool IsAvailable;
}
