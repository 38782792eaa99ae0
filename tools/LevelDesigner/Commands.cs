using System.Globalization;
using LevelDesigner.Content;
using LevelDesigner.Review;

namespace LevelDesigner;

/// <summary>The tool's commands; each answers a process exit code.</summary>
public sealed class Commands
{
    private readonly Repository _repository;
    private readonly TextWriter _out;

    public Commands(Repository repository, TextWriter output)
    {
        _repository = repository;
        _out = output;
    }

    private LevelLibrary Library => new(_repository.LevelSources);

    /// <summary>Writes the game's level table from the sources, refusing while any level is rejected.</summary>
    public int Build()
    {
        var levels = Library.LoadAll().Select(s => s.ToLevel()).ToList();
        var rejected = levels.Select(l => (Level: l, Verdict: LevelJudge.Judge(l))).Where(j => !j.Verdict.IsAccepted).ToList();
        foreach (var (level, verdict) in rejected)
        {
            Report(level, verdict);
        }
        if (rejected.Count > 0)
        {
            _out.WriteLine($"{rejected.Count} levels rejected; the table is left as it was");
            return 1;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(_repository.LevelTable)!);
        File.WriteAllText(_repository.LevelTable, LevelTable.Write(levels));
        _out.WriteLine($"wrote {levels.Count} levels to {Path.GetRelativePath(_repository.Root, _repository.LevelTable)}");
        return 0;
    }

    /// <summary>Judges and rates every level and prints one line per level.</summary>
    public int Check()
    {
        var failures = 0;
        _out.WriteLine("level  size  cards wolves open holes  depth deep steps  verdict");
        foreach (var level in Library.LoadAll().Select(s => s.ToLevel()))
        {
            var verdict = LevelJudge.Judge(level);
            var difficulty = verdict.IsAccepted ? DifficultyRater.Rate(level) : null;
            _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level.Number,5}  {level.Grid.Columns}x{level.Grid.Rows}  {level.Grid.CardCount,5} {level.WolfCount,6} {Count(level.Open),4} {Count(level.Grid.Holes),5}  {difficulty?.Depth,5} {difficulty?.DeepSteps,4} {difficulty?.Steps.Count,5}  {verdict.Outcome}"));
            if (!verdict.IsAccepted)
            {
                Report(level, verdict);
                failures++;
            }
        }
        _out.WriteLine(failures == 0 ? "every level accepted" : $"{failures} levels rejected");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Rewrites every source in the tool's own layout, so that hand edits stay easy to compare.</summary>
    public int Format()
    {
        foreach (var source in Library.LoadAll())
        {
            Library.Save(source);
        }
        return 0;
    }

    /// <summary>Prints one level as a player meets it: the board, the clues and the order of deductions.</summary>
    public int Show(int number)
    {
        var source = Library.LoadAll().FirstOrDefault(s => s.Level == number);
        if (source is null)
        {
            _out.WriteLine($"no level {number}");
            return 1;
        }
        LevelPrinter.Print(source.ToLevel(), _out);
        return 0;
    }

    private void Report(Level level, Verdict verdict)
    {
        foreach (var problem in verdict.Problems)
        {
            _out.WriteLine($"  level {level.Number}: {problem}");
        }
    }

    private static int Count(ulong cells) => System.Numerics.BitOperations.PopCount(cells);
}
