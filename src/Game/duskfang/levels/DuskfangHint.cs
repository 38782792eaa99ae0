using Engine;

namespace Game.Duskfang;

/// <summary>A hint of the detective board as the round state holder lists it; the card game makes none.</summary>
[Serializable]
public sealed class DuskfangHint
{
    public string Condition = "";

    public SceneObject? HintObject;

    public RectTransform? RectTransformHintObject;

    public Label? TextHint;

    public List<string> Objects = [];

    public List<string> NegativeObjects = [];

    public int lineCount;

    public bool isRemove;

    public void Remove() => isRemove = true;
}
