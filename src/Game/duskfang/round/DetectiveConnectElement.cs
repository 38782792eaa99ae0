namespace Game.Duskfang;

/// <summary>A card-game copy of the detective board's connection record; nothing in the card game makes one.</summary>
[Serializable]
public sealed class DetectiveConnectElement
{
    public int id;

    public string name = "";

    public List<string> connections = [];

    public bool isGood;
}
