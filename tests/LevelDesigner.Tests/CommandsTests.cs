/*
 * Runs the Build and Check commands against a throwaway repository on disk, and takes a level
 * through its source format and back. xUnit creates a new instance for each test, so the
 * constructor gives every test its own folder, name table and output writer, and Dispose removes
 * them. Tests save level sources first, then run a command and look at its exit code, the level
 * table and the printed text.
 */
using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Content;
using static LevelDesigner.Tests.Sketch;

namespace LevelDesigner.Tests;

public sealed class CommandsTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("level-designer-").FullName;
    private readonly Repository _repository;
    private readonly StringWriter _output = new();

    /// <summary>
    /// The solution file is in place before Repository.Locate gets the folder, and the name table
    /// comes after it because its path is taken from the repository.
    /// </summary>
    public CommandsTests()
    {
        File.WriteAllText(Path.Combine(_root, "Duskfang.slnx"), "<Solution />");
        _repository = Repository.Locate(_root);
        Directory.CreateDirectory(Path.GetDirectoryName(_repository.NameTable)!);
        // The order of the women matters to the Check test: Ada and Adele come first and together,
        // so a level that takes two names from the start of the list gets a pair that begins
        // alike.
        File.WriteAllText(_repository.NameTable, """
            [{"id":"m1","name":"Carl","gender":"male"},{"id":"m2","name":"Ben","gender":"male"},
             {"id":"f1","name":"Ada","gender":"female"},{"id":"f2","name":"Adele","gender":"female"},{"id":"f3","name":"Vera","gender":"female"}]
            """);
    }

    public void Dispose()
    {
        _output.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// A level solvable without a guess: A1 names B1 as the werewolf, and as there is one in all,
    /// A2 and B2 must be villagers.
    /// </summary>
    private static Level Sound => Level(
        ["v W", "v v"],
        ["A1"],
        ("A1", new CardSideClue(At("B1"), Side.Werewolf)),
        ("A2", new CardSideClue(At("A1"), Side.Villager)),
        ("B1", new CardSideClue(At("A2"), Side.Villager)),
        ("B2", new CardSideClue(At("A1"), Side.Villager)));

    private void Save(Level level) => new LevelLibrary(_repository.LevelSources).Save(LevelSource.From(level));

    [Fact]
    public void Build_writes_the_table_of_accepted_levels()
    {
        Save(Sound);

        Assert.Equal(0, new Commands(_repository, _output).Build());
        Assert.Equal(LevelTable.Write([Sound]), File.ReadAllText(_repository.LevelTable));
    }

    [Fact]
    public void Build_refuses_while_a_level_is_rejected_and_leaves_the_table_alone()
    {
        Save(Sound);
        // A1 and A2 only vouch for each other, so the one werewolf may be B1 or B2 and a player
        // would have to guess.
        var guessing = Level(
            ["v W", "v v"],
            ["A1"],
            ("A1", new CardSideClue(At("A2"), Side.Villager)),
            ("A2", new CardSideClue(At("A1"), Side.Villager)),
            ("B1", new CardSideClue(At("A2"), Side.Villager)),
            ("B2", new CardSideClue(At("A1"), Side.Villager)));
        new LevelLibrary(_repository.LevelSources).Save(LevelSource.From(guessing) with { Level = 2 });
        Directory.CreateDirectory(Path.GetDirectoryName(_repository.LevelTable)!);
        // Known content planted beforehand shows whether a refused build wrote to the table, even
        // though level 1 is acceptable.
        File.WriteAllText(_repository.LevelTable, "[]");

        Assert.Equal(1, new Commands(_repository, _output).Build());
        Assert.Equal("[]", File.ReadAllText(_repository.LevelTable));
        Assert.Contains("level 2:", _output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Both levels share the same sound clues, so level 3 is rejected for its names alone. B1, A2
    /// and B2 follow at once from A1's clue and the werewolf count; the first step is thus also the
    /// last, which leaves no clue to count and gives "0 of 0".
    /// </summary>
    [Fact]
    public void Check_names_the_levels_whose_names_begin_alike_and_counts_the_clues_that_carry_nothing()
    {
        Save(Sound);
        new LevelLibrary(_repository.LevelSources).Save(LevelSource.From(Sound) with { Level = 3 });

        Assert.Equal(1, new Commands(_repository, _output).Check());
        var output = _output.ToString();
        // Level 3 starts the women's list of three at its first name, so its two women are Ada and Adele.
        Assert.Contains("level 3: Ada (A1) and Adele (B2) begin alike", output, StringComparison.Ordinal);
        Assert.DoesNotContain("level 1:", output, StringComparison.Ordinal);
        Assert.Contains("0 of 0 clues outside each level's last step are implied before their card can be deduced", output, StringComparison.Ordinal);
        Assert.Contains("1 levels rejected", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_source_keeps_holes_objective_and_phrasing_through_its_file()
    {
        var level = new Level(4, new Grid(3, 1, [At("B1")]),
        [
            new Card(At("A1"), Side.Villager, true, new Portrait(Gender.Male, Job.Monk, PortraitColor.Mix, Item.Glass), new CardSideClue(At("C1"), Side.Werewolf), Phrasing: 2),
            new Card(At("C1"), Side.Werewolf, false, new Portrait(Gender.Female, Job.Pilot, PortraitColor.Red, Item.Ribbon), new PairClue(At("A1"), At("C1"), Pairing.Different)),
        ], objective: "Unmask [number] Werewolf");

        var text = LevelSource.From(level).ToJson();
        var back = LevelSource.Parse(text).ToLevel();

        Assert.Equal(LevelTable.Write([level]), LevelTable.Write([back]));
        Assert.Equal(text, LevelSource.From(back).ToJson());
        // Phrasing 2 selects a wording other than the first, "[C1_NAME] is a werewolf.", so a
        // phrasing number lost on the way would show here.
        Assert.Equal("I saw [C1_NAME] turn into a wolf.", back.ClueText(back.CardAt(At("A1"))!));
    }
}
