using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Benchmarks;

/// <summary>
/// The level-design sheet's import once downloaded: a sheet the size of the game's (100 levels of 12 cards)
/// split into cells, and converted, checked and written as the level table.
/// </summary>
[MemoryDiagnoser]
public class SheetImportBenchmarks
{
    private GameHost? _game;
    private string _sheet = "";
    private string[] _lines = [];

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameHost();
        var roots = GameModeContainer.Instance!;
        roots.InitGame();
        Scene.Instantiate(Resources.Load<SceneObject>(DuskfangGameModeContainerTemplate.Path), roots.Manager!.Transform);
        _sheet = Sheet(levels: 100, cardsPerLevel: 12);
        _lines = _sheet.Split('\n');
    }

    [Benchmark]
    public int SplitCells()
    {
        var cells = 0;
        foreach (var line in _lines)
        {
            cells += DuskfangGoogleSheetHelper.ParseCSVRow(line).Length;
        }

        return cells;
    }

    [Benchmark]
    public bool ConvertAndSave()
    {
        // The import reports every run to the log; what it said before is of no interest here.
        _game!.Logs.Clear();
        return DuskfangGoogleSheetHelper.Instance!.ProcessCSVData(_sheet);
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    private static string Sheet(int levels, int cardsPerLevel)
    {
        var sheet = new StringBuilder("level,x,y,position,objective,relationships,name,links,job,color,item,gender,clue,open,good\n");
        for (var level = 1; level <= levels; level++)
        {
            for (var card = 0; card < cardsPerLevel; card++)
            {
                var (x, y) = (card % 3, card / 3);
                sheet.Append(CultureInfo.InvariantCulture, $"{level},{x},{y},{(char)('A' + x)}{y + 1},Find [number] Werewolves,\"A1, B2\",,\"B1, C3\",")
                    .Append(CultureInfo.InvariantCulture, $"chef,grey,none,{(card % 2 == 0 ? "male" : "female")},\"[A1_NAME] says \"\"hello\"\" to [B2_NAME]\",{card == 0},{card % 4 != 0}\n");
            }
        }

        return sheet.ToString();
    }
}
