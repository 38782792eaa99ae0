using Engine;

namespace Game.Hub;

/// <summary>The hub's tables, read from the resources only: a copy in the data folder does not replace them.</summary>
public static class HubTables
{
    /// <exception cref="FileNotFoundException">The resources do not hold the table.</exception>
    public static string Read(string tablePath) =>
        Resources.Load<TextAsset>(tablePath)?.Text ?? throw new FileNotFoundException($"The hub's table '{tablePath}' is not in the resources.", tablePath);
}
