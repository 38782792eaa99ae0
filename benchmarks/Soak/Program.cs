using System.Globalization;
using Soak;

// Bounded runs that try the game's robustness far beyond what the tests do: a saving process and the real
// program killed over and over, random touches on the game, random sheets through the import's conversion, and
// the inputs that used to hang Play. Each prints what it did and every failure; the exit code is 0 only when
// nothing failed.
var failures = args switch
{
    ["kills", var kills] => SaveKills.Run(Count(kills)),
    ["program-kills", var kills] => ProgramKills.Run(Count(kills)),
    ["inputs", var actions, var seeds, .. var first] => RandomTouches.Run(Count(actions), Count(seeds), first is [var from] ? Count(from) : 1),
    ["sheets", var sheets] => FuzzedSheets.Run(Count(sheets)),
    ["hangs"] => HangCases.Run(),
    _ => Usage(),
};
return failures == 0 ? 0 : 1;

static int Count(string text) => int.Parse(text, CultureInfo.InvariantCulture);

static int Usage()
{
    Console.Error.WriteLine("usage: Soak kills <count> | program-kills <count> | inputs <actions per seed> <seeds> [first seed] | sheets <count> | hangs");
    return 1;
}
