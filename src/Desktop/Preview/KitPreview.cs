using System.Collections;
using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;
using Game.Pebblekit;

namespace Desktop;

/// <summary>The kit's previews over the main menu: the confirmation popup, the rating prompt, and coins that keep
/// flying from the middle of the screen to the top bar's purse.</summary>
internal static class KitPreview
{
    public static void Confirm()
    {
        var popup = AppManager.Instance!.Show<ConfirmUI>();
        popup.onOKPressed = popup.onCancelPressed = () => UIManager.Instance!.ReleaseUI(popup, true);
        popup.Setup("Leave the round?", "The cards you revealed stay as they are.", "Leave");
        popup.Show();
    }

    public static void Rating() => (RatingManager.Instance ?? new SceneObject(nameof(RatingManager)).AddComponent<RatingManager>()).ShowUI();

    public static void Coins() => new SceneObject(nameof(CoinFlights)).AddComponent<CoinFlights>();

    /// <summary>Three coins pop up, fly to the purse one after another, and after a pause the effect starts again.</summary>
    private sealed class CoinFlights : Behaviour
    {
        private static readonly Vector2[] Spots = [new(-260f, 0f), new(0f, 60f), new(260f, 0f)];

        protected override void Start() => StartRoutine(FlyForever());

        private IEnumerator FlyForever()
        {
            var purse = Scene.Find("Coins")?.Transform ?? throw new InvalidOperationException("The top bar has no purse to fly coins to.");
            while (true)
            {
                var overlay = AppManager.Instance!.Show<ItemCollectingUI>();
                overlay.Setup([Coin(25), Coin(100), Coin(1500)]);
                var centre = overlay.Transform.Position;
                var scale = overlay.Transform.LossyScale.X;
                overlay.SpawnItemsAt([.. Spots.Select(s => new Vector2(centre.X, centre.Y) + (s * scale))]);
                yield return Yielders.Get(0.5f);

                var landed = false;
                overlay.FlyToTarget([purse, purse, purse], 0.5f, [null, null, null]);
                overlay.onFinished = () => landed = true;
                while (!landed)
                {
                    yield return null;
                }

                UIManager.Instance!.ReleaseUI(overlay, true);
                yield return Yielders.Get(0.8f);
            }
        }

        private static Game.Pebblekit.Item Coin(int quantity) => new() { Id = ItemId.Coin, Category = ItemCategory.Currency, Quantity = quantity };
    }
}
