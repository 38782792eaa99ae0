using Engine;

namespace Game.Hub;

/// <summary>The rows of "Quillop/Evolve", read from its JSON array through the key "elements".</summary>
[Serializable]
public sealed class EvolveContainer
{
    public const string TableName = "Quillop/Evolve";

    public List<EvolveData> elements = [];

    public static EvolveContainer Parse(string text) => new() { elements = PlainJson.FromJsonArray<EvolveData>(text, "elements") };

    /// <summary>The table of the resources; the data folder's copy does not count.</summary>
    /// <exception cref="FileNotFoundException">The resources do not hold the table.</exception>
    public static EvolveContainer Load() => Parse(HubTables.Read(TableName));
}
