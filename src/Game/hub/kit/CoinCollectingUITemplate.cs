using Engine;
using Game.Framework;

namespace Game.Pebblekit;

/// <summary>
/// "Pebblekit/CoinCollectingUI": five coin slots over an invisible blocker that keeps taps off the screen
/// below while coins fly. Each slot is a coin on a slowly turning glow, with its amount under it; glow and
/// amount show once the coin has popped up.
/// </summary>
public static class CoinCollectingUITemplate
{
    private const int SlotCount = 5;
    private const float CoinSize = 150f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<ItemCollectingUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<ItemCollectingUI>("CoinCollectingUI", out var screen);
        root.Child("Blocker").Stretch().Add<UIGraphicsRaycastEmpty>();
        screen._items = new ItemUI[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            screen._items[i] = Slot(root, i);
        }

        return root;
    }

    private static ItemUI Slot(UINode root, int index)
    {
        var slot = root.Child($"Item{index}").AnchorAt(0.5f, 0.5f).Size(CoinSize, CoinSize).Inactive();
        var item = slot.Add<ItemUI>();

        var glow = slot.Child("Glow").Stretch(-CoinSize * 0.6f).Image(Theme.Colors.AccentLight, KitArt.Load(KitArt.Glow)).Inactive();
        glow.Object.GetComponent<Image>()!.RaycastTarget = false;
        glow.Add<RotateAround>();
        item._glowObject = glow.Object;

        var icon = slot.Child("Icon").Stretch().Image(Color.White, KitArt.Load(KitArt.Coin));
        item._iconImage = icon.Object.GetComponent<Image>();
        item._iconImage!.RaycastTarget = false;
        item._iconImage.PreserveAspect = true;

        var amount = slot.Child("Amount").AnchorAt(0.5f, 1f).Pivot(0.5f, 1f).Size(360f, 80f).At(0f, -CoinSize - 4f)
            .Label("+0", Theme.TypeSize.Large, Theme.Colors.Day).Inactive();
        item._amountText = amount.Object.GetComponent<Label>();
        return item;
    }
}
