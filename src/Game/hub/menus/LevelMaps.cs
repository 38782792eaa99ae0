namespace Game.Hub;

/// <summary>The level lists of the hub's pickers: entry 0 for level 0, then the nine maps the levels cycle through.</summary>
internal static class LevelMaps
{
    private static readonly string[] Titles =
    [
        "Training Ground", "Misty Meadow", "Old Mill", "Lantern Bridge", "Whispering Woods",
        "Crow's Hill", "Moonlit Lake", "Hollow Chapel", "Wolf Den", "Silver Peak",
    ];

    public static List<LevelMapMenu> Entries() =>
        [.. Titles.Select(static (title, i) => new LevelMapMenu { Title = title, Icon = HubArt.Load(HubArt.Map(i)) })];
}
