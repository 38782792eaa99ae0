namespace Game.App;

/// <summary>One variable of a mind-map node.</summary>
[Serializable]
public sealed class MindmapVariable
{
    public int index;

    public string variable = "";
}
