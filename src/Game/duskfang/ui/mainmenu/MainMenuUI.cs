using System.Globalization;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>The main page, page 1 of the main menu: the day reached and the Play button, with the settings and messages buttons beside them.</summary>
public sealed class MainMenuUI : UIController, IScreen
{
    public static string Path => "Duskfang/MainMenuUI";

    public Label? txtLevel;

    public Action? OnOpenSetting;

    public Action? OnOpenMessages;

    public Action? OnButtonPlayClick;

    public void OpenSetting()
    {
        AudioManager.Instance!.PlaySfxTapButton();
        OnOpenSetting?.Invoke();
    }

    public void OpenMessages()
    {
        AudioManager.Instance!.PlaySfxTapButton();
        OnOpenMessages?.Invoke();
    }

    public void ClickButtonPlay()
    {
        AudioManager.Instance!.PlaySfxTapButton();
        OnButtonPlayClick?.Invoke();
    }

    /// <summary>The label is written once, when the page starts; later rounds do not refresh it.</summary>
    protected override void Start() =>
        txtLevel!.Text = "Day " + DuskfangSaveDataManager.Instance!.DuskfangSaveData.mainLevel.ToString(CultureInfo.InvariantCulture);
}
