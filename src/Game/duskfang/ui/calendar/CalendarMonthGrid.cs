namespace Game.Duskfang;

/// <summary>
/// The weeks a month's grid spans, Monday first: from the Monday on or before the 1st to the Sunday on or after
/// the last day, so 28, 35 or 42 days.
/// </summary>
public readonly record struct CalendarMonthGrid(DateTime First, DateTime Last, DateTime Start, int Days)
{
    /// <summary>The most cells a grid can need: six weeks.</summary>
    public const int MaxDays = 42;

    public static CalendarMonthGrid Of(DateTime month)
    {
        var first = new DateTime(month.Year, month.Month, 1, 0, 0, 0, month.Kind);
        var last = first.AddMonths(1).AddDays(-1);
        var start = first.AddDays(first.DayOfWeek == DayOfWeek.Sunday ? -6 : -((int)first.DayOfWeek - 1));
        var end = last.AddDays(last.DayOfWeek == DayOfWeek.Sunday ? 0 : 7 - (int)last.DayOfWeek);
        return new CalendarMonthGrid(first, last, start, (end - start).Days + 1);
    }

    public DateTime DateAt(int index) => Start.AddDays(index);

    public bool Contains(DateTime date) => date >= First && date <= Last;
}
