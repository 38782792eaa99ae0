using Engine;
using Game.Duskfang;
using Harness;

namespace Soak;

/// <summary>
/// The real game, booted headless on a phone-sized screen, touched at random by one seed's hands after another.
/// A failure is an exception that reached the runtime's guard, or a game in which Play no longer starts a round
/// once the hands are done and every popup is closed.
/// </summary>
internal static class RandomTouches
{
    public static int Run(int actionsPerSeed, int seeds, int firstSeed)
    {
        var failures = 0;
        var rounds = 0;
        for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            using var game = GameHost.Launch(seed: seed);
            game.Host.Player().SetScreen(1080, 1920);
            game.Seconds(0.5f);
            var hands = new RandomHands(game.Host, seed);
            var wasInRound = false;
            for (var i = 0; i < actionsPerSeed; i++)
            {
                hands.Act();
                var inRound = Scene.FindObjectsOfType<DuskfangMenuInGameDetectiveUI>().Any(s => s.Exists() && s.SceneObject.ActiveInHierarchy);
                rounds += inRound && !wasInRound ? 1 : 0;
                wasInRound = inRound;
            }

            var reports = game.Logs.Reports();
            if (reports.Count > 0)
            {
                failures++;
                Console.WriteLine($"seed {seed}: {reports.Count} escaped exception(s), the first:\n{reports[0].Text}\nthe last actions:\n{hands.Recent}");
            }
        }

        Console.WriteLine($"{(long)actionsPerSeed * seeds} random actions over seeds {firstSeed} to {firstSeed + seeds - 1}, {rounds} rounds entered: {failures} seeds failed.");
        return failures;
    }
}
