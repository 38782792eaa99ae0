namespace Game.Detective;

/// <summary>A closing question assembled from its Question rows.</summary>
public sealed class DetectiveQuestion
{
    /// <summary>Empty until a choice row carries a text; a later text replaces an earlier one.</summary>
    public string question = "";

    /// <summary>The answers in table order.</summary>
    public List<string> chooses = [];

    /// <summary>Index in <see cref="chooses"/> of the right answer: the last marked row, else 0.</summary>
    public int result;

    /// <summary>One list of item names per icon row, in table order.</summary>
    public List<List<string>> collections = [];
}
