/*
 * Times PlainJson reading and writing a table whose rows are generated in memory. Setup builds the
 * rows and serialises them once, so the read benchmark parses text from the same serialiser and
 * the write benchmark starts from the row objects.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks;

/// <summary>A level table the size of the game's is read on every level query, so its parse cost matters.</summary>
[MemoryDiagnoser]
public class TableJsonBenchmarks
{
    private string _table = "";
    private List<TableRow> _rows = [];

    [Params(2_000)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // Twelve rows share a level, and x and y give each its own cell of a 4 by 3 grid: row 11
        // is level 1 at (3, 2), row 12 is level 2 at (0, 0).
        _rows = Enumerable.Range(0, Rows).Select(i => new TableRow
        {
            level = (i / 12) + 1,
            x = i % 4,
            y = (i / 4) % 3,
            isWerewolf = i % 5 == 0,
            clue = $"The person at row {i % 3} is honest",
            weight = i * 0.25f,
            references = [i % 12, (i + 1) % 12],
        }).ToList();
        _table = PlainJson.ToJsonArray(_rows);
    }

    [Benchmark]
    public int ReadTable() => PlainJson.FromJsonArray<TableRow>(_table, "elements").Count;

    [Benchmark]
    public int WriteTable() => PlainJson.ToJsonArray(_rows).Length;

    [Serializable]
    public class TableRow
    {
        public int level;
        public string objective = "Find [number] Werewolves";
        public int timer;
        public int x;
        public int y;
        public bool isWerewolf;
        public string clue = "";
        public int color;
        public int gender;
        public int job;
        public int item;
        public float weight;
        public List<int> references = [];
    }
}
