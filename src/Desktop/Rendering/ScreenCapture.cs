/*
 * Each frame's call compares the elapsed seconds with the earliest waiting request, then captures,
 * writes and logs those that are due.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>Saves the window's picture as a PNG once each requested time has passed.</summary>
internal sealed class ScreenCapture(IReadOnlyList<ScreenshotRequest> requests)
{
    /// <summary>
    /// Sorted by time, so checking the head alone tells whether anything is due.
    /// </summary>
    private readonly Queue<ScreenshotRequest> _pending = new(requests.OrderBy(r => r.AfterSeconds));

    public bool HasPending => _pending.Count > 0;

    /// <summary>Call after the frame is drawn and before it is shown.</summary>
    public void AfterDraw(float seconds)
    {
        // One frame can serve several requests: with times 1 and 2, a first call at 2.5 saves
        // both.
        while (_pending.TryPeek(out var next) && seconds >= next.AfterSeconds)
        {
            // Removed before saving, so a failed write is logged but not tried again next frame.
            _pending.Dequeue();
            Save(next.Path);
        }
    }

    private static void Save(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            // Flushes quads still batched, which the pixels read back would otherwise lack.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (saved)
            {
                Engine.Log.Info($"Screenshot saved to {full}");
            }
            else
            {
                Engine.Log.Error($"The screenshot could not be written to {full}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"The screenshot could not be written to {full}: {e.Message}");
        }
    }
}
