using System.Diagnostics;
using Harness;

namespace Game.Tests.App;

/// <summary>Frames run while work on a pool thread (a download) finishes and posts its answer back.</summary>
internal static class BackgroundWork
{
    // How long the pool may take is up to the machine, so the limit is wall time rather than a frame count.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static void RunFramesUntil(this HeadlessHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience)
            {
                throw new HarnessException($"The background work did not answer within {Patience.TotalSeconds} s.");
            }

            host.Frame();
            Thread.Yield();
        }
    }
}
