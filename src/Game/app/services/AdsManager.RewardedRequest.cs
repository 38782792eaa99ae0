/*
 * Carries the outcome of one rewarded video from the SDK's events to the caller's completion and
 * the analytics log. Construction subscribes the handlers; a close passes on its finished flag,
 * while a failed load, an expiry or a failed show goes through Fail and reports false. Clicks are
 * only logged.
 */
using Engine;
using Services;

namespace Game.App;

public sealed partial class AdsManager
{
    /// <summary>
    /// One rewarded-video request: its handlers on the SDK's rewarded-video events until the first ending event,
    /// then none, so a later video's close or a failure while the next one caches never reaches this completion.
    /// </summary>
    private sealed class RewardedRequest
    {
        private readonly AdsManager _owner;
        private readonly AdEvents _events;
        /// <summary>
        /// May be null; the request then still detaches and logs its events.
        /// </summary>
        private readonly Action<bool>? _completion;

        public RewardedRequest(AdsManager owner, AdEvents events, Action<bool>? completion)
        {
            _owner = owner;
            _events = events;
            _completion = completion;
            _events.Closed += OnClosed;
            _events.FailedToLoad += OnFailedToLoad;
            _events.Expired += OnExpired;
            _events.ShowFailed += OnShowFailed;
            _events.Clicked += OnClicked;
        }

        /// <summary>
        /// Must mirror the constructor's subscriptions: a handler left out here would go on
        /// answering for later videos.
        /// </summary>
        public void Detach()
        {
            _events.Closed -= OnClosed;
            _events.FailedToLoad -= OnFailedToLoad;
            _events.Expired -= OnExpired;
            _events.ShowFailed -= OnShowFailed;
            _events.Clicked -= OnClicked;
            _owner.RequestEnded(this);
        }

        private void OnClosed(bool finished)
        {
            // Detached before the completion runs, so a completion that requests another video
            // finds this one already ended.
            Detach();
            _completion?.Invoke(finished);
            if (finished)
            {
                LogManager.Instance!.LogEvent("rewarded_video_completed");
            }
        }

        private void OnFailedToLoad() => Fail("Rewarded video failed to load", "rewarded_video_failed_to_load");

        private void OnExpired() => Fail("Rewarded video expired", "rewarded_video_expired");

        private void OnShowFailed() => Fail("Rewarded video show failed", "rewarded_video_show_failed");

        /// <summary>
        /// Does not detach: a later ending event still decides the result.
        /// </summary>
        private void OnClicked()
        {
            Log.Info("Rewarded video clicked");
            LogManager.Instance!.LogEvent("rewarded_video_clicked");
        }

        private void Fail(string logText, string analyticsEvent)
        {
            Detach();
            Log.Info(logText);
            // Runs before the analytics call, so an exception thrown here leaves the event
            // unlogged.
            _completion?.Invoke(false);
            LogManager.Instance!.LogEvent(analyticsEvent);
        }
    }
}
