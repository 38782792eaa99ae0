using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>Counts the tournament's period down on its screen's label, and runs the finish once at the end.</summary>
public sealed class TimeManager : Behaviour
{
    private readonly TournamentCountdown _countdown = new();

    private string _tournamentTime = TournamentManager.TournamentTimeKey;

    private Label? _textTime;

    private bool _resultMode;

    private Action? _onFinish;

    public DateTime EndTime => _countdown.EndTime;

    public bool Finished => _countdown.Finished;

    /// <summary>Counts towards three days after the start stored under the key; a finished state is cleared.</summary>
    public void InitTime(Label? textTime, string tournamentTime, bool resultMode, Action? onFinish)
    {
        _textTime = textTime;
        _tournamentTime = tournamentTime;
        _resultMode = resultMode;
        _onFinish = onFinish;
        _countdown.Init(Settings.GetInt(tournamentTime, UIAnimUtils.GetUtc()));
    }

    /// <summary>A new period from now: its start is stored and the end moves with it.</summary>
    public void ResetTime()
    {
        var now = UIAnimUtils.GetUtc();
        Settings.SetInt(_tournamentTime, now);
        Settings.Save();
        _countdown.Reset(now);
    }

    protected override void Update()
    {
        if (!_textTime.Exists() || _countdown.Finished)
        {
            return;
        }

        if (_countdown.Tick(Time.DeltaTime, Clock.UtcNow) is not { } tick)
        {
            return;
        }

        _textTime.Text = tick.Text;
        if (tick.JustFinished && !_resultMode)
        {
            _onFinish?.Invoke();
        }
    }
}
