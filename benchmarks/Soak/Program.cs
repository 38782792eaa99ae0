using Soak;

// Bounded runs that try the game's robustness far beyond what the tests do: a saving process killed over and
// over, random touches on the real game, random sheets through the import's conversion. Each prints what it
// did and every failure; the exit code is 0 only when nothing failed.
var failures = args switch
{
    ["kills", var kills] => SaveKills.Run(int.Parse(kills, System.Globalization.CultureInfo.InvariantCulture)),
    ["inputs", var actions, var seeds, .. var first] => RandomTouches.Run(
        int.Parse(actions, System.Globalization.CultureInfo.InvariantCulture),
        int.Parse(seeds, System.Globalization.CultureInfo.InvariantCulture),
        first is [var from] ? int.Parse(from, System.Globalization.CultureInfo.InvariantCulture) : 1),
    ["hangs"] => HangCases.Run(),
    ["program-kills", var programKills] => ProgramKills.Run(int.Parse(programKills, System.Globalization.CultureInfo.InvariantCulture)),
    ["sheets", var sheets] => FuzzedSheets.Run(int.Parse(sheets, System.Globalization.CultureInfo.InvariantCulture)),
    _ => Usage(),
};
return failures == 0 ? 0 : 1;

static int Usage()
{
    Console.Error.WriteLine("usage: Soak hangs | kills <count> | program-kills <count> | inputs <actions per seed> <seeds> [first seed] | sheets <count>");
    return 1;
}
