/*
 * Turns the command line into an exit code: 2 for rejected options, 0 for help, otherwise the
 * result of DesktopHost.Run.
 */
namespace Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Comes first so that recording covers option parsing too.
        StartupJitProfile.Begin();
        ProgramOptions options;
        try
        {
            options = OptionsParser.Parse(args);
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(ProgramOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(ProgramOptions.Usage);
            return 0;
        }

        return DesktopHost.Run(options);
    }
}
