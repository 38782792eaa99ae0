using Engine;

namespace Game.Framework;

/// <summary>
/// What the top bars of the card game and the hub share: the coin count, the developer's log field, the stocks
/// with their refill times, the level bar and the settings button. The labels are set by each bar's template.
/// </summary>
public abstract class TopBarUI : UIController
{
    public Label? TextCoin;

    /// <summary>A developer's field: the card game's main menu writes the data folder's path into it.</summary>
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
