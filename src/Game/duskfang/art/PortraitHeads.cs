/*
 * Builds the head of a portrait as a Sketch from a HeadLook, and holds the ready-made looks in
 * four static arrays. Draw paints from back to front on one sketch that it hands to its helpers:
 * BackHair, then neck, ears and face, then Features, then FrontHair, so later layers cover parts
 * of earlier ones. The helpers add to that sketch in place, while Tufts and Curls only build
 * shapes for FrontHair. Coordinates are canvas units with y growing downwards.
 */
using Engine;
using static Game.Duskfang.Shapes;
using static Game.Duskfang.PortraitPalette;

namespace Game.Duskfang;

/// <summary>How a head's hair is cut.</summary>
public enum HairStyle
{
    Crop,
    Quiff,
    Curly,
    Buzz,
    Long,
    Bob,
    Bun,
    CurlyLong,
    Bowl,
    Spiky,
    TwoTone,
    SpaceBuns,
}

/// <summary>One head of the gender layer: a hair style in a skin and hair tone, with softer features or not.</summary>
public sealed record HeadLook(HairStyle Hair, Color Skin, Color HairColor, bool Soft);

/// <summary>
/// The gender layer of a portrait: neck, ears, face, features and hair. The face sits at the same place in
/// every head, so the job and item layers fit them all.
/// </summary>
public static class PortraitHeads
{
    /// <summary>
    /// The spectacles in PortraitItems are placed from these values, and some shapes below write
    /// positions out as plain numbers, such as 118 for the ears and 128 for the nose. Moving the
    /// face means moving those numbers too.
    /// </summary>
    public const float FaceX = 128f;
    public const float FaceY = 112f;
    public const float FaceRx = 54f;
    public const float FaceRy = 60f;
    public const float EyeY = 114f;
    public const float EyeDx = 21f;

    /// <summary>
    /// Readonly fixes the array reference only; a write to an element would change that look for
    /// every later reader.
    /// </summary>
    public static readonly HeadLook[] Male =
    [
        new(HairStyle.Crop, SkinLight, HairBrown, false),
        new(HairStyle.Quiff, SkinTan, HairBlack, false),
        new(HairStyle.Curly, SkinBrown, HairBlack, false),
        new(HairStyle.Crop, SkinDeep, HairBlack, false),
        new(HairStyle.Quiff, SkinLight, HairBlonde, false),
        new(HairStyle.Curly, SkinLight, HairGinger, false),
        new(HairStyle.Buzz, SkinTan, HairBrown, false),
        new(HairStyle.Crop, SkinBrown, HairGrey, false),
    ];

    public static readonly HeadLook[] Female =
    [
        new(HairStyle.Long, SkinLight, HairBlonde, true),
        new(HairStyle.Bob, SkinTan, HairBlack, true),
        new(HairStyle.Bun, SkinBrown, HairBlack, true),
        new(HairStyle.CurlyLong, SkinDeep, HairBlack, true),
        new(HairStyle.Long, SkinTan, HairGinger, true),
        new(HairStyle.Bob, SkinLight, HairBrown, true),
        new(HairStyle.Bun, SkinLight, HairGrey, true),
        new(HairStyle.CurlyLong, SkinTan, HairBrown, true),
    ];

    public static readonly HeadLook[] Neutral =
    [
        new(HairStyle.Bowl, SkinLight, HairBrown, false),
        new(HairStyle.Spiky, SkinTan, HairBlack, false),
        new(HairStyle.Bowl, SkinBrown, HairBlack, false),
        new(HairStyle.Spiky, SkinLight, HairGinger, false),
    ];

    public static readonly HeadLook[] Playful =
    [
        new(HairStyle.TwoTone, SkinLight, HairPlum, true),
        new(HairStyle.SpaceBuns, SkinTan, HairBrown, true),
        new(HairStyle.TwoTone, SkinBrown, HairBlonde, false),
        new(HairStyle.SpaceBuns, SkinDeep, HairBlack, true),
    ];

