using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Content;
using static LevelDesigner.Tests.Sketch;

namespace LevelDesigner.Tests;

public class LevelTableTests
{
    [Fact]
    public void Rows_follow_the_deal_order_and_carry_every_field_in_the_game_order()
    {
        var level = Level(
            ["v #", "W v"],
            ["A1"],
            ("A1", new NeighbourCountClue(At("B2"), Quantity.Exactly(1))),
            ("A2", new CardSideClue(At("A1"), Side.Villager)),
            ("B2", new CardSideClue(At("A2"), Side.Werewolf)));

        var table = LevelTable.Write([level]);

        Assert.Equal(
            "[\n" +
            """  {"level":1,"objective":"Find [number] Werewolf","timer":0,"x":0,"y":0,"clue":"[B2_NAME] has exactly one werewolf neighbour.","good":true,"open":true,"name":"","calculateName":"","item":0,"color":3,"gender":2,"job":2,"links":["A1","A2"],"relationships":["B2"]},""" + "\n" +
            """  {"level":1,"objective":"Find [number] Werewolf","timer":0,"x":0,"y":1,"clue":"[A1_NAME] is a villager.","good":false,"open":false,"name":"","calculateName":"","item":0,"color":3,"gender":1,"job":2,"links":["A1"],"relationships":[]},""" + "\n" +
            """  {"level":1,"objective":"Find [number] Werewolf","timer":0,"x":1,"y":0,"clue":"","good":true,"open":false,"name":"Empty","calculateName":"","item":0,"color":0,"gender":3,"job":0,"links":[],"relationships":[]},""" + "\n" +
            """  {"level":1,"objective":"Find [number] Werewolf","timer":0,"x":1,"y":1,"clue":"[A2_NAME] is a werewolf.","good":true,"open":false,"name":"","calculateName":"","item":0,"color":3,"gender":2,"job":2,"links":["A2"],"relationships":[]}""" + "\n" +
            "]\n",
            table);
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
