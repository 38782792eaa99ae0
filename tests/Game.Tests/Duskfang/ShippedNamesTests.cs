/*
 * Loads levels 1 to 100 as the game does and checks that the names it gives the cards equal those
 * the level designer computes from the same name table.
 */
using Game.Duskfang;
using Harness;
using LevelDesigner.Board;
using DesignedNames = LevelDesigner.Content.NameTable;

namespace Game.Tests.Duskfang;

/// <summary>The level designer refuses names that begin alike; that is worth something only if it foresees the game's names.</summary>
public sealed class ShippedNamesTests : LevelTableFixture
{
    private static string ShippedNameTable => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "LevelDuskfang", "Name.json"));

    [Fact]
    public void Every_shipped_level_gets_the_names_the_designer_judged()
    {
        UseNames(ShippedNameTable);
        var designer = DesignedNames.Parse(ShippedNameTable);

        foreach (var number in Enumerable.Range(1, 100))
        {
            var rows = DuskfangLevelHelper.LoadLevel(number);
            var designed = LevelSources.Of(number);
            var foreseen = designer.NamesOf(designed);

            // Both sides must cover the whole grid, fillers included, or the comparison of names
            // could pass over a cell.
            Assert.Equal(designed.Grid.Columns * designed.Grid.Rows, rows.Count);
            // The designer's names are looked up by each row's own cell, so the order of the rows
            // does not matter.
            Assert.Equal(rows.Select(r => foreseen[new Cell(r.x, r.y)]), rows.Select(r => r.calculateName));
        }
    }
}
