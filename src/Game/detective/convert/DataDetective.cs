namespace Game.Detective;

/// <summary>One daily challenge as copied from the challenge sheet: its lines sorted into their places.</summary>
public sealed class DataDetective
{
    public string title = "";

    public string dialog = "";

    public string object1 = "";

    public string object2 = "";

    public string object3 = "";

    /// <summary>Empty for a challenge of three category rows.</summary>
    public string object4 = "";

    public string day = "";

    public List<string> hints = [];
}
