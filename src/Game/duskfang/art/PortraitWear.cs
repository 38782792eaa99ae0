using Engine;
using static Game.Duskfang.Shapes;

namespace Game.Duskfang;

/// <summary>
/// The pieces the job and item layers are made of: the torso and its collars, ties and badges, and the hats,
/// all placed to fit the heads of <see cref="PortraitHeads"/> and kept inside the portrait's window.
/// </summary>
public static class PortraitWear
{
    public const float CollarY = 188f;

    /// <summary>The shoulders, with a scoop at the neck so that the head's neck shows through.</summary>
    public static IShape Torso => Box(34, CollarY, 188, 80, 58, 58, 0, 0).Subtract(Ellipse(128, CollarY, 20, 13)).Intersect(PortraitBackdrops.Window);

    /// <summary>The middle strip of a torso, from the collar down.</summary>
    public static IShape Front(float halfWidth) => Box(128 - halfWidth, CollarY, 2 * halfWidth, 80).Intersect(Torso);

    public static Sketch Shirt(Color fill) => new Sketch().Inked(Torso, fill);

    public static Sketch RoundNeck(this Sketch sketch, Color trim) => sketch.Inked(Collar, trim, 2f);

    /// <summary>The band along the neck scoop.</summary>
    public static IShape Collar => Ellipse(128, CollarY, 26, 18).Subtract(Ellipse(128, CollarY, 20, 13)).Intersect(Box(90, CollarY, 76, 30));

    /// <summary>A V opening that shows an undershirt of the given colour.</summary>
    public static Sketch VNeck(this Sketch sketch, Color inner) => sketch.Inked(Poly(106, CollarY - 2, 150, CollarY - 2, 128, CollarY + 30), inner);

    /// <summary>A coat open over a shirt: the shirt's strip and two lapels.</summary>
    public static Sketch Lapels(this Sketch sketch, Color coat, Color shirt, float halfWidth = 18f) =>
        sketch.Inked(Front(halfWidth), shirt)
            .Inked(Poly(128 - halfWidth - 14, CollarY - 4, 128 - halfWidth + 4, CollarY - 2, 124, CollarY + 46, 128 - halfWidth - 6, CollarY + 26), coat.Lighter(0.12f))
            .Inked(Poly(128 + halfWidth + 14, CollarY - 4, 128 + halfWidth - 4, CollarY - 2, 132, CollarY + 46, 128 + halfWidth + 6, CollarY + 26), coat.Lighter(0.12f));

    public static Sketch Buttons(this Sketch sketch, float x, Color color, int count = 3, float from = CollarY + 16, float step = 16f)
    {
        for (var i = 0; i < count; i++)
        {
            sketch.Inked(Circle(x, from + (i * step), 3.5f), color, 1.5f);
        }

        return sketch;
    }

    public static Sketch Tie(this Sketch sketch, Color color) =>
        sketch.Inked(Poly(122, CollarY - 1, 134, CollarY - 1, 131, CollarY + 8, 125, CollarY + 8), color, 2f)
            .Inked(Poly(125, CollarY + 8, 131, CollarY + 8, 136, CollarY + 46, 128, CollarY + 56, 120, CollarY + 46), color, 2f);

    public static Sketch BowTie(this Sketch sketch, Color color) =>
        sketch.Inked(Poly(128, CollarY + 4, 108, CollarY - 6, 108, CollarY + 14), color, 2f)
            .Inked(Poly(128, CollarY + 4, 148, CollarY - 6, 148, CollarY + 14), color, 2f)
            .Inked(Circle(128, CollarY + 4, 5), color.Darker(0.15f), 2f);

    /// <summary>A neckerchief: a triangle hanging from the collar, knotted.</summary>
    public static Sketch Kerchief(this Sketch sketch, Color color) =>
        sketch.Inked(Poly(104, CollarY - 2, 152, CollarY - 2, 128, CollarY + 30), color, 2.5f)
            .Inked(Circle(128, CollarY + 2, 7), color.Darker(0.2f), 2f);

    public static Sketch StarBadge(this Sketch sketch, float x, float y, float r, Color color) =>
        sketch.Inked(Star(x, y, r, r * 0.48f), color, 2f);

    /// <summary>A rectangle badge or pocket at a point of the chest.</summary>
    public static Sketch Patch(this Sketch sketch, float x, float y, float w, float h, Color color, float r = 4f) =>
        sketch.Inked(Box(x - (w / 2f), y - (h / 2f), w, h, r), color, 2f);

    /// <summary>A peaked cap: crown, band, emblem and peak, sitting on the hair line.</summary>
    public static Sketch PeakedCap(Color crown, Color band, Color peak, Color emblem) => new Sketch()
        .Inked(Box(70, 34, 116, 42, 34, 34, 6, 6), crown)
        .Inked(Box(70, 62, 116, 16, 4), band)
        .Inked(Poly(72, 76, 184, 76, 172, 92, 84, 92).Soft(3f), peak)
        .Inked(Circle(128, 56, 8), emblem, 2f);

    /// <summary>A round helmet with a brim all around.</summary>
    public static Sketch Helmet(Color shell, Color brim) => new Sketch()
        .Inked(Ellipse(128, 80, 64, 50).Intersect(Box(40, 10, 176, 72)), shell)
        .Inked(Box(54, 74, 148, 13, 7), brim);

    /// <summary>A cap that hugs the top of the head (swim cap, headscarf), down to a line.</summary>
    public static IShape Cap(float bottom) => Ellipse(128, 86, 62, 44).Intersect(Box(40, 20, 176, bottom - 20));

    /// <summary>A band across the forehead.</summary>
    public static IShape Headband(float y, float height) => Box(72, y, 112, height, height / 2f);
}