    public static Sketch Draw(HeadLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var sketch = new Sketch();
        BackHair(sketch, look);
        var skinShade = look.Skin.Darker(0.16f);
        // The face goes last in this chain so that it covers the top of the neck and the inner
        // part of the ears. The face ends at y 112 + 60 = 172 and the neck at 204, so 32 units of
        // neck stay in view; an ear centred at x 76 with radius 11 reaches out to 65.
        sketch.Inked(Box(110, 146, 36, 58, 12), look.Skin)
            .Fill(Ellipse(128, 160, 24, 9), skinShade.WithAlpha(0.7f))
            .Inked(Circle(FaceX - FaceRx + 2, 118, 11), look.Skin)
            .Inked(Circle(FaceX + FaceRx - 2, 118, 11), look.Skin)
            .Fill(Circle(FaceX - FaceRx + 2, 118, 5), skinShade)
            .Fill(Circle(FaceX + FaceRx - 2, 118, 5), skinShade)
            .Inked(Ellipse(FaceX, FaceY, FaceRx, FaceRy), look.Skin);
        Features(sketch, look);
        FrontHair(sketch, look);
        return sketch;
    }

    private static void Features(Sketch sketch, HeadLook look)
    {
        var brow = look.HairColor.Darker(0.25f);
        var browWidth = look.Soft ? 3f : 4.5f;
        // The brows mirror each other about FaceX: the outer ends stay at y 99, and the inner ends
        // rise to 96 for soft looks or 98 for the others.
        sketch.Fill(Ellipse(FaceX - 31, 134, 10, 6), Blush)
            .Fill(Ellipse(FaceX + 31, 134, 10, 6), Blush)
            .Fill(Line(FaceX - EyeDx - 9, 99, FaceX - EyeDx + 7, look.Soft ? 96 : 98, browWidth), brow)
            .Fill(Line(FaceX + EyeDx - 7, look.Soft ? 96 : 98, FaceX + EyeDx + 9, 99, browWidth), brow);
        // Side is -1 for the left eye and 1 for the right, giving x 107 and 149. It also turns the
        // lashes outwards, but the white glint is shifted by +2 on both eyes so that they seem lit
        // from one side.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = FaceX + (side * EyeDx);
            sketch.Fill(Ellipse(x, EyeY, 6.5f, 8.5f), Eye)
                .Fill(Circle(x + 2f, EyeY - 3f, 2.4f), Color.White);
            if (look.Soft)
            {
                sketch.Fill(Line(x + (side * 6f), EyeY - 6f, x + (side * 10f), EyeY - 10f, 2.6f), Eye);
            }
        }

