namespace Game.Hub;

/// <summary>
/// The stops of a list of n entries on a bar from 0 to 1, evenly spaced, each with an open window half a step
/// wide on either side. A list of one entry keeps it centred wherever the bar is; a list of none has no stop.
/// </summary>
public static class SwipeStops
{
    public static float Step(int count) => count > 1 ? 1f / (count - 1) : 0f;

    public static float Stop(int index, int count) => Step(count) * index;

    /// <summary>The entry whose window holds the position, or none (between windows, or an empty list).</summary>
    public static int? WindowOf(float position, int count)
    {
        if (count <= 0)
        {
            return null;
        }

        if (count == 1)
        {
            return 0;
        }

        var step = Step(count);
        for (var i = 0; i < count; i++)
        {
            var stop = step * i;
            if (position < stop + (step / 2f) && position > stop - (step / 2f))
            {
                return i;
            }
        }

        return null;
    }

    /// <summary>A value moved by a fraction of its gap to the target.</summary>
    public static float Ease(float value, float target, float fraction) => value + ((target - value) * fraction);
}
