namespace Desktop.Tests.Smoke;

/// <summary>The colours of the game's style, loosely, and ways to find them in a screenshot.</summary>
public static class Looks
{
    public static bool Dusk((byte R, byte G, byte B) c) => Math.Max(c.R, Math.Max(c.G, c.B)) < 120 && c.B >= c.G && c.R >= c.G;

    public static bool Amber((byte R, byte G, byte B) c) => c.R > 200 && c.G is > 120 and < 215 && c.B < 120;

    public static bool Ivory((byte R, byte G, byte B) c) => c.R > 225 && c.G > 210 && c.B is > 180 and < 240;

    public static bool DayYellow((byte R, byte G, byte B) c) => c.R > 230 && c.G > 185 && c.B < 130;

    public static bool NightBlue((byte R, byte G, byte B) c) => c.B > 220 && c.R is > 90 and < 170 && c.G is > 130 and < 200;

    public static bool Black((byte R, byte G, byte B) c) => c.R < 8 && c.G < 8 && c.B < 8;

    /// <summary>How many pixels of a region (fractions of the picture's size) have a look.</summary>
    public static int Count(Png png, Func<(byte R, byte G, byte B), bool> look, float x0 = 0, float y0 = 0, float x1 = 1, float y1 = 1)
    {
        var n = 0;
        for (var y = (int)(y0 * png.Height); y < (int)(y1 * png.Height); y++)
        {
            for (var x = (int)(x0 * png.Width); x < (int)(x1 * png.Width); x++)
            {
                if (look(png[x, y]))
                {
                    n++;
                }
            }
        }

        return n;
    }

    /// <summary>Distinct colours, rounded to 5 bits a channel; a blank or flat frame has a handful.</summary>
    public static int DistinctColours(Png png)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < png.Height; y += 2)
        {
            for (var x = 0; x < png.Width; x += 2)
            {
                var c = png[x, y];
                seen.Add(((c.R >> 3) << 10) | ((c.G >> 3) << 5) | (c.B >> 3));
            }
        }

        return seen.Count;
    }

    /// <summary>
    /// The most times a single row within a band switches into a look: a line of text in that colour switches
    /// once per stroke, a panel or a gradient only once or twice.
    /// </summary>
    public static int MostStrokesInARow(Png png, Func<(byte R, byte G, byte B), bool> look, float y0, float y1)
    {
        var best = 0;
        for (var y = (int)(y0 * png.Height); y < (int)(y1 * png.Height); y++)
        {
            var strokes = 0;
            var inside = false;
            for (var x = 0; x < png.Width; x++)
            {
                var now = look(png[x, y]);
                if (now && !inside)
                {
                    strokes++;
                }

                inside = now;
            }

            best = Math.Max(best, strokes);
        }

        return best;
    }

    /// <summary>The first row, from the top, in which a look appears at all.</summary>
    public static int FirstRowWith(Png png, Func<(byte R, byte G, byte B), bool> look)
    {
        for (var y = 0; y < png.Height; y++)
        {
            for (var x = 0; x < png.Width; x++)
            {
                if (look(png[x, y]))
                {
                    return y;
                }
            }
        }

        return -1;
    }
}
