/*
 * Draws the item layer so that it lands on any head from PortraitHeads: the spectacles are placed
 * from that class's face constants, while hats and bows use fixed canvas positions above the
 * brows. For picks by item and builds two new sketches on each call, or gives an empty array for
 * an item without an arm. Each look has its own helper, and Glasses and Bow hold what two looks
 * share.
 */
using Engine;
using static Game.Duskfang.PortraitHeads;
using static Game.Duskfang.Shapes;

namespace Game.Duskfang;

/// <summary>The item layer: spectacles over the eyes, a brown hat on top, or a ribbon in the hair; two looks each.</summary>
public static class PortraitItems
{
    private static readonly Color Lens = Color.FromHex("#DDF1FF40");
    private static readonly Color HatBrown = Color.FromHex("#7A4B2A");

    public static Sketch[] For(DuskfangItem item) => item switch
    {
        DuskfangItem.Glass => [RoundGlasses(), SquareGlasses()],
        DuskfangItem.BrownHat => [Bowler(), Fedora()],
        // Teal and ochre rather than pink: men wear the ribbon too, and the gender badge alone tells the gender.
        DuskfangItem.Ribbon => [SideBow(Color.FromHex("#2F8F9D")), TopBow(Color.FromHex("#D98A2B"))],
        _ => [],
    };

    private static Sketch RoundGlasses() => Glasses(Circle(FaceX - EyeDx, EyeY, 15), Circle(FaceX + EyeDx, EyeY, 15), Sketch.Ink);

    private static Sketch SquareGlasses() =>
        Glasses(Box(FaceX - EyeDx - 16, EyeY - 12, 32, 24, 7), Box(FaceX + EyeDx - 16, EyeY - 12, 32, 24, 7), Color.FromHex("#C2313F"));

    /// <summary>
    /// The lenses are painted before the frame so that the rims stay solid. With round lenses the
    /// inner rims stand at x 122 and 134, just the width of the bridge arc of radius 6; the side
    /// arms end at x 76 and 180, the centres of the ears.
    /// </summary>
    private static Sketch Glasses(IShape left, IShape right, Color frame) => new Sketch()
        .Fill(left, Lens)
        .Fill(right, Lens)
        .Stroke(left, 4f, frame)
        .Stroke(right, 4f, frame)
        .Fill(Arc(FaceX, EyeY + 2, 6, 3.5f, 200, 140), frame)
        .Fill(Line(FaceX - EyeDx - 15, EyeY - 2, FaceX - FaceRx + 2, EyeY - 6, 3.5f), frame)
        .Fill(Line(FaceX + EyeDx + 15, EyeY - 2, FaceX + FaceRx - 2, EyeY - 6, 3.5f), frame);

    private static Sketch Bowler() => new Sketch()
        .Inked(Ellipse(128, 64, 78, 13), HatBrown.Darker(0.1f))
        .Inked(Ellipse(128, 50, 50, 34).Intersect(Box(60, 4, 136, 58)), HatBrown)
        .Fill(Box(78, 50, 100, 9), HatBrown.Darker(0.35f));

    private static Sketch Fedora() => new Sketch()
        .Inked(Ellipse(128, 64, 90, 15), HatBrown.Lighter(0.1f))
        .Inked(Poly(82, 62, 90, 26, 116, 32, 128, 24, 140, 32, 166, 26, 174, 62).Soft(4f), HatBrown.Lighter(0.15f))
        .Fill(Box(84, 48, 88, 10), HatBrown.Darker(0.3f));

    private static Sketch SideBow(Color color) => Bow(172, 60, color);

    private static Sketch TopBow(Color color) => Bow(128, 40, color);

    /// <summary>
    /// The knot comes last to cover the point where both loops meet.
    /// </summary>
    private static Sketch Bow(float x, float y, Color color) => new Sketch()
        .Inked(Poly(x, y, x - 24, y - 14, x - 22, y + 14).Soft(3f), color)
        .Inked(Poly(x, y, x + 24, y - 14, x + 22, y + 14).Soft(3f), color)
        .Inked(Circle(x, y, 6), color.Darker(0.2f), 2f);
}
