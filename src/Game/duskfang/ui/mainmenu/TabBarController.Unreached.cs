using Engine;

namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public abstract partial class TabBarController<TTab, TView>
{
    /// <summary>Button mode: each tab gets the screen at its position, then the first tab of button mode is selected.</summary>
    public void InitFloatingUI(List<SceneObject> listUI)
    {
        ArgumentNullException.ThrowIfNull(listUI);
        ListUI = listUI;
        _numberTab = listUI.Count;
        for (var i = 0; i < listUI.Count && i < _floatingButtons.Count; i++)
        {
            _floatingButtons[i].UI = listUI[i];
        }

        SelectButton(FirstButtonTab);
    }
}
