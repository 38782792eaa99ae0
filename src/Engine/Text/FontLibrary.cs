namespace Engine;

/// <summary>
/// The font that labels measure with unless they are given one. The host loads the game's font file and sets
/// it; a host that does not gets the first TrueType file in the resources folder's "Fonts" folder. Without
/// either, labels use rough fixed-width metrics, and the first label to need them says so in the log.
/// </summary>
public static class FontLibrary
{
    // Runtimes on several threads (tests side by side) may need the font at once; one of them searches.
    private static readonly Lock SearchLock = new();
    private static volatile IFontMetrics? s_default;
    private static bool s_searched;

    public static IFontMetrics Default
    {
        get
        {
            if (s_default is null)
            {
                lock (SearchLock)
                {
                    if (s_default is null && !s_searched)
                    {
                        s_default = Discover();
                        s_searched = true;
                    }
                }
            }

            return s_default ?? FallbackFontMetrics.Instance;
        }

        set => s_default = value;
    }

    /// <summary>Loads a TrueType file and makes it the default; the font, or none when the file cannot be read (logged).</summary>
    public static TrueTypeFont? LoadDefault(string path)
    {
        var font = TryLoad(path);
        if (font is not null)
        {
            s_default = font;
        }

        return font;
    }

    private static TrueTypeFont? Discover()
    {
        var folder = Runtime.TryGetCurrent(out var runtime) ? Path.Combine(runtime.Options.ResourcesFolder, "Fonts") : null;
        var file = folder is not null && Directory.Exists(folder) ? Directory.GetFiles(folder, "*.ttf").Order(StringComparer.Ordinal).FirstOrDefault() : null;
        if (file is null)
        {
            Log.Warning("No font was loaded; text is measured with fixed-width estimates.");
            return null;
        }

        return TryLoad(file);
    }

    private static TrueTypeFont? TryLoad(string path)
    {
        try
        {
            return TrueTypeFont.Load(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The font '{path}' could not be read: {e.Message}");
            return null;
        }
    }
}
