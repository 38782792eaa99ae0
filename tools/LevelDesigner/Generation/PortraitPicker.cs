using LevelDesigner.Board;

namespace LevelDesigner.Generation;

/// <summary>
/// Portraits for a level: a handful of jobs so that several cards share one (which job clues need), both
/// genders, and colours and items spread widely.
/// </summary>
public static class PortraitPicker
{
    private static readonly Job[] Jobs = [.. Enum.GetValues<Job>().Where(j => j != Job.None)];

    private static readonly Item[] Items = [Item.None, Item.None, Item.Glass, Item.BrownHat, Item.Ribbon];

    public static IReadOnlyList<Portrait> Pick(int count, Random random)
    {
        var jobs = Jobs.OrderBy(_ => random.Next()).Take(Math.Clamp(count / 3, 2, 6)).ToArray();
        var women = count / 2 + random.Next(-count / 6, count / 6 + 1);
        var genders = Enumerable.Range(0, count).Select(i => i < women ? Gender.Female : Gender.Male).OrderBy(_ => random.Next()).ToArray();
        return
        [
            .. Enumerable.Range(0, count).Select(i => new Portrait(
                genders[i],
                jobs[random.Next(jobs.Length)],
                (PortraitColor)random.Next(1, 11),
                Items[random.Next(Items.Length)])),
        ];
    }
}
