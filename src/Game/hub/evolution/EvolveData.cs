namespace Game.Hub;

/// <summary>One stage of the hub character's evolution, a row of "Quillop/Evolve".</summary>
[Serializable]
public sealed class EvolveData
{
    /// <summary>The player's level at which the stage opens.</summary>
    public int Level;

    /// <summary>Resource path of the stage's sprite.</summary>
    public string Image = "";

    public string NameItem = "";

    public string AbilityItem = "";

    public string Description = "";
}
