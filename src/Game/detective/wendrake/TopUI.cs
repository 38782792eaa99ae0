using Engine;
using Game.Framework;

namespace Game.Wendrake;

/// <summary>The hub's top bar: coins, gems and energy with their refill times, the level bar and the settings button.</summary>
public sealed class TopUI : UIController, IScreen
{
    public static string Path => "Quillop/TopUI";

    public Label? TextCoin;

    public InputField? TextLog;

    public Label? Flash;

    public Label? Gems;

    public Label? Coins;

    public Label? FlashTime;

    public Label? GemsTime;

    public Label? CoinsTime;

    public Image? BarLevel;

    public Label? ValueLevel;

    public Action? OnButtonSettingClick;

    public void ClickButtonSetting() => OnButtonSettingClick?.Invoke();
}
