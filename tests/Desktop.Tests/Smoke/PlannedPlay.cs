using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Game.Duskfang;
using Harness;

namespace Desktop.Tests.Smoke;

/// <summary>
/// A play of the first level planned on the headless game at the window's size: the tap on Play, then the taps a
/// reasoning player makes, each at the game time it came, with the time the board came to rest after the deal
/// and the time the game-over screen opened. The program is handed the same taps as an input script; its deal
/// is drawn at random, so every tap after it waits a margin longer than the slowest deal takes. The program plays
/// a script on a fixed step, but the script writes its times to the millisecond, so taps that came a frame apart
/// (the claim switch, then the card) are spread out lest rounding put them into one frame, and everything after
/// them waits that much longer.
/// </summary>
public sealed record PlannedPlay(IReadOnlyList<(float At, Vector2 Window)> Taps, float BoardAt, float GameOverAt)
{
    private const float MenuSeconds = 1f;
    private const float DealMargin = 2.5f;
    private const float BetweenTaps = 0.6f;
    private const float LeastGap = 0.4f;

    public float FirstCardTapAt => Taps[1].At;

    /// <summary>The taps as the program's input script: "SECONDS tap X Y", window pixels from the top left.</summary>
    public string Script()
    {
        var text = new StringBuilder("# Play, then the first level won by reasoning\n");
        foreach (var (at, p) in Taps)
        {
            text.Append(CultureInfo.InvariantCulture, $"{at:0.000} tap {p.X:0} {p.Y:0}\n");
        }

        return text.ToString();
    }

    private static List<(float At, Vector2 Window)> Spread(List<(float At, Vector2 Window)> taps)
    {
        var spread = new List<(float At, Vector2 Window)>();
        var shift = 0f;
        foreach (var (at, window) in taps)
        {
            var moved = at + shift;
            if (spread.Count > 0 && moved < spread[^1].At + LeastGap)
            {
                shift += spread[^1].At + LeastGap - moved;
                moved = spread[^1].At + LeastGap;
            }

            spread.Add((moved, window));
        }

        return spread;
    }

    /// <summary>
    /// Plays Play, then level 1 as a reasoning player who does what the tutorial says, on a screen with the given
    /// insets (pixels at the top and the bottom; none for a plain screen).
    /// </summary>
    public static PlannedPlay WinFirstLevel(int width, int height, int topInset = 0, int bottomInset = 0)
    {
        var folder = HeadlessHost.NewTempFolder();
        try
        {
            using var game = GameHost.Launch(folder);
            var hands = game.Host.Player();
            hands.SetScreen(width, height);
            if (topInset + bottomInset > 0)
            {
                hands.SimulateNotch(topInset, bottomInset);
            }

            game.Seconds(MenuSeconds);
            var taps = new List<(float At, Vector2 Window)>();
            void Note(Vector2 screen) => taps.Add((Time.UnscaledTimeSinceStart, new Vector2(screen.X, height - screen.Y)));
            void TapAndNote(SceneObject target)
            {
                var point = hands.ScreenPointOf(target);
                if (point.X < 0f || point.Y < 0f || point.X >= width || point.Y >= height)
                {
                    throw new HarnessException($"{target.Name} lies off the screen at {point}.");
                }

                Note(point);
                hands.Tap(point);
            }

            TapAndNote(Scene.FindObjectOfType<MainMenuUI>()!.SceneObject.Transform.Find("ButtonPlay")!.SceneObject);
            var player = new ReasoningPlayer(game.Host);
            player.WaitForBoard();
            var boardAt = Time.UnscaledTimeSinceStart;
            game.Seconds(DealMargin);
            player.Tapping += Note;
            while (!ReasoningPlayer.AllRevealed)
            {
                if (!player.FollowTutorial())
                {
                    player.Reveal(player.NextForcedCard());
                }

                game.Seconds(BetweenTaps);
            }

            if (DuskfangGameMode.Instance!.MenuInGameDetectiveUI!.GetComponent<DuskfangManager>()!.HeartCount != DuskfangManager.MaxHearts)
            {
                throw new HarnessException("Following the tutorial of the first level cost a heart.");
            }

            game.Host.RunUntil(() => Scene.FindObjectOfType<MenuGameOverUI>() is not null, 10 * 60);
            var spread = Spread(taps);
            return new PlannedPlay(spread, boardAt, Time.UnscaledTimeSinceStart + (spread[^1].At - taps[^1].At));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
