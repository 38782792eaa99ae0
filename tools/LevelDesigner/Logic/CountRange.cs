namespace LevelDesigner.Logic;

/// <summary>Sets of counts as bit masks: bit n stands for the count n.</summary>
public static class CountRange
{
    public const int MaxCount = 63;

    public static ulong Between(int low, int high)
    {
        low = Math.Max(low, 0);
        high = Math.Min(high, MaxCount);
        if (low > high)
        {
            return 0;
        }
        var upTo = high == MaxCount ? ulong.MaxValue : (1UL << (high + 1)) - 1;
        return upTo & ~((1UL << low) - 1);
    }

    public static ulong Exactly(int count) => Between(count, count);
}
