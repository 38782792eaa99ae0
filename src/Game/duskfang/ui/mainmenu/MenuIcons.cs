/*
 * Builds the outlines of the menu's icons by joining and cutting simple shapes; colour is left to
 * the callers. MenuArt fills them in white or in tab colours, and MenuPictures stamps the crescent
 * on coins and badges. The order of operations matters throughout: a hole is cut before adding
 * parts that must stay solid inside it, and after adding parts that would otherwise fill it.
 */
using System.Numerics;
using Engine;

namespace Game.Duskfang;

/// <summary>
/// The menu's icon shapes on a 128-unit square, y down. Each is one shape, so the same outline serves as a white
/// icon to tint and as a coloured one.
/// </summary>
internal static class MenuIcons
{
    /// <summary>
    /// The coordinates below are written for this square, so changing the size alone would not
    /// scale the icons.
    /// </summary>
    public const int Size = 128;

    private static readonly Vector2 Middle = new(64f);

    public static IShape Gear()
    {
        IShape gear = new CircleShape(Middle, 40f);
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth at 45 degree steps. For i = 1 the tip is 48 units out along the
            // diagonal, at about (97.9, 97.9), beyond the hub's radius of 40.
            var angle = i * MathF.PI / 4f;
            var tip = Middle + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 48f);
            gear = gear.Union(new CapsuleShape(Middle, tip, 11f));
        }

        // The teeth all start at the centre, so the axle hole has to be cut last or they would
        // cover it.
        return gear.Subtract(new CircleShape(Middle, 17f));
    }

    public static IShape Mail()
    {
        var body = new RoundedRectShape(new Rect(14f, 30f, 100f, 70f), 12f);
        var flap = new CapsuleShape(new Vector2(24f, 42f), new Vector2(64f, 72f), 6f).Union(new CapsuleShape(new Vector2(64f, 72f), new Vector2(104f, 42f), 6f));
        // Taking away a copy shrunk by 9 leaves a frame 9 units thick; the flap is added
        // afterwards so that the hollow does not erase it.
        return body.Subtract(body.Inflated(-9f)).Union(flap);
    }

    public static IShape House()
    {
        var roof = new PolygonShape([new Vector2(10f, 64f), new Vector2(64f, 16f), new Vector2(118f, 64f)]).Inflated(3f);
        var chimney = new RectShape(new Rect(86f, 22f, 14f, 30f));
        var body = new RectShape(new Rect(26f, 58f, 76f, 56f));
        // The door reaches down to 120 while the wall ends at 114, so the cut opens through the
        // bottom edge.
        var door = new RoundedRectShape(new Rect(54f, 80f, 22f, 40f), 8f);
        return roof.Union(chimney).Union(body).Subtract(door);
    }

    public static IShape ShopBag()
    {
        // The clip keeps the ring's upper half, down to 48, which overlaps the bag's top at 44 and
        // leaves no gap.
        var handle = ArcShape.Ring(new Vector2(64f, 48f), 22f, 9f).Intersect(new RectShape(new Rect(30f, 14f, 68f, 34f)));
        var body = new RoundedRectShape(new Rect(20f, 44f, 88f, 70f), 14f);
        var star = PolygonShape.Star(new Vector2(64f, 80f), 18f, 8f, 5);
        return handle.Union(body.Subtract(star));
    }

    public static IShape Calendar()
    {
        IShape page = new RoundedRectShape(new Rect(16f, 26f, 96f, 88f), 14f);
        // The window leaves a border of 8 at the sides and bottom and a solid header of 26 on top.
        // It must be cut before the day squares are added inside it.
        page = page.Subtract(new RectShape(new Rect(24f, 52f, 80f, 54f)));
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                page = page.Union(new RoundedRectShape(new Rect(32f + (col * 24f), 58f + (row * 24f), 16f, 16f), 4f));
            }
        }

        var rings = new CapsuleShape(new Vector2(42f, 16f), new Vector2(42f, 34f), 6f).Union(new CapsuleShape(new Vector2(86f, 16f), new Vector2(86f, 34f), 6f));
        return page.Union(rings);
    }

    /// <summary>
    /// The triangle's box lies right of the middle, but its centroid is at x = (44 + 100 + 44) / 3,
    /// about 62.7, so it looks centred.
    /// </summary>
    public static IShape Play() => new PolygonShape([new Vector2(44f, 30f), new Vector2(100f, 64f), new Vector2(44f, 98f)]).Inflated(6f);

    /// <summary>A film camera: watching a video unlocks the day.</summary>
    public static IShape Video()
    {
        var body = new RoundedRectShape(new Rect(10f, 36f, 78f, 58f), 12f);
        // The lens starts at 92 and the body ends at 88; the gap of 4 keeps them apart in a single
        // colour.
        var lens = new PolygonShape([new Vector2(92f, 56f), new Vector2(118f, 40f), new Vector2(118f, 90f), new Vector2(92f, 74f)]);
        return body.Union(lens).Subtract(PolygonShape.Star(new Vector2(49f, 65f), 14f, 6f, 5));
    }

    public static IShape ChevronLeft() =>
        new CapsuleShape(new Vector2(80f, 24f), new Vector2(42f, 64f), 11f).Union(new CapsuleShape(new Vector2(42f, 64f), new Vector2(80f, 104f), 11f));

    /// <summary>
    /// ChevronLeft mirrored about x = 64, each x becoming 128 - x (80 to 48, 42 to 86); change both
    /// together.
    /// </summary>
    public static IShape ChevronRight() =>
        new CapsuleShape(new Vector2(48f, 24f), new Vector2(86f, 64f), 11f).Union(new CapsuleShape(new Vector2(86f, 64f), new Vector2(48f, 104f), 11f));

    public static IShape Lock()
    {
        // The legs continue the ring's ends: 64 - 24 - 5.5 = 34.5 on the left and 64 + 24 - 5.5 =
        // 82.5 on the right. They run from 50 to 64, overlapping both the arch and the body.
        var shackle = ArcShape.Ring(new Vector2(64f, 52f), 24f, 11f).Intersect(new RectShape(new Rect(26f, 14f, 76f, 40f)))
            .Union(new RectShape(new Rect(34.5f, 50f, 11f, 14f))).Union(new RectShape(new Rect(82.5f, 50f, 11f, 14f)));
        var body = new RoundedRectShape(new Rect(24f, 60f, 80f, 56f), 12f);
        var keyhole = new CircleShape(new Vector2(64f, 82f), 8f).Union(new CapsuleShape(new Vector2(64f, 84f), new Vector2(64f, 100f), 4f));
        return shackle.Union(body.Subtract(keyhole));
    }

    /// <summary>
    /// With a point on top, the star reaches 58 up but only about 47 down, so it is moved down 4 to
    /// look centred.
    /// </summary>
    public static IShape Star() => PolygonShape.Star(Middle + new Vector2(0f, 4f), 58f, 25f, 5).Inflated(2f);

    /// <summary>A crescent moon, its dark side to the right.</summary>
    public static IShape Crescent(Vector2 center, float radius) =>
        new CircleShape(center, radius).Subtract(new CircleShape(center + new Vector2(radius * 0.45f, -radius * 0.2f), radius * 0.82f));
}
