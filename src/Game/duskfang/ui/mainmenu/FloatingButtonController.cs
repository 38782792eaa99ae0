using System.Numerics;
using Engine;
using Game.App;

namespace Game.Duskfang;

/// <summary>
/// The tab bar. In page mode each tab selects a page of the paged view; every page but the shop's asks for the
/// banner advertisement, and the bar lifts above it while it shows. Outside page mode a tab shows its own screen.
/// </summary>
public sealed partial class FloatingButtonController : Behaviour
{
    /// <summary>The animator bool that marks the selected tab.</summary>
    public const string ActiveParameter = "Active";

    [Serialized]
    internal List<FloatingButton> _floatingButtons = [];

    [Serialized]
    internal Sprite? _spriteInactive;

    [Serialized]
    internal Sprite? _spriteActive;

    [Serialized]
    internal int _noBannerTab;

    [Serialized]
    internal int _numberTab;

    public bool IsTab;

    public Transform? ActiveTabObject;

    public Label? TextActiveTab;

    public List<SceneObject> ListUI = [];

    public RectTransform? downTransform;

    public float bannerHeight = 150f;

    public bool isBannerShow;

    /// <summary>The tab whose page hides the banner.</summary>
    public int shopIndex;

    public bool PageScroll;

    [Serialized]
    internal PageScrollViewUI? _pageScrollViewUI;

    public void InitPageScroll(PageScrollViewUI pageScrollViewUI)
    {
        _pageScrollViewUI = pageScrollViewUI;
        PageScroll = true;
        _numberTab = 3;
    }

    /// <summary>Selects a tab. In page mode it also turns the paged view to that page, whose page event brings it back here once more with nothing left to change.</summary>
    public void PlayButton(int index)
    {
        if (!PageScroll)
        {
            if (IsTab)
            {
                SelectTab(index);
            }
            else
            {
                SelectButton(index);
            }

            return;
        }

        for (var p = 0; p < TabCount; p++)
        {
            ShowSelected(_floatingButtons[p], p == index);
            if (p == index)
            {
                if (index == shopIndex)
                {
                    onBannerHide();
                }
                else
                {
                    onBannerShow();
                }
            }
        }

        _pageScrollViewUI!.PagedScrollRect!.CurrentPage = index;
    }

    public void onBannerShow()
    {
        if (isBannerShow || !downTransform.Exists())
        {
            return;
        }

        downTransform.AnchoredPosition = new Vector2(downTransform.AnchoredPosition.X, bannerHeight);
        AdsManager.Instance!.ShowBanner();
        isBannerShow = true;
    }

    public void onBannerHide()
    {
        if (!isBannerShow || !downTransform.Exists())
        {
            return;
        }

        downTransform.AnchoredPosition = new Vector2(downTransform.AnchoredPosition.X, 0f);
        AdsManager.Instance!.HideBanner();
        isBannerShow = false;
    }

    // The tabs the bar handles; never more than the template has.
    private int TabCount => Math.Min(_numberTab, _floatingButtons.Count);

    private void SelectButton(int index)
    {
        for (var p = 0; p < TabCount; p++)
        {
            var tab = _floatingButtons[p];
            ShowSelected(tab, p == index);
            if (tab.UI.Exists())
            {
                tab.UI.SetActive(p == index);
            }
        }
    }

    private void SelectTab(int index)
    {
        for (var p = 0; p < _floatingButtons.Count; p++)
        {
            var tab = _floatingButtons[p];
            if (tab.UI.Exists())
            {
                tab.UI.SetActive(p == index);
            }

            if (p != index)
            {
                continue;
            }

            if (ActiveTabObject.Exists() && tab.IconSprite.Exists())
            {
                ActiveTabObject.Position = tab.IconSprite.Transform.Position;
            }

            if (TextActiveTab.Exists() && tab.TextNameContent.Exists())
            {
                TextActiveTab.Text = tab.TextNameContent.Text;
            }
        }
    }

    private void ShowSelected(FloatingButton tab, bool selected)
    {
        if (tab.IconAnimator.Exists())
        {
            tab.IconAnimator.SetBool(ActiveParameter, selected);
        }

        tab.BackgroundSprite!.Sprite = selected ? _spriteActive : _spriteInactive;
        tab.IconSprite!.Sprite = selected ? tab.activeIcon : tab.inactiveIcon;
        if (tab.TextName.Exists())
        {
            tab.TextName.SetActive(selected);
        }
    }
}
