/*
 * Holds the committed level files to the rules of the tool that builds from them. The sources are
 * loaded once and shared by the tests; they are turned into levels, judged, and written out again
 * for comparison with the committed table.
 */
using LevelDesigner.Content;
using LevelDesigner.Review;

namespace LevelDesigner.Tests;

/// <summary>The committed level sources and the game's level table built from them.</summary>
public class ShippedLevelsTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so Repo must stay above Sources
    /// and Names, which read its paths.
    /// </summary>
    private static readonly Repository Repo = Repository.Locate(AppContext.BaseDirectory);

    private static readonly IReadOnlyList<LevelSource> Sources = new LevelLibrary(Repo.LevelSources).LoadAll();

    private static readonly NameTable Names = NameTable.Load(Repo.NameTable);

    public static TheoryData<int> LevelNumbers => new(Sources.Select(s => s.Level));

    [Fact]
    public void The_shipped_table_is_exactly_what_the_sources_build()
    {
        var built = LevelTable.Write(Sources.Select(s => s.ToLevel()));

        Assert.Equal(built, File.ReadAllText(Repo.LevelTable));
        // ReadAllText drops a byte order mark, so only the comparison of bytes notices one in the
        // table.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(built), File.ReadAllBytes(Repo.LevelTable));
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Every_shipped_level_is_accepted(int number)
    {
        var verdict = LevelJudge.Judge(Sources.Single(s => s.Level == number).ToLevel(), Names);

        Assert.True(verdict.IsAccepted, $"level {number}: {verdict.Outcome}: {string.Join("; ", verdict.Problems)}");
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void No_shipped_clue_says_only_what_the_player_already_knows(int number)
    {
        var level = Sources.Single(s => s.Level == number).ToLevel();

        // The spare clues are found from the order of deduction, so the level is judged here
        // without the name table.
        var (spare, _) = SpareClues.Of(level, LevelJudge.Judge(level).Steps);

        Assert.Empty(spare);
    }

    [Fact]
    public void The_first_level_with_neighbour_clues_says_that_diagonals_count()
    {
        // First relies on the sources being in level order, which the numbering test below pins,
        // and throws if no level has such a clue.
        var first = Sources.Select(s => s.ToLevel()).First(l => l.Cards.Any(c => c.Clue is Clues.NeighbourCountClue));

        Assert.Equal(Generation.Campaign.NeighboursObjective, first.ObjectiveText);
    }

    [Fact]
    public void Levels_are_numbered_from_one_without_gaps()
    {
        Assert.Equal(Enumerable.Range(1, Sources.Count), Sources.Select(s => s.Level));
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Every_source_file_is_in_the_form_the_tool_writes(int number)
    {
        var path = new LevelLibrary(Repo.LevelSources).PathOf(number);

        // Parsing and writing again must give the same text, so a hand edit with other spacing or
        // field order fails even if its content is valid.
        Assert.Equal(LevelSource.Parse(File.ReadAllText(path)).ToJson(), File.ReadAllText(path));
    }
}
