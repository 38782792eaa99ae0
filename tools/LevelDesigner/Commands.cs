using System.Diagnostics;
using System.Globalization;
using LevelDesigner.Generation;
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

    private NameTable Names => NameTable.Load(_repository.NameTable);

    /// <summary>Writes the game's level table from the sources, refusing while any level is rejected.</summary>
    public int Build()
    {
        var levels = Library.LoadAll().Select(s => s.ToLevel()).ToList();
        var names = Names;
        var rejected = levels.Select(l => (Level: l, Verdict: LevelJudge.Judge(l, names))).Where(j => !j.Verdict.IsAccepted).ToList();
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

    /// <summary>
    /// Judges and rates every level and prints one line per level, then how many clues carry nothing: those
    /// implied before their own card can be deduced.
    /// </summary>
    public int Check()
    {
        var failures = 0;
        var (spare, weighed) = (0, 0);
        var names = Names;
        _out.WriteLine("level  size  cards wolves open holes  depth deep steps  score spare  verdict");
        foreach (var level in Library.LoadAll().Select(s => s.ToLevel()))
        {
            var verdict = LevelJudge.Judge(level, names);
            var difficulty = verdict.IsAccepted ? DifficultyRater.Rate(level) : null;
            var spareClues = verdict.IsAccepted ? SpareClues.Of(level, verdict.Steps) : ([], 0);
            spare += spareClues.Spare.Count;
            weighed += spareClues.Weighed;
            _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level.Number,5}  {level.Grid.Columns}x{level.Grid.Rows}  {level.Grid.CardCount,5} {level.WolfCount,6} {Count(level.Open),4} {Count(level.Grid.Holes),5}  {difficulty?.Depth,5} {difficulty?.DeepSteps,4} {difficulty?.Steps.Count,5}  {difficulty?.Score,5:0.0} {spareClues.Spare.Count,5}  {verdict.Outcome}"));
            if (!verdict.IsAccepted)
            {
                Report(level, verdict);
                failures++;
            }
        }
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{spare} of {weighed} clues outside each level's last step are implied before their card can be deduced"));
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

    /// <summary>
    /// Proposes levels for the planned range and writes their sources. The proposals are a start: read each with
    /// show, and edit the source where a clue reads badly.
    /// </summary>
    public int Generate(int from, int to, int seed, int attempts)
    {
        var generator = new LevelGenerator();
        var names = Names;
        var failures = 0;
        foreach (var plan in Campaign.Plans.Where(p => p.Number >= from && p.Number <= to))
        {
            var started = Stopwatch.GetTimestamp();
            var proposal = generator.Generate(plan, seed, attempts, names);
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            if (proposal is null)
            {
                _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {plan.Number}: nothing accepted at depth {plan.Depth} in {attempts} attempts ({seconds:0.0} s)"));
                failures++;
                continue;
            }
            Library.Save(LevelSource.From(proposal.Level));
            _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {plan.Number}: {plan.Columns}x{plan.Rows}, depth {proposal.Difficulty.Depth}, {proposal.Difficulty.DeepSteps} deep of {proposal.Difficulty.Steps.Count} steps, quality {proposal.Quality:0.0}, attempt {proposal.Attempt} ({seconds:0.0} s)"));
        }
        return failures == 0 ? 0 : 1;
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
        LevelPrinter.Print(source.ToLevel(), Names, _out);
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
