/*
 * Pins the exact JSON text that LevelTable.Write produces, and the objective text a level falls
 * back on. Levels come from Sketch, or are built by hand where a test needs its own objective, and
 * are never judged, so their cards may lack clues.
 */
using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Content;
using static LevelDesigner.Tests.Sketch;

namespace LevelDesigner.Tests;

public class LevelTableTests
{
    [Fact]
    public void Rows_follow_the_deal_order_in_the_game_field_order_leaving_out_default_values()
    {
        var level = Level(
            ["v #", "W v"],
            ["A1"],
            ("A1", new NeighbourCountClue(At("B2"), Quantity.Exactly(1))),
            ("A2", new CardSideClue(At("A1"), Side.Villager)),
            ("B2", new CardSideClue(At("A2"), Side.Werewolf)));

        var table = LevelTable.Write([level]);

        // Rows run down each column: A1, A2, the hole B1, then B2. A1's links are the cards
        // counted around B2, without the hole. Zero coordinates are written, while a closed card
        // has no "open" field. The explicit "\n" keeps the expected text free of the source file's
        // own line endings.
        Assert.Equal(
            "[\n" +
            """  {"level":1,"objective":"Find [number] Werewolf","x":0,"y":0,"clue":"[B2_NAME] has exactly one werewolf neighbour.","good":true,"open":true,"color":3,"gender":2,"job":2,"links":["A1","A2"],"relationships":["B2"]},""" + "\n" +
            """  {"level":1,"x":0,"y":1,"clue":"[A1_NAME] is a villager.","good":false,"color":3,"gender":1,"job":2,"links":["A1"]},""" + "\n" +
            """  {"level":1,"x":1,"y":0,"good":true,"name":"Empty","gender":3},""" + "\n" +
            """  {"level":1,"x":1,"y":1,"clue":"[A2_NAME] is a werewolf.","good":true,"color":3,"gender":2,"job":2,"links":["A2"]}""" + "\n" +
            "]\n",
            table);
    }

    [Fact]
    public void The_usual_objective_is_left_to_the_game_default()
    {
        var level = Level(["W W v"], ["C1"], ("C1", new LineCountClue(Line.Parse("row 1"), Quantity.Exactly(2))));

        // With two werewolves the plural objective is the default, so "x" follows "level"
        // directly; the singular one in the test above is written out.
        Assert.StartsWith("[\n  {\"level\":1,\"x\":0,", LevelTable.Write([level]), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, "Find [number] Werewolf")]
    [InlineData(2, "Find [number] Werewolves")]
    public void The_usual_objective_agrees_with_the_werewolf_count(int wolves, string objective)
    {
        var level = Level([wolves == 1 ? "W v v" : "W W v"], ["C1"]);

        Assert.Equal(objective, level.ObjectiveText);
    }

    [Fact]
    public void Texts_are_written_without_needless_escapes()
    {
        var level = new Level(1, new Grid(2, 1), [
            new Card(At("A1"), Side.Villager, true, new Portrait(Gender.Male, Job.Chef, PortraitColor.Red, Item.None), null),
            new Card(At("B1"), Side.Werewolf, false, new Portrait(Gender.Male, Job.Chef, PortraitColor.Red, Item.None), null),
        ], objective: "Catch the \"wolf\" & <friends>");

        Assert.Contains("\"objective\":\"Catch the \\\"wolf\\\" & <friends>\"", LevelTable.Write([level]), StringComparison.Ordinal);
    }
}
