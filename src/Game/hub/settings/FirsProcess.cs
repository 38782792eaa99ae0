using Engine;

namespace Game.Hub;

/// <summary>A row of levels on the progress screen.</summary>
public sealed class FirsProcess : Behaviour
{
    public ProcessItem[] ProcessItems = [];

    /// <summary>Marks the level done and lets it be picked.</summary>
    public void CheckDone(int index)
    {
        if (index < 0 || index >= ProcessItems.Length)
        {
            Log.Warning($"The progress row has no level {index} to mark done.");
            return;
        }

        var item = ProcessItems[index];
        item.MarkDone?.SetActive(true);
        item.InFinish?.SetActive(false);
        if (item.Button.Exists())
        {
            item.Button.Interactable = true;
        }
    }
}
