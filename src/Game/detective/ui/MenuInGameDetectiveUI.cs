using Engine;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The detective board's screen: the board with its three layouts and backgrounds, the hearts, countdown, coins,
/// block message, guide and hint list, the claim switch and the Home and Investigate buttons. The board's
/// <see cref="DetectiveManager"/> rides on the same object.
/// </summary>
public sealed class MenuInGameDetectiveUI : UIController, IScreen
{
    public static string Path => "MenuInGameDetective";

    public Transform? Content;

    /// <summary>Parent of the board's avatars.</summary>
    public Transform? Avatar;

    /// <summary>Where shown block marks move, above the board.</summary>
    public Transform? Block;

    public SceneObject? ObjectIconTemplate;

    public SceneObject? CharacterAvatarTemplate;

    public SceneObject? HintTemplate;

    public DectectiveGameMode ThreeDectectiveClasses = new();

    public DectectiveGameMode ThreeDectectiveClasses3Small = new();

    public DectectiveGameMode ThreeDectectiveClasses4Small = new();

    /// <summary>Backgrounds 0 (normal), 1 (small, up to three rows), 2 (small, four rows).</summary>
    public SceneObject?[] Backgrounds = [];

    public Label? TextTimer;

    public Label? TextBlock;

    public Label? TextGuide;

    public Label? TextCoin;

    public Transform? HintContainer;

    public RectTransform? HintContainerRectTransform;

    /// <summary>The claim switch: on claims that two items belong together.</summary>
    public Toggle? ToggleCondition;

    [Serialized]
    internal List<SceneObject> _hearts = [];

    public Action? OnHomeButtonClick;

    public Action? OnButtonConditionClick;

    public Action? OnButtonInvestigateClick;

    public Label? TextBoosterInvestigate;

    public SceneObject? TutorialContainer;

    public Label? TutorialText;

    /// <summary>Shows as many hearts as are left; none for 0 or below, or for more than three.</summary>
    public void ShowHeart(int hearts)
    {
        var shown = hearts is >= 1 and <= 3 ? hearts : 0;
        for (var i = 0; i < _hearts.Count; i++)
        {
            _hearts[i].SetActive(i < shown);
        }
    }

    public void ClickHomeButton() => OnHomeButtonClick?.Invoke();

    public void ClickButtonCondition() => OnButtonConditionClick?.Invoke();

    public void ClickBoosterInvestigate() => OnButtonInvestigateClick?.Invoke();
}
