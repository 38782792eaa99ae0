using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Game.Duskfang;
using Harness;

namespace Desktop.Tests.Smoke;

/// <summary>
/// A play of the first levels planned on the headless game at the window's size: the tap on Play, then the taps a
/// reasoning player makes, each at the game time it came, with, for every level, the index of its first tap
/// after the deal and the time its game-over screen opened. The program is handed the same taps as an input script; its deal
/// is drawn at random, so every tap after it waits a margin longer than the slowest deal takes. The program plays
/// a script on a fixed step, but the script writes its times to the millisecond, so taps that came a frame apart
/// (the claim switch, then the card) are spread out lest rounding put them into one frame, and everything after
/// them waits that much longer.
/// </summary>
public sealed record PlannedPlay(IReadOnlyList<(float At, Vector2 Window)> Taps, IReadOnlyList<int> FirstRoundTaps, IReadOnlyList<float> GameOversAt)
{
    private const float MenuSeconds = 1f;
    private const float DealMargin = 2.5f;
    private const float BetweenTaps = 0.6f;
    private const float LeastGap = 0.4f;
    private const float PanelSettleSeconds = 1f;

    /// <summary>The time of the first tap in the round of a level (1 for the first), after its deal.</summary>
    public float FirstRoundTapAt(int level) => Taps[FirstRoundTaps[level - 1]].At;

    /// <summary>The time the game-over screen of a level opened.</summary>
    public float GameOverAt(int level) => GameOversAt[level - 1];

    /// <summary>The taps as the program's input script: "SECONDS tap X Y", window pixels from the top left.</summary>
    public string Script()
    {
        var text = new StringBuilder("# Play, then the first levels won by reasoning\n");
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
    /// Plays Play, then the first <paramref name="levels"/> levels in a row as a reasoning player who does what the
    /// tutorial says, on a screen with the given insets (pixels at the top and the bottom; none for a plain
    /// screen). Between two levels the player waits for the win panel to settle and taps its New Game.
    /// </summary>
    public static PlannedPlay WinFirstLevels(int levels, int width, int height, int topInset = 0, int bottomInset = 0)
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
            player.Tapping += Note;
            var firstRoundTaps = new List<int>();
            var gameOvers = new List<(float At, int TapsBefore)>();
            for (var level = 1; level <= levels; level++)
            {
                if (level > 1)
                {
                    // The win panel rises from below the screen's edge: a tap before it settles meets the
                    // button that happens to pass under the finger, or nothing.
                    game.Seconds(PanelSettleSeconds);
                    TapAndNote(Scene.FindObjectOfType<MenuGameOverUI>()!.Win!.Transform.Find("Sheet/NewGame")!.SceneObject);
                }

                player.WaitForBoard();
                game.Seconds(DealMargin);
                firstRoundTaps.Add(taps.Count);
                while (!ReasoningPlayer.AllRevealed)
                {
                    if (!player.FollowTutorial())
                    {
                        player.Reveal(player.NextForcedCard());
                    }

                    game.Seconds(BetweenTaps);
                }

                if (ReasoningPlayer.Hearts != DuskfangManager.MaxHearts)
                {
                    throw new HarnessException($"Following the tutorial of level {level} cost a heart.");
                }

                game.Host.RunUntil(() => Scene.FindObjectOfType<MenuGameOverUI>() is not null, 10 * 60);
                gameOvers.Add((Time.UnscaledTimeSinceStart, taps.Count));
            }

            // Spreading the taps moves what follows a tap as far as it moved that tap.
            var spread = Spread(taps);
            var gameOversAt = gameOvers.Select(o => o.At + spread[o.TapsBefore - 1].At - taps[o.TapsBefore - 1].At).ToList();
            return new PlannedPlay(spread, firstRoundTaps, gameOversAt);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
