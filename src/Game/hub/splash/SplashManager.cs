using System.Collections;
using System.Globalization;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// Opens the splash screen and fills its bar on a fixed timing, eight percent every 0.05 s, while the "Loading"
/// line cycles its dots; once the bar is full the screen is released. A splash runs from <see cref="Show"/> until
/// it releases itself: a Show in that time is ignored, and a Show after it runs a fresh splash.
/// </summary>
public sealed class SplashManager : SingletonMono<SplashManager>
{
    public const int SplashLayer = 3;

    private const float FillStep = 8f;

    public float ValueBar;

    public string CurrentChecking = "Loading";

    public bool GameLoaded;

    [Serialized]
    internal SplashUI? _splashUI;

    [Serialized]
    internal string _nameFillingController = nameof(FillingController);

    [Serialized]
    internal string _nameTextNarrator = nameof(TextNarrator);

    /// <summary>True from Show until the splash has released its screen.</summary>
    public bool IsRunning => _splashUI.Exists();

    public void Show()
    {
        if (IsRunning)
        {
            Log.Info("A splash is already showing; this one is ignored.");
            return;
        }

        // A splash stopped from outside may have left its routines behind; this run starts clean.
        StopRoutine(_nameFillingController);
        StopRoutine(_nameTextNarrator);
        ValueBar = 0f;
        GameLoaded = false;
        _splashUI = AppManager.Instance!.Show<SplashUI>(SplashLayer);
        StartRoutine(FillingController());
        StartRoutine(TextNarrator());
    }

    public IEnumerator FillingController()
    {
        if (GameLoaded)
        {
            yield break;
        }

        yield return Yielders.Get(0.05f);
        ValueBar += FillStep;
        var bar = _splashUI!.FillingBar!;
        bar.FillAmount = ValueBar / 100f;
        _splashUI.Value!.Text = ((int)Math.Min(ValueBar, 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        if (bar.FillAmount == 1f)
        {
            GameLoaded = true;
        }

        yield return Yielders.EndOfFrame;
        if (GameLoaded)
        {
            UIManager.Instance!.ReleaseUI(_splashUI, true);
            StopRoutine(_nameTextNarrator);
            StopRoutine(_nameFillingController);
        }
        else
        {
            StartRoutine(FillingController());
        }
    }

    public IEnumerator TextNarrator()
    {
        if (GameLoaded)
        {
            yield break;
        }

        yield return Yielders.Get(0.3f);
        Narrate(CurrentChecking);
        yield return Yielders.Get(0.3f);
        Narrate(CurrentChecking + ".");
        yield return Yielders.Get(0.3f);
        Narrate(CurrentChecking + "..");
        yield return Yielders.Get(0.3f);
        Narrate(CurrentChecking + "...");
        yield return Yielders.EndOfFrame;
        StartRoutine(TextNarrator());
    }

    private void Narrate(string text) => _splashUI!.Narratore!.Text = text;
}
