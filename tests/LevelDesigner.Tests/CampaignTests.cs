/*
 * Checks the hardness curve in Campaign.Plans without generating a level: depth, then minimum deep
 * steps, must not fall except at breathers, and the greatest depth must lie within levels 91 to
 * 100.
 */
using LevelDesigner.Generation;

namespace LevelDesigner.Tests;

public class CampaignTests
{
    private static (int Depth, int DeepSteps) Hardness(LevelPlan plan) => (plan.Depth, plan.MinDeepSteps);

    [Fact]
    public void The_planned_difficulty_never_falls_but_at_a_breather_which_is_easier_than_the_levels_around_it()
    {
        var plans = Campaign.Plans.ToList();
        // A breather is strictly shallower than both its neighbours, so the first and last plans
        // cannot be one. Depths 3, 2, 3 give a breather; 3, 2, 2, 3 give none, and the fall from 3
        // to 2 then fails the climb.
        var breathers = plans.Where((p, i) => i > 0 && i < plans.Count - 1 && p.Depth < plans[i - 1].Depth && p.Depth < plans[i + 1].Depth).ToList();
        var climb = plans.Except(breathers).ToList();

        Assert.True(breathers.Count >= 10, $"{breathers.Count} breathers");
        for (var i = 1; i < climb.Count; i++)
        {
            // Tuples compare depth first: (3, 1) may follow (2, 4), but (2, 3) may not.
            Assert.True(Hardness(climb[i]).CompareTo(Hardness(climb[i - 1])) >= 0,
                $"level {climb[i].Number} plans {Hardness(climb[i])} after level {climb[i - 1].Number}'s {Hardness(climb[i - 1])}");
        }
    }

    [Fact]
    public void The_last_stage_peaks_above_everything_before_it_and_still_has_a_breather()
    {
        var plans = Campaign.Plans.ToList();
        var deepest = plans.Max(p => p.Depth);
        var peaks = plans.Where(p => p.Depth == deepest).Select(p => p.Number).ToList();

        Assert.All(peaks, n => Assert.InRange(n, 91, 100));
        Assert.Contains(plans.Where(p => p.Number > 90), p => p.Depth < 4);
        Assert.True(deepest > 4, $"the peak plans depth {deepest}");
    }
}
