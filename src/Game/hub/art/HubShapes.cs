/*
 * Builds vector outlines by joining, intersecting and cutting simple shapes, with no colour and no
 * stored result: each call returns a new shape. HubArt fills them to make sprites, and shapes
 * meant to be layered, such as glass, liquid and cork, share coordinates so they line up without
 * any offset. Moving one of such a set means moving the others. Union comes before Subtract where
 * a hole must go through the joined body.
 */
using System.Numerics;
using Engine;

namespace Game.Hub;

/// <summary>The hub's outlines on a 128-unit square, y down: its items, tab icons and evolution stages.</summary>
internal static class HubShapes
{
    public const int Size = 128;

    /// <summary>
    /// Half of Size on both axes; the other outlines write their 64s out, so a change of Size does
    /// not carry over to them.
    /// </summary>
    private static readonly Vector2 Middle = new(64f);

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// The point is at the lower end, y 92, where it meets the guard and grip of SwordHilt.
    /// </summary>
    public static IShape SwordBlade() => new PolygonShape([P(58f, 10f), P(70f, 10f), P(70f, 82f), P(64f, 92f), P(58f, 82f)]);

    public static IShape SwordHilt() =>
        new CapsuleShape(P(34f, 88f), P(94f, 88f), 7f).Union(new CapsuleShape(P(64f, 92f), P(64f, 114f), 7f)).Union(new CircleShape(P(64f, 118f), 8f));

    public static IShape Shield() => new PolygonShape([P(20f, 22f), P(64f, 10f), P(108f, 22f), P(104f, 70f), P(64f, 118f), P(24f, 70f)]).Inflated(2f);

    /// <summary>
    /// Shield is already inflated by 2, so shrinking it by 10 leaves the cross 8 units inside the
    /// plain polygon, and its arms follow the shield's slant.
    /// </summary>
    public static IShape ShieldCross() => new RectShape(new Rect(58f, 18f, 12f, 90f)).Union(new RectShape(new Rect(28f, 46f, 72f, 12f))).Intersect(Shield().Inflated(-10f));

    public static IShape PotionGlass() => new CircleShape(P(64f, 80f), 36f).Union(new RoundedRectShape(new Rect(50f, 20f, 28f, 40f), 6f));

    /// <summary>
    /// Shares the bulb's centre with a radius of 28 against 36, leaving an 8-unit rim of glass. The
    /// rectangle cuts it flat at y 70, which makes the liquid's surface.
    /// </summary>
    public static IShape PotionLiquid() => new CircleShape(P(64f, 80f), 28f).Intersect(new RectShape(new Rect(20f, 70f, 88f, 50f)));

    /// <summary>
    /// Reaches down to y 26 while the neck starts at 20, so cork and glass overlap, and it sticks
    /// out 4 units on either side.
    /// </summary>
    public static IShape Cork() => new RoundedRectShape(new Rect(46f, 10f, 36f, 16f), 5f);

    public static IShape Ring() => ArcShape.Ring(P(64f, 76f), 34f, 11f);

    /// <summary>
    /// Spans y 14 to 54 and so sits over the top of Ring's band, whose centre line peaks at y 42.
    /// </summary>
    public static IShape Gem() => PolygonShape.Regular(P(64f, 34f), 20f, 6, 30f);

    /// <summary>
    /// The arc starts at -60 degrees and sweeps 120, ending near (67, 17) and (67, 111), where the
    /// string at x 65 meets it.
    /// </summary>
    public static IShape Bow() =>
        new ArcShape(P(40f, 64f), 54f, 9f, -60f, 120f).Union(new CapsuleShape(P(65f, 16f), P(65f, 112f), 2.5f));

    public static IShape Arrow() =>
        new CapsuleShape(P(26f, 64f), P(100f, 64f), 3.5f).Union(new PolygonShape([P(96f, 52f), P(120f, 64f), P(96f, 76f)]));

    public static IShape Boot() =>
        new RoundedRectShape(new Rect(34f, 14f, 40f, 70f), 10f).Union(new RoundedRectShape(new Rect(34f, 70f, 70f, 38f), 16f));

    public static IShape BootCuff() => new RoundedRectShape(new Rect(30f, 12f, 48f, 18f), 6f);

    /// <summary>
    /// Angles are a start and a sweep with y down, so 200 plus 140 gives an arc over the top, even
    /// about 270 degrees.
    /// </summary>
    public static IShape AmuletChain() => new ArcShape(P(64f, 62f), 40f, 5f, 200f, 140f);

    public static IShape AmuletStone() => PolygonShape.Regular(P(64f, 82f), 30f, 4, 0f).Inflated(3f);

    public static IShape AxeHandle() => new CapsuleShape(P(40f, 116f), P(84f, 14f), 6f);

