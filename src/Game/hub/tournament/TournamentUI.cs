/*
 * Holds the nodes that the template fills in and the actions that the manager assigns, switches
 * between the normal and the result view, and passes button clicks on to those actions.
 */
using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>The tournament's screen: the board, the time left, the reward's picture and start, close or collect.</summary>
public sealed class TournamentUI : UIController, IScreen
{
    public static string Path => "Wendrake/TournamentUI";

    public Transform? BG;

    public List<Wendrake.ShopItem> ShopItems = [];

    public SceneObject? TournamentItemTemplate;

    public Transform? Content;

    public RectTransform? ScrollContent;

    public Action? OnButtonStartClick;

    public Action? OnButtonCollectClick;

    public Action? OnButtonCloseClick;

    public SceneObject? ButtonClose;

    public SceneObject? ButtonCollect;

    public SceneObject? ButtonStart;

    public Image? Icon;

    public Label? TextTime;

    public void Setup(bool isResult, string icon)
    {
        // Collect takes the place of start and close, so the result view can be left by its own
        // button alone.
        ButtonCollect?.SetActive(isResult);
        ButtonClose?.SetActive(!isResult);
        ButtonStart?.SetActive(!isResult);
        if (Icon.Exists())
        {
            Icon.Sprite = Resources.Load<Sprite>(icon);
            // Comes after the sprite is set, because the size is taken from it.
            Icon.SetNativeSize();
        }
    }

    /// <summary>
    /// The action is looked up at the click, so the manager can assign it after the button was
    /// wired; an unset one does nothing.
    /// </summary>
    public void ClickButtonStart() => OnButtonStartClick?.Invoke();

    public void ClickButtonCollect() => OnButtonCollectClick?.Invoke();

    public void ClickButtonClose() => OnButtonCloseClick?.Invoke();
}
