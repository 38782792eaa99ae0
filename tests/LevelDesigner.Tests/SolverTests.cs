/*
 * Exercises the constraints and the solver on bare bit masks, without a board. Knowledge holds the
 * mask of settled cells and the mask of werewolves among them. A constraint's Narrow adds to it by
 * reference what must follow and returns false when nothing can satisfy the constraint any more.
 * Solver combines several constraints, either to find the cells forced in all solutions or to
 * count the solutions.
 */
using LevelDesigner.Logic;

namespace LevelDesigner.Tests;

public class SolverTests
{
    /// <summary>
    /// One bit per cell, so that sets of cells are joined with |.
    /// </summary>
    private const ulong A = 1, B = 2, C = 4, D = 8;

    private static CountConstraint Count(ulong cells, int count) => new(cells, CountRange.Exactly(count));

    [Fact]
    public void A_count_that_leaves_no_choice_settles_its_cells()
    {
        // Three cases: the one werewolf is found, so the rest are villagers; two are still needed
        // and two cells are left, so both are werewolves; two are known where one is allowed,
        // which is a contradiction.
        var knowledge = new Knowledge(A, A);

        Assert.True(Count(A | B | C, 1).Narrow(ref knowledge));
        Assert.Equal(new Knowledge(A | B | C, A), knowledge);

        knowledge = new Knowledge(A, 0);
        Assert.True(Count(A | B | C, 2).Narrow(ref knowledge));
        Assert.Equal(new Knowledge(A | B | C, B | C), knowledge);

        knowledge = new Knowledge(A | B, A | B);
        Assert.False(Count(A | B | C, 1).Narrow(ref knowledge));
    }

    [Fact]
    public void A_run_fills_the_gap_between_known_werewolves_and_breaks_on_a_villager_between_them()
    {
        // The cells are given in line order, which decides what lies between two werewolves.
        var run = new RunConstraint([A, B, C, D]);

        var knowledge = new Knowledge(A | D, A | D);
        Assert.True(run.Narrow(ref knowledge));
        Assert.Equal(new Knowledge(A | B | C | D, A | B | C | D), knowledge);

        knowledge = new Knowledge(A | B | C, A | C);
        Assert.False(run.Narrow(ref knowledge));
    }

    /// <summary>
    /// The relation is read from the first set, A and B, to the second, C and D. With A and C as
    /// werewolves it is one against one, so More fails.
    /// </summary>
    [Theory]
    [InlineData(Relation.More, A, true)]
    [InlineData(Relation.More, A | C, false)]
    [InlineData(Relation.Fewer, C, true)]
    [InlineData(Relation.Fewer, A | B | C, false)]
    [InlineData(Relation.Same, A | D, true)]
    [InlineData(Relation.Same, 0UL, true)]
    [InlineData(Relation.Same, B, false)]
    public void A_comparison_weighs_the_werewolves_of_two_sets(Relation relation, ulong wolves, bool holds) =>
        Assert.Equal(holds, new ComparisonConstraint(A | B, C | D, relation).Holds(wolves));

    [Theory]
    [InlineData(Relation.More, false)]
    [InlineData(Relation.Fewer, true)]
    [InlineData(Relation.Same, true)]
    public void A_comparison_stays_possible_while_some_completion_satisfies_it(Relation relation, bool possible)
    {
        // The second set has both its werewolves; the first is still unknown.
        var knowledge = new Knowledge(C | D, C | D);

        // The first set can reach two werewolves at most. That can equal the second set's two or
        // stay below, but not exceed it.
        Assert.Equal(possible, new ComparisonConstraint(A | B, C | D, relation).Narrow(ref knowledge));
    }

    [Fact]
    public void Forced_cells_are_those_every_consistent_assignment_agrees_on()
    {
        // One werewolf among A and B, one among B and C, two in all: either B and D, or A and C.
        var solver = new Solver([Count(A | B, 1), Count(B | C, 1), Count(A | B | C | D, 2)]);
        const ulong all = A | B | C | D;

        Assert.Equal(new Forcing(0, 0), solver.FindForced(new Knowledge(0, 0), all));
        // The result leaves out what was known: with D a villager, A and C are forced to be
        // werewolves and B a villager, while D is not reported.
        Assert.Equal(new Forcing(A | B | C, A | C), solver.FindForced(new Knowledge(D, 0), all));
        Assert.Equal(new Forcing(B | C | D, C), solver.FindForced(new Knowledge(A, A), all));
    }

    [Fact]
    public void Contradicting_constraints_force_nothing_and_have_no_solution()
    {
        var solver = new Solver([Count(A | B, 2), Count(B | C, 0)]);

        // Null means that no assignment fits, unlike the empty Forcing above, which means that
        // solutions exist but share no cell. Here B would have to be both werewolf and villager.
        Assert.Null(solver.FindForced(new Knowledge(0, 0), A | B | C));
        Assert.Equal(0, solver.CountSolutions(new Knowledge(0, 0), A | B | C, limit: 5));
    }

    [Fact]
    public void Cells_no_constraint_mentions_double_the_solutions()
    {
        var solver = new Solver([Count(A | B, 1)]);

        Assert.Equal(2, solver.CountSolutions(new Knowledge(0, 0), A | B, limit: 10));
        Assert.Equal(4, solver.CountSolutions(new Knowledge(0, 0), A | B | C, limit: 10));
        // C and D are free, which makes 2 × 2 × 2 = 8 solutions, but counting stops at the limit
        // of 3.
        Assert.Equal(3, solver.CountSolutions(new Knowledge(0, 0), A | B | C | D, limit: 3));
    }
}