    public static IShape AxeHead() =>
        new CircleShape(P(96f, 44f), 30f).Intersect(new RectShape(new Rect(70f, 10f, 60f, 70f))).Union(new RectShape(new Rect(66f, 28f, 14f, 26f)));

    /// <summary>
    /// The ring is cut at y 52 and the body starts at 50, so the shackle joins without a seam. The
    /// keyhole is cut last.
    /// </summary>
    public static IShape Lock() =>
        ArcShape.Ring(P(64f, 50f), 24f, 9f).Intersect(new RectShape(new Rect(30f, 14f, 68f, 38f)))
            .Union(new RoundedRectShape(new Rect(28f, 50f, 72f, 60f), 12f))
            .Subtract(new CircleShape(P(64f, 76f), 8f));

    /// <summary>
    /// The door runs to y 120, past the wall's end at 114, so it opens through the bottom edge.
    /// </summary>
    public static IShape Home() =>
        new PolygonShape([P(12f, 62f), P(64f, 16f), P(116f, 62f)]).Inflated(3f).Union(new RectShape(new Rect(28f, 56f, 72f, 58f)))
            .Subtract(new RoundedRectShape(new Rect(54f, 80f, 20f, 40f), 7f));

    public static IShape Bag() =>
        ArcShape.Ring(P(64f, 46f), 22f, 8f).Intersect(new RectShape(new Rect(30f, 14f, 68f, 32f)))
            .Union(new RoundedRectShape(new Rect(20f, 42f, 88f, 72f), 16f))
            .Subtract(new CircleShape(P(64f, 78f), 13f));

    public static IShape Helmet() =>
        new CircleShape(P(64f, 70f), 46f).Intersect(new RectShape(new Rect(10f, 20f, 108f, 62f)))
            .Union(new RoundedRectShape(new Rect(14f, 76f, 100f, 18f), 8f))
            .Union(new RectShape(new Rect(58f, 86f, 12f, 28f)));

    /// <summary>
    /// The tooth gaps run to y 116, just past the jaw's end at 114, so they cut through its edge.
    /// </summary>
    public static IShape Skull() =>
        new CircleShape(P(64f, 56f), 42f).Union(new RoundedRectShape(new Rect(40f, 80f, 48f, 34f), 10f))
            .Subtract(new CircleShape(P(46f, 60f), 12f)).Subtract(new CircleShape(P(82f, 60f), 12f))
            .Subtract(new PolygonShape([P(64f, 74f), P(57f, 88f), P(71f, 88f)]))
            .Subtract(new RectShape(new Rect(54f, 102f, 4f, 14f))).Subtract(new RectShape(new Rect(70f, 102f, 4f, 14f)));

    public static IShape Evolve() =>
        new PolygonShape([P(64f, 10f), P(110f, 58f), P(82f, 58f), P(82f, 116f), P(46f, 116f), P(46f, 58f), P(18f, 58f)]).Inflated(2f);

    /// <summary>A wolf's head that grows with the stage: rounder and smaller early, taller ears and a mane later.</summary>
    public static IShape WolfHead(int stage)
    {
        // Stages count from zero here. Growth is clamped to 0 to 1, so a stage beyond 5 draws like
        // stage 5.
        var grown = Math.Clamp(stage, 0, 5) / 5f;
        var head = new EllipseShape(P(64f, 72f), P(30f + (10f * grown), 28f + (6f * grown)));
        var ear = 16f + (26f * grown);
        // The ear tips rise from y 46 at stage 0 to y 20 at stage 5, while their bases stay put
        // inside or beside the head.
        var ears = new PolygonShape([P(34f, 62f), P(38f, 62f - ear), P(56f, 50f)]).Union(new PolygonShape([P(94f, 62f), P(90f, 62f - ear), P(72f, 50f)]));
        var snout = new EllipseShape(P(64f, 94f + (4f * grown)), P(14f + (4f * grown), 11f + (3f * grown)));
        IShape shape = head.Union(ears).Union(snout);
        if (stage >= 3)
        {
            // A twelve-pointed star cut to its lower half, so the mane shows below y 80 and leaves
            // the ears clear.
            shape = shape.Union(PolygonShape.Star(P(64f, 82f), 54f, 40f, 12).Intersect(new RectShape(new Rect(0f, 80f, 128f, 48f))));
        }

        return shape;
    }

    public static IShape WolfEyes(int stage)
    {
        // The eyes rise one unit per stage, from y 68 to 63, as the head grows upwards.
        var y = 68f - Math.Clamp(stage, 0, 5);
        return new EllipseShape(P(50f, y), P(5f, 6f)).Union(new EllipseShape(P(78f, y), P(5f, 6f)));
    }

    public static IShape Circle(float radius) => new CircleShape(Middle, radius);
}
