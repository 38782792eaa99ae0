using System.Numerics;
using Engine;
using Game.App;

namespace Game.Duskfang;

/// <summary>
/// The tab bar of both modes' main menus. In page mode each tab selects a page of the paged view; every page but
/// the shop's asks for the banner advertisement, and the bar lifts above it while it shows. Outside page mode a
/// tab shows its own screen. The modes differ in how many tabs they drive, which tab button mode starts on, how
/// far the bar lifts and how a selected tab looks.
/// </summary>
public abstract partial class TabBarController<TTab, TView> : Behaviour
    where TTab : TabButton
    where TView : PageScrollViewUI
{
    /// <summary>The animator bool that marks the selected tab.</summary>
    public const string ActiveParameter = "Active";

    [Serialized]
    internal List<TTab> _floatingButtons = [];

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

    public bool isBannerShow;

    /// <summary>The tab whose page hides the banner.</summary>
    public int shopIndex;

    public bool PageScroll;

    [Serialized]
    internal TView? _pageScrollViewUI;

    /// <summary>How many tabs page mode drives.</summary>
    protected abstract int PageTabCount { get; }

    /// <summary>The tab that button mode selects when its screens are bound.</summary>
    protected abstract int FirstButtonTab { get; }

    /// <summary>How far the bar rises while the banner shows.</summary>
    protected abstract float BannerLift { get; }

    public void InitPageScroll(TView pageScrollViewUI)
    {
        _pageScrollViewUI = pageScrollViewUI;
        PageScroll = true;
        _numberTab = PageTabCount;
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

        downTransform.AnchoredPosition = new Vector2(downTransform.AnchoredPosition.X, BannerLift);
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

    /// <summary>Lights a tab up or down: its background or icon picture, whichever the mode's bar changes.</summary>
    protected abstract void ShowLook(TTab tab, bool selected);

    // The tabs the bar handles; never more than the template has.
    private int TabCount => Math.Min(_numberTab, _floatingButtons.Count);

    protected void SelectButton(int index)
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

    private void ShowSelected(TTab tab, bool selected)
    {
        if (tab.IconAnimator.Exists())
        {
            tab.IconAnimator.SetBool(ActiveParameter, selected);
        }

        ShowLook(tab, selected);
        if (tab.TextName.Exists())
        {
            tab.TextName.SetActive(selected);
        }
    }
}
