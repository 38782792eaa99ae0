/*
 * Passes a press of OK or Cancel on to the action its opener has set, and does nothing when none
 * is set.
 */
using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>A question with OK and, where its template has one, Cancel.</summary>
public sealed class MenuConfirmUI : UIController, IScreen
{
    public static string Path => "Wendrake/MenuConfirmUI";

    public Label? TextConfirm;

    public Action? OnButtonOKClick;

    public Action? OnButtonCancelClick;

    public SceneObject? ButtonCancel;

    /// <summary>
    /// Changes only the question's text; it neither opens the screen nor sets the actions.
    /// </summary>
    public void ShowUI(string textConfirm)
    {
        if (TextConfirm.Exists())
        {
            TextConfirm.Text = textConfirm;
        }
    }

    public void ClickButtonOK() => OnButtonOKClick?.Invoke();

    public void ClickButtonCancel() => OnButtonCancelClick?.Invoke();
}
