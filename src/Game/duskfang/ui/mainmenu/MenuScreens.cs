using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>Opens a menu screen on UI layer 0 and insists on getting it, so a missing template stops its caller with a clear report.</summary>
internal static class MenuScreens
{
    public static T Open<T>(string path) where T : UIController =>
        AppManager.Instance!.ShowSafeTopUI<T>(path)
        ?? throw new InvalidOperationException($"The screen '{path}' could not be opened as {typeof(T).Name}.");
}
