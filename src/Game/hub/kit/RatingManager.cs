using Engine;
using Game.App;
using Game.Framework;
using Services;

namespace Game.Pebblekit;

/// <summary>
/// Opens the rating prompt and decides what a rating does: five stars open the game's store listing, fewer
/// thank the player in a small popup.
/// </summary>
public sealed class RatingManager : SingletonMono<RatingManager>
{
    private const int StoreRating = 5;

    private RatingUI? _ratingUI;

    /// <summary>The popup of the current showing, while it is open.</summary>
    public RatingUI? RatingUI => _ratingUI.Exists() ? _ratingUI : null;

    /// <summary>Opens the prompt with a star count of its own; while a prompt is open already, does nothing.</summary>
    public void ShowUI()
    {
        // A second popup would share the screen manager's one instance of the path, and with it the first
        // showing's callbacks and star count.
        if (_ratingUI.Exists())
        {
            Log.Info("[RatingManager] The rating prompt is open already.");
            return;
        }

        var popup = AppManager.Instance!.Show<RatingUI>();
        _ratingUI = popup;
        var stars = 0;
        popup.onCancelPressed = () => Release(popup);
        popup.onOKPressed = () => Send(popup, stars);
        popup.onStarPressed = index =>
        {
            Log.Info("ok : star");
            popup.SetActiveSendButton(true);
            stars = index + 1;
            popup.Rate(index);
        };
        popup.Setup();
        popup.Show();
    }

    /// <summary>Opens the thank-you popup at once, without its pop; only its OK button closes it.</summary>
    public void ShowFeedbackThankUI(string title, string text, string buttonText)
    {
        var popup = AppManager.Instance!.ShowSafeTopUI<ConfirmUI>(ConfirmUITemplate.FeedbackThankPath);
        popup.onOKPressed = () => UIManager.Instance!.ReleaseUI(popup, true);
        popup.Setup(title, text, buttonText);
    }

    /// <summary>Opens the game's store listing; without a usable store host (logged) nothing opens.</summary>
    public void OpenStoreURL()
    {
        var link = Global.STORE_URL;
        if (link.Length > 0)
        {
            GameServices.Current.Links.Open(link);
        }
    }

    private void Send(RatingUI popup, int stars)
    {
        if (stars < StoreRating)
        {
            Release(popup);
            ShowFeedbackThankUI("Rating", "Thank you", "OK");
            return;
        }

        OpenStoreURL();
        Release(popup);
    }

    private static void Release(RatingUI popup) => UIManager.Instance!.ReleaseUI(popup, true);
}
