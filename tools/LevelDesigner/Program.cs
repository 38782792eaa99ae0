/*
 * Finds the repository from the current directory, runs the command named by the arguments and
 * returns its result as the exit code. Expected input and file errors become a one-line message
 * and code 1, while unrecognised arguments print the usage and give 2.
 */
using System.Globalization;
using LevelDesigner;

try
{
    var commands = new Commands(Repository.Locate(Directory.GetCurrentDirectory()), Console.Out);
    // Patterns match the exact number of arguments. A non-numeric level for "show" falls through
    // to the usage text.
    return args switch
    {
        ["build"] => commands.Build(),
        ["check"] => commands.Check(),
        ["format"] => commands.Format(),
        ["generate", var from, var to, var seed, var attempts] => commands.Generate(Number(from), Number(to), Number(seed), Number(attempts)),
        ["show", var level] when int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var number) => commands.Show(number),
        _ => Usage(),
    };
}
catch (Exception e) when (e is InvalidDataException or DirectoryNotFoundException or IOException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

// Accepts digits only, without sign or spaces; other text throws FormatException, which the
// handler above reports.
static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

static int Usage()
{
    Console.Error.WriteLine("""
        usage: dotnet run --project tools/LevelDesigner -- <command>
          build      write src/Game/Resources/LevelDuskfang/Level.json from the level sources
          check      judge every level and print its difficulty
          format     rewrite the level sources in the tool's layout
          generate FROM TO SEED ATTEMPTS
                     propose planned levels FROM..TO and write their sources
          show N     print level N: board, clues and deduction order
        """);
    return 2;
}
