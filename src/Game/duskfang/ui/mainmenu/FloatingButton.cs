using Engine;

namespace Game.Duskfang;

/// <summary>One tab of the tab bar as its template sets it up.</summary>
[Serializable]
public sealed class FloatingButton
{
    /// <summary>Its bool "Active" marks the selected tab.</summary>
    public Animator? IconAnimator;

    public Image? IconSprite;

    public Image? BackgroundSprite;

    public Sprite? activeIcon;

    public Sprite? inactiveIcon;

    /// <summary>The tab's name, shown on the selected tab only.</summary>
    public SceneObject? TextName;

    /// <summary>The screen of the tab outside page mode.</summary>
    public SceneObject? UI;

    public Label? TextNameContent;
}
