using System.Runtime;

namespace Desktop;

/// <summary>
/// Lets the .NET runtime record which methods start-up compiles, in a file beside the program, and on later
/// starts compile them ahead on the other cores while the main thread builds the first frame. A folder that
/// cannot be written (an installed copy) only means the program starts without the head start.
/// </summary>
internal static class StartupJitProfile
{
    private const string FileName = "startup.jitprofile";

    public static void Begin()
    {
        try
        {
            ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the profile the program starts as it would anyway.
        }
    }
}
