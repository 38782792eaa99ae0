using Engine;

namespace Game.Detective;

public sealed partial class MenuGameOverUI
{
    /// <summary>Shows a reward icon loaded by its sprite path.</summary>
    public void SetIcon(string path)
    {
        _itemObject?.SetActive(true);
        _itemImage!.Sprite = Resources.Load<Sprite>(path);
    }
}
