/*
 * Shows the reward's icon, loaded from a resource path, and passes the close click to the action
 * its opener stored.
 */
using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>The popup that hands over the period's reward.</summary>
public sealed class RewardCollectingUI : UIController, IScreen
{
    public static string Path => "Wendrake/RewardCollectingUI";

    public Transform? BG;

    public Image? Item;

    public Action? OnButtonCloseClick;

    public void Setup(string icon)
    {
        if (Item.Exists())
        {
            Item.Sprite = Resources.Load<Sprite>(icon);
            // Has to follow the sprite change, because the size is taken from the current sprite.
            Item.SetNativeSize();
        }
    }

    public void ClickButtonClose() => OnButtonCloseClick?.Invoke();
}
