namespace Game.Duskfang;

/// <summary>One row of the name table "Name".</summary>
[Serializable]
public sealed class DuskfangNameElement
{
    public string id = "";

    public string name = "";

    /// <summary>"male" or "female" in any letter case; any other value is never handed out.</summary>
    public string gender = "";
}
