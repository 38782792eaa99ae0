using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>A box to type a new name in; OK hands it to the opener, who reads it from the box.</summary>
public sealed class ChangeNameUI : UIController, IScreen
{
    public static string Path => "Wendrake/ChangeNameUI";

    public InputField? InputGame;

    public Action? OnButtonOkClick;

    public void ClickOK() => OnButtonOkClick?.Invoke();
}
