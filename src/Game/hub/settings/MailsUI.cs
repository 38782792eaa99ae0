using Game.Framework;

namespace Game.Hub;

/// <summary>The mailbox; going back is the opener's to do.</summary>
public sealed class MailsUI : UIController, IScreen
{
    public static string Path => "Wendrake/MailsUI";

    public Action? OnGoBack;

    public void GoBack() => OnGoBack?.Invoke();
}
