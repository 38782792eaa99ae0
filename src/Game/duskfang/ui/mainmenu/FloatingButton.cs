using Engine;

namespace Game.Duskfang;

/// <summary>One tab of the card game's tab bar: besides the icon, a background that lights up and an icon of its own for each state.</summary>
[Serializable]
public sealed class FloatingButton : TabButton
{
    public Image? BackgroundSprite;

    public Sprite? activeIcon;

    public Sprite? inactiveIcon;
}
