using Engine;

namespace Game.Duskfang;

/// <summary>What every tab of either mode's tab bar has: the icon with its animator, the name and the screen it shows outside page mode.</summary>
[Serializable]
public class TabButton
{
    /// <summary>Its bool "Active" marks the selected tab.</summary>
    public Animator? IconAnimator;

    public Image? IconSprite;

    /// <summary>The tab's name, shown on the selected tab only.</summary>
    public SceneObject? TextName;

    /// <summary>The screen of the tab outside page mode.</summary>
    public SceneObject? UI;

    public Label? TextNameContent;
}
