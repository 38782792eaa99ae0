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
/// is drawn at random, so every tap after it waits a margin longer than the slowest deal takes.
/// </summary>
public sealed record PlannedPlay(IReadOnlyList<(float At, Vector2 Window)> Taps, float BoardAt, float GameOverAt)
{
    private const float MenuSeconds = 1f;
    private const float DealMargin = 2.5f;
    private const float BetweenTaps = 0.6f;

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

    public static PlannedPlay WinFirstLevel(int width, int height)
    {
        var folder = HeadlessHost.NewTempFolder();
        try
        {
            using var game = GameHost.Launch(folder);
            game.Host.Player().SetScreen(width, height);
            game.Seconds(MenuSeconds);
            var taps = new List<(float, Vector2)>();
            void Note(Vector2 screen) => taps.Add((Time.UnscaledTimeSinceStart, new Vector2(screen.X, height - screen.Y)));

            var play = game.Host.Player().ScreenPointOf(Scene.FindObjectOfType<MainMenuUI>()!.SceneObject.Transform.Find("ButtonPlay")!.SceneObject);
            Note(play);
            game.Host.Player().Tap(play);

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

            game.Host.RunUntil(() => Scene.FindObjectOfType<MenuGameOverUI>() is not null, 10 * 60);
            return new PlannedPlay(taps, boardAt, Time.UnscaledTimeSinceStart);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
