using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>The top bar of the main menu: the coin count and the settings button.</summary>
public sealed class TopUI : UIController, IScreen
{
    public static string Path => "Duskfang/TopUI";

    public Label? TextCoin;

    /// <summary>A developer's field: the main menu writes the data folder's path into it.</summary>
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
