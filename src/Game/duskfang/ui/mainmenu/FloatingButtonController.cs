using Engine;

namespace Game.Duskfang;

/// <summary>The card game's tab bar: three tabs, each lit by its background and an icon of its own for either state.</summary>
public sealed class FloatingButtonController : TabBarController<FloatingButton, PageScrollViewUI>
{
    public float bannerHeight = 150f;

    protected override int PageTabCount => 3;

    protected override int FirstButtonTab => 1;

    protected override float BannerLift => bannerHeight;

    protected override void ShowLook(FloatingButton tab, bool selected)
    {
        ArgumentNullException.ThrowIfNull(tab);
        tab.BackgroundSprite!.Sprite = selected ? _spriteActive : _spriteInactive;
        tab.IconSprite!.Sprite = selected ? tab.activeIcon : tab.inactiveIcon;
    }
}
