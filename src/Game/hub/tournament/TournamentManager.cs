/*
 * Runs the tournament from the opening of its screen to the start of the next period. ShowUI loads
 * the record, resets it if needed, starts the countdown and has Build fill the board, at once from
 * the saved record or later from the backend's callback. In result mode CollectCoin then flies a
 * coin to the player's row and Roll slides the rows, using the items, player row and screen that
 * Build and ShowUI left in the fields. Finish, handed to the countdown as its callback, shows the
 * reward, and closing that popup grants the item and calls ResetTournament.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;
using Game.Pebblekit;

namespace Game.Hub;

/// <summary>
/// The hub's three-day tournament: opens its screen over the board of the period, from the backend's leaderboard
/// or from the built-in board of made-up players, counts the period down and, when it ends, hands over a hat and
/// starts the next period. In result mode a coin flies to the player's row and the rows slide to their new places.
/// </summary>
public sealed partial class TournamentManager : SingletonMono<TournamentManager>
{
    public const string TournamentSaveKey = "TOURNAMENT_SAVE";
    public const string TournamentTimeKey = "TOURNAMENT_TIME";

    /// <summary>The backend's statistic the leaderboard ranks by.</summary>
    public const string Statistic = "Tournament";

    /// <summary>
    /// TournamentArt registers the crown under this very constant, so a new value moves both the
    /// picture and its users.
    /// </summary>
    public const string RewardIcon = "Wendrake/Equipment/HeroCrown";

    /// <summary>The equipment the period's end hands over.</summary>
    public const string RewardItem = "Quillop Equipment Hat 1 Common";

    public const float CoinScale = 0.65f;

    /// <summary>
    /// Tied to TournamentBoard.SlideY, whose factor of 2 completes the move at 0.5 s. Changed here
    /// alone, a longer time would carry rows past their places and a shorter one would make them
    /// jump at the end.
    /// </summary>
    private const float SlideTime = 0.5f;

    public string TOURNAMENT_SAVE = TournamentSaveKey;

    public string TOURNAMENT_TIME = TournamentTimeKey;

    /// <summary>
    /// The screen of the latest ShowUI. It may have been closed since, so code that runs later
    /// checks it with Exists first.
    /// </summary>
    private TournamentUI? _tournamentUI;
    private ItemCollectingUI? _itemCollectingUI;
    private RewardCollectingUI? _rewardCollectingUI;
    private TournamentItemUI? _playerTournamentItem;
    private TournamentItem? _playerItem;
    /// <summary>
    /// The rows of the last board built. Build replaces the list together with the two player
    /// fields, and leaves those null when no entry is the player's.
    /// </summary>
    private List<TournamentItem> _items = [];

    /// <summary>The player's points on the last board built.</summary>
    public int WinPvP;

    /// <summary>True: the built-in board; false: the backend's leaderboard.</summary>
    [Serialized]
    internal bool _fake;

    private bool _resultMode;

    /// <summary>The countdown; the scene puts it beside the manager.</summary>
    public TimeManager? TimeManager;

    public TournamentUI? UI => _tournamentUI;

    public RewardCollectingUI? RewardUI => _rewardCollectingUI;

    public IReadOnlyList<TournamentItem> Items => _items;

    public TournamentItem? PlayerItem => _playerItem;

    public void ShowUI(bool isResult)
    {
        _resultMode = isResult;
        var screen = _tournamentUI = AppManager.Instance!.Show<TournamentUI>();

        var saves = SaveDataManager.Instance!;
        saves.LoadDataTournament(AppManager.Instance!.Game);
        // The reset comes before the board is built, so a first visit or an empty record already
        // shows the new period's players.
        if (TournamentPeriod.NeedsReset(Settings.HasKey(TOURNAMENT_TIME), saves.TournamentSaveData))
        {
            ResetTournament();
        }

        Countdown.InitTime(screen.TextTime, TOURNAMENT_TIME, _resultMode, Finish);

        if (screen.BG.Exists())
        {
            UIAnimUtils.PlayShowPopUpAnim(screen.BG);
        }

        screen.Setup(isResult, RewardIcon);
        // Start and close do the same here: both just release the screen. Collect also resets the
        // app afterwards.
        screen.OnButtonStartClick = screen.OnButtonCloseClick = () => UIManager.Instance!.ReleaseUI(screen, true);
        screen.OnButtonCollectClick = () =>
        {
            UIManager.Instance!.ReleaseUI(screen, true);
            AppManager.Instance!.ResetApp(static () => { });
        };

        // The built-in board is complete when this call returns. The backend's is built in a
        // callback, so the rows may still be missing when ShowCollect starts below.
        if (_fake)
        {
            CreateFakeLeaderboard(isResult);
        }
        else
        {
            CreateLeaderboard(isResult);
        }

        if (isResult)
        {
            ShowCollect();
        }
    }

    public void ResetTournament()
    {
        Countdown.ResetTime();
        // This key holds the player's last place, counted from 0, and not a score. Plan limits it
        // to the last row, so a number beyond the board starts the player at the bottom.
        Settings.SetInt(TOURNAMENT_SAVE, FakeTournamentBoard.MadeUpPlayers);
        Settings.Save();
        var saves = SaveDataManager.Instance!;
        // The new record replaces the one in memory before it is saved. Rows already on screen
        // stay as they are, since nothing here calls Build.
        saves.TournamentSaveData = FakeTournamentBoard.NewRecord(saves.UserData.DisplayName, PlayerId);
        saves.SaveDataTournament(AppManager.Instance!.Game);
    }

    public void CreateLeaderboard(bool showAnimation)
    {
        if (PlayfabManager.Instance is not { } backend)
        {
            Log.Error("The tournament's leaderboard needs the game backend, which is not running; the board stays empty.");
            return;
        }

        backend.RequestLeaderboardQuillopTournament(entries =>
        {
            // The player may close the screen while the request is under way; the answer is then
            // dropped, as Build needs a living screen.
            if (_tournamentUI.Exists())
            {
                Build([.. entries.Select(e => new TournamentEntry(e.DisplayName, e.StatValue, e.PlayerId, TournamentEntry.IsPlayersId(e.PlayerId, backend.PlayfabId)))], showAnimation);
            }
        }, Statistic);
    }

    public void CreateFakeLeaderboard(bool showAnimation) =>
        Build(FakeTournamentBoard.Entries(SaveDataManager.Instance!.TournamentSaveData, PlayerId), showAnimation);

    /// <summary>Starts the coin that flies to the player's row in result mode.</summary>
    public void ShowCollect() => StartRoutine(CollectCoin());

    private static string PlayerId => PlayfabManager.Instance?.PlayfabId ?? "";

    /// <summary>
    /// ShowUI and ResetTournament both come through here, so TimeManager must be set before either
    /// is called; otherwise they throw.
    /// </summary>
    private TimeManager Countdown =>
        TimeManager.Exists() ? TimeManager : throw new InvalidOperationException("The tournament has no countdown beside it.");

    private void Build(IReadOnlyList<TournamentEntry> entries, bool showAnimation)
    {
        var screen = _tournamentUI!;
        if (screen.Content.Exists())
        {
            // DestroyImmediate shortens the child list at once, so the loop runs from the end to
            // keep the remaining indices valid.
            for (var i = screen.Content.ChildCount - 1; i >= 0; i--)
            {
                Scene.DestroyImmediate(screen.Content.GetChild(i).SceneObject);
            }
        }

        // No stored place is passed on as null, which Plan treats as the last row.
        int? saved = Settings.HasKey(TOURNAMENT_SAVE) ? Settings.GetInt(TOURNAMENT_SAVE) : null;
        var plan = TournamentBoard.Plan(entries, showAnimation, saved);
        // The old place has been read by now, so the new one can overwrite it as the start of the
        // next slide. A board opened without animation leaves the key alone, and a move not yet
        // shown is kept for the next result.
        if (showAnimation)
        {
            Settings.SetInt(TOURNAMENT_SAVE, plan.PlayerPosition);
            Settings.Save();
        }

        _items = [.. plan.Items];
        _playerItem = null;
        _playerTournamentItem = null;
        foreach (var item in _items)
        {
            var row = Scene.Instantiate(screen.TournamentItemTemplate, screen.Content);
            row.SetActive(true);
            item.RectTransformItem = (RectTransform)row.Transform;
            // Rows start at their old place and carry its rank; Roll moves them on. Without
            // animation the old and new index are equal, so this is already the final layout.
            item.RectTransformItem.AnchoredPosition = new Vector2(item.RectTransformItem.AnchoredPosition.X, TournamentBoard.RowY(item.OrginIndex));
            var view = item.TournamentItemUI = row.GetComponent<TournamentItemUI>()!;
            view.SetRank(item.OrginIndex + 1);
            view.TextName?.Text = item.Name;
            view.TextPoint?.Text = item.Point.ToString(CultureInfo.InvariantCulture);
            view.Setup(item.IsPlayer);
            if (item.IsPlayer)
            {
                _playerItem = item;
                _playerTournamentItem = view;
                WinPvP = item.Point;
            }
        }

        if (screen.ScrollContent.Exists())
        {
            // Must be set before ScrollToPlayer, which reads this height as its limit. With 20
            // rows it is 3200, so the content scrolls to 2200 at most: a player at index 5 (y =
            // -800) gives 600, while index 19 would give 2840 and is held at 2200.
            screen.ScrollContent.SizeDelta = new Vector2(screen.ScrollContent.SizeDelta.X, _items.Count * TournamentBoard.RowHeight);
        }

        ScrollToPlayer();
    }

    private void ScrollToPlayer()
    {
        // A board without the player's row, or a screen without scroll content, keeps its scroll
        // position.
        if (_playerItem?.RectTransformItem is not { } row || _tournamentUI?.ScrollContent is not { } content || !content.Exists())
        {
            return;
        }

        var y = TournamentBoard.ContentYFor(row.AnchoredPosition.Y, content.SizeDelta.Y);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }

    private IEnumerator CollectCoin()
    {
        yield return Yielders.Get(1f);
        var overlay = _itemCollectingUI = AppManager.Instance!.Show<ItemCollectingUI>();
        overlay.Setup([new Item { Quantity = 1 }]);
        var centre = overlay.Transform.Position;
        overlay.SpawnItemsAt([new Vector2(centre.X, centre.Y)]);
        yield return Yielders.Get(0.5f);

        // One and a half seconds have passed since the start. The backend may not have answered,
        // the board may lack the player, or the row may be gone with its screen; the overlay is
        // then released here, because no flight will end to do it.
        if (!_playerTournamentItem.Exists() || _playerItem is not { } player)
        {
            Log.Info("The tournament's coin has no row of the player to fly to.");
            UIManager.Instance!.ReleaseUI(overlay, true);
            yield break;
        }

        overlay.FlyToTarget(_playerTournamentItem.Transform, CoinScale, null);
        overlay.onFinished = () =>
        {
            UIManager.Instance!.ReleaseUI(overlay, true);
            // When the player's place is unchanged, the other rows already stand at theirs too,
            // since they fill the remaining places in entry order. There is nothing to slide.
            if (player.NewIndex != player.OrginIndex)
            {
                StartRoutine(Roll());
            }
        };
    }

    private IEnumerator Roll()
    {
        yield return Yielders.Get(0.1f);
        var t = 0f;
        while (t < SlideTime)
        {
            // At t = 0.25 a row is halfway: from index 8 to 4 it stands at 6, which is y = -960.
            PlaceRows(item => TournamentBoard.SlideY(item, t));
            yield return null;
            t += Time.DeltaTime;
        }

        // The last frame of the loop falls short of 0.5 s, so the rows are set exactly on their
        // places here. The ranks change only now, after the movement.
        PlaceRows(item => TournamentBoard.RowY(item.NewIndex));
        _playerTournamentItem?.SetRank(_playerItem!.NewIndex + 1);
        foreach (var item in _items)
        {
            item.TournamentItemUI?.SetRank(item.NewIndex + 1);
        }
    }

    private void PlaceRows(Func<TournamentItem, float> y)
    {
        foreach (var item in _items)
        {
            if (item.RectTransformItem.Exists())
            {
                item.RectTransformItem.AnchoredPosition = new Vector2(item.RectTransformItem.AnchoredPosition.X, y(item));
            }
        }

        // Follows the player's row on each step of the slide, so it stays in view while it climbs
        // or drops.
        ScrollToPlayer();
    }

    private void Finish()
    {
        var reward = _rewardCollectingUI = AppManager.Instance!.Show<RewardCollectingUI>();
        if (reward.BG.Exists())
        {
            UIAnimUtils.PlayShowPopUpAnim(reward.BG);
        }

        reward.Setup(RewardIcon);
        // Kept in a local so that the popup closes the screen that was open when the period ended,
        // even if ShowUI has since put another in the field.
        var screen = _tournamentUI;
        reward.OnButtonCloseClick = () =>
        {
            // The item is granted on closing, not when the popup appears. The finally block closes
            // the popup and starts the next period even when adding the item throws or no
            // equipment is running.
            try
            {
                if (EquipmentManager.Instance is { } equipment)
                {
                    equipment.AddItemInventory(RewardItem);
                }
                else
                {
                    Log.Error($"There is no equipment to add the tournament's '{RewardItem}' to.");
                }
            }
            finally
            {
                UIManager.Instance!.ReleaseUI(reward, true);
                if (screen.Exists())
                {
                    UIManager.Instance!.ReleaseUI(screen, true);
                }

                ResetTournament();
            }
        };
    }
}
