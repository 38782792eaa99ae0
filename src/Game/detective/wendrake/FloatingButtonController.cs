using Game.Duskfang;

namespace Game.Wendrake;

/// <summary>The detective tab bar: four tabs (shop, story list, main page, calendar), each lit by its icon picture alone.</summary>
public sealed class FloatingButtonController : TabBarController<FloatingButton, PageScrollViewUI>
{
    public float bannerHieght = 100f;

    protected override int PageTabCount => 4;

    protected override int FirstButtonTab => 2;

    protected override float BannerLift => bannerHieght;

    protected override void ShowLook(FloatingButton tab, bool selected)
    {
        ArgumentNullException.ThrowIfNull(tab);
        tab.IconSprite!.Sprite = selected ? _spriteActive : _spriteInactive;
    }
}