        sketch.Fill(Ellipse(FaceX, 128, 4.5f, 3.5f), look.Skin.Darker(0.2f));
        if (look.Soft)
        {
            sketch.Fill(Poly(116, 139, 140, 139, 134, 148, 122, 148).Soft(2f), Color.FromHex("#C8495C"))
                .Fill(Ellipse(FaceX, 143, 5, 2), Color.FromHex("#E8707F"));
        }
        else
        {
            sketch.Fill(Arc(FaceX, 132, 11, 3.6f, 28, 124), Mouth);
        }
    }

    private static void BackHair(Sketch sketch, HeadLook look)
    {
        var hair = look.HairColor;
        switch (look.Hair)
        {
            case HairStyle.Long:
                sketch.Inked(Box(66, 62, 124, 150, 58, 58, 24, 24), hair);
                break;
            case HairStyle.Bob:
                sketch.Inked(Box(64, 58, 128, 118, 60, 60, 30, 30), hair);
                break;
            case HairStyle.Bun:
                sketch.Inked(Circle(128, 44, 23), hair).Fill(Arc(128, 44, 13, 2.5f, 200, 140), hair.Darker(0.3f));
                break;
            case HairStyle.CurlyLong:
                // Seven curls hang along the lower half of an ellipse: 0 degrees gives (192, 140),
                // 90 gives (128, 180) and 180 gives (64, 140). The box drawn afterwards covers
                // their inner outlines and leaves a curly rim.
                for (var a = 0f; a <= 180f; a += 30f)
                {
                    var r = a * MathF.PI / 180f;
                    sketch.Inked(Circle(128 + (64 * MathF.Cos(r)), 150 + (40 * MathF.Sin(r)) - 10, 22), hair);
                }

                sketch.Inked(Box(64, 66, 128, 110, 50), hair);
                break;
            case HairStyle.TwoTone:
                sketch.Inked(Box(68, 64, 120, 136, 56, 56, 20, 20), hair);
                break;
            case HairStyle.SpaceBuns:
                sketch.Inked(Circle(86, 56, 22), hair).Inked(Circle(170, 56, 22), hair);
                break;
        }
    }

    /// <summary>
    /// Runs after Features, so hair can fall over the brows. There is no default case: a style
    /// missing from this switch draws nothing and raises no error, leaving the forehead bare.
    /// </summary>
    private static void FrontHair(Sketch sketch, HeadLook look)
    {
        var hair = look.HairColor;
        // The ellipse reaches from y 46 to 126, and the box cuts it at 20 + 76 = 96 so that the
        // hair stops above the eyes.
        var cap = Ellipse(FaceX, 86, 58, 40).Intersect(Box(40, 20, 176, 76));
        switch (look.Hair)
        {
            case HairStyle.Crop:
                sketch.Inked(Tufts(cap, 92, 9), hair)
                    .Inked(Box(71, 82, 14, 34, 6), hair)
                    .Inked(Box(171, 82, 14, 34, 6), hair);
                break;
            case HairStyle.Quiff:
                // Joining the parts into one shape first gives a single outline; inked one by one,
                // they would show lines where they overlap.
                sketch.Inked(cap.Union(Circle(112, 58, 25)).Union(Circle(140, 52, 21)), hair)
                    .Fill(Arc(118, 66, 20, 3.5f, 220, 80), hair.Lighter(0.35f));
                break;
            case HairStyle.Curly:
                sketch.Inked(Curls(60, 48, 16), hair);
                break;
            case HairStyle.Buzz:
                sketch.Fill(Ellipse(FaceX, 90, 55, 40).Intersect(Box(40, 20, 176, 72)), hair.WithAlpha(0.9f))
                    .Stroke(Ellipse(FaceX, 90, 55, 40).Intersect(Box(40, 20, 176, 72)), 2f, Sketch.Ink);
                break;
            case HairStyle.Long:
                sketch.Inked(cap.Union(Poly(70, 90, 150, 60, 188, 96, 176, 110, 150, 86, 96, 100)), hair);
                break;
            case HairStyle.Bob:
                sketch.Inked(cap.Union(Box(76, 62, 104, 36, 16)), hair)
                    .Inked(Box(66, 80, 20, 84, 10), hair)
                    .Inked(Box(170, 80, 20, 84, 10), hair);
                break;
            case HairStyle.Bun:
                sketch.Inked(Tufts(cap, 90, 8), hair);
                break;
            case HairStyle.CurlyLong:
                sketch.Inked(Curls(62, 50, 18), hair);
                break;
            case HairStyle.Bowl:
                sketch.Inked(Ellipse(FaceX, 88, 62, 44).Intersect(Box(40, 20, 176, 82)), hair)
                    .Fill(Line(84, 84, 172, 84, 3f), hair.Lighter(0.25f));
                break;
            case HairStyle.Spiky:
                sketch.Inked(cap.Union(Poly(78, 80, 84, 34, 104, 62, 116, 24, 132, 58, 150, 26, 158, 62, 178, 38, 180, 84)), hair);
                break;
            case HairStyle.TwoTone:
                sketch.Inked(cap.Union(Poly(72, 92, 140, 56, 186, 92, 170, 104, 128, 80, 90, 104)), hair)
                    .Fill(Poly(150, 50, 172, 62, 140, 80, 126, 72).Soft(3f), hair.Lighter(0.45f));
                break;
            case HairStyle.SpaceBuns:
                sketch.Inked(Tufts(cap, 90, 8), hair);
                break;
        }
    }

    // A cap whose lower edge falls into little rounded locks over the forehead.
    private static IShape Tufts(IShape cap, float y, float r)
    {
        var shape = cap;
        // The step of 2.2r is slightly wider than a lock's diameter of 2r, which leaves a gap
        // between neighbours. With r 9 the step is 19.8 and five locks fit, from x 84 to 163.2; at
        // y 92 they reach down to 101, below the cap's cut at 96.
        for (var x = 84f; x <= 172f; x += 2.2f * r)
        {
            shape = shape.Union(Circle(x, y, r));
        }

        return shape;
    }

    // A crown of round curls along the top half of the head.
    private static IShape Curls(float rx, float ry, float r)
    {
        IShape shape = Ellipse(FaceX, 82, rx - 8, ry - 14);
        // From 180 to 360 degrees the sine is zero or negative, which here means the upper half.
        // Steps of 20 give ten curls; with rx 60 the first sits at (68, 90) and the last at (188,
        // 90).
        for (var a = 180f; a <= 360f; a += 20f)
        {
            var rad = a * MathF.PI / 180f;
            shape = shape.Union(Circle(FaceX + (rx * MathF.Cos(rad)), 90 + (ry * MathF.Sin(rad)), r));
        }

        return shape;
    }
}
