/*
 * Turns a job into the clothes, details and headgear of a portrait. For is the way in: it runs
 * only the arm of the job asked for and builds new sketches on each call, from the garment helpers
 * of PortraitWear and the private pieces below. Those pieces share no changing state; each returns
 * a sketch of its own, which Then adds to another. Within a piece, later calls paint over earlier
 * ones, so the order of a chain matters. Many chest pieces are placed from CollarY and clipped to
 * Torso, while headgear uses fixed canvas positions.
 */
using Engine;
using static Game.Duskfang.PortraitPalette;
using static Game.Duskfang.PortraitWear;
using static Game.Duskfang.Shapes;

namespace Game.Duskfang;

/// <summary>The three layers of one job's look: the outfit, its details, and a hat or prop.</summary>
public sealed record JobLook(Sketch[] Outfits, Sketch[] Details, Sketch[] Hats);

/// <summary>
/// Every job's look, readable at a glance: a chef's toque, a firefighter's helmet, a wizard's starry hat. The
/// outfit carries the job's colours; the details and the hat make it unmistakable.
/// </summary>
public static class PortraitJobs
{
    private static readonly Color White = Cloth;
    private static readonly Color Black = Color.FromHex("#2B2733");
    private static readonly Color Red = Color.FromHex("#D9434E");
    private static readonly Color Brown = Color.FromHex("#8A5A36");
    private static readonly Color Denim = Color.FromHex("#4E74B8");
    private static readonly Color Olive = Color.FromHex("#6E7D3A");
    private static readonly Color Orange = Color.FromHex("#F2802E");
    private static readonly Color Teal = Color.FromHex("#2FA5A0");
    private static readonly Color Green = Color.FromHex("#3E9B57");
    private static readonly Color Purple = Color.FromHex("#7A4AB8");
    private static readonly Color Sky = Color.FromHex("#8CC4F0");

    /// <summary>
    /// Each arm gives outfits, details and hats in that order. There are one or two outfits, the
    /// second being another colouring of the same cut, and at most one entry in each other list. An
    /// empty list means the job has nothing in that layer, as with the waiter's hats or the
    /// swimmer's details, so callers can't count on a first element there. A job without an arm
    /// gets two plain shirts and no more.
    /// </summary>
    public static JobLook For(DuskfangJob job) => job switch
    {
        DuskfangJob.Chef => new(
            [Shirt(White).RoundNeck(White.Darker(0.1f))],
            [new Sketch().Kerchief(Red).Buttons(114, Black.Lighter(0.2f)).Buttons(142, Black.Lighter(0.2f))],
            [Toque()]),
        DuskfangJob.Baker => new(
            [Shirt(Color.FromHex("#F2E2C4")).RoundNeck(Color.FromHex("#E2CCA6")), Shirt(Color.FromHex("#F6D7D0")).RoundNeck(Color.FromHex("#E8BFB6"))],
            [Apron(Brown)],
            [BakerCap()]),
        DuskfangJob.Waiter => new(
            [Shirt(Black).Lapels(Black, White, 20f)],
            [new Sketch().BowTie(Red).Buttons(128, Black, 2, CollarY + 28)],
            []),
        DuskfangJob.Worker => new(
            [Shirt(Orange).VNeck(Denim)],
            [Stripes(Silver, CollarY + 26, CollarY + 46)],
            [HardHat()]),
        DuskfangJob.Farmer => new(
            [Plaid(Red), Plaid(Green)],
            [Overalls()],
            [StrawHat()]),
        DuskfangJob.Soldier => new(
            [Camouflage()],
            [new Sketch().Fill(Line(118, CollarY, 128, CollarY + 24, 2f), Silver).Fill(Line(138, CollarY, 128, CollarY + 24, 2f), Silver).Patch(128, CollarY + 30, 12, 16, Silver, 5f)],
            [Helmet(Olive, Olive.Darker(0.2f)).Stroke(Line(80, 56, 176, 56, 2f), 2f, Olive.Darker(0.3f))]),
        DuskfangJob.Fireman => new(
            [Shirt(Color.FromHex("#C9A15A")).VNeck(Black)],
            [Stripes(Color.FromHex("#F5E04A"), CollarY + 30, CollarY + 52)],
            [Helmet(Red, Red.Darker(0.2f)).StarBadge(128, 58, 13, Gold)]),
        DuskfangJob.Police => new(
            [Shirt(Navy.Lighter(0.15f)).VNeck(Navy)],
            [new Sketch().Tie(Black).StarBadge(160, CollarY + 26, 11, Gold).Patch(96, CollarY + 28, 22, 14, Navy.Lighter(0.3f))],
            [PeakedCap(Navy, Black, Black, Gold)]),
        DuskfangJob.Prisoner => new(
            [Shirt(Color.FromHex("#F28C28")).VNeck(Color.FromHex("#E0701A"))],
            [NumberPlate()],
            []),
        DuskfangJob.Doctor => new(
            [Shirt(White).Lapels(White, Color.FromHex("#8DB6E8"), 16f)],
            [Stethoscope()],
            [HeadMirror()]),
        DuskfangJob.Nurse => new(
            [Shirt(Color.FromHex("#8FD3D0")).VNeck(Color.FromHex("#6FBDB9")), Shirt(Color.FromHex("#F3A6C0")).VNeck(Color.FromHex("#E088A6"))],
            [new Sketch().Patch(158, CollarY + 30, 22, 18, White).Then(Cross(158, CollarY + 30, 6, Red))],
            [NurseCap()]),
        DuskfangJob.Scientist => new(
            [Shirt(White).Lapels(White, Purple, 16f)],
            [new Sketch().Patch(160, CollarY + 34, 22, 20, White.Darker(0.08f)).Fill(Line(154, CollarY + 20, 154, CollarY + 30, 4f), Red).Fill(Line(162, CollarY + 18, 162, CollarY + 30, 4f), Denim)],
            [Goggles(Color.FromHex("#4A4A58"), Color.FromHex("#9FE3F0"))]),
        DuskfangJob.Astronaut => new(
            [Shirt(White).Then(new Sketch().Inked(Ellipse(128, CollarY, 32, 22).Subtract(Ellipse(128, CollarY, 20, 13)).Intersect(Box(80, CollarY - 30, 96, 60)), Denim))],
            [new Sketch().Inked(Circle(96, CollarY + 32, 11), Denim, 2f).StarBadge(96, CollarY + 32, 6, Gold).Patch(156, CollarY + 34, 30, 20, Color.FromHex("#5A6072")).Fill(Circle(150, CollarY + 34, 3), Red).Fill(Circle(160, CollarY + 34, 3), Green)],
            [SpaceHelmet()]),
        DuskfangJob.Sailor => new(
            [Shirt(White).Then(new Sketch().Inked(Poly(90, CollarY - 4, 166, CollarY - 4, 158, CollarY + 22, 128, CollarY + 40, 98, CollarY + 22), Navy))],
            [new Sketch().Kerchief(Red)],
            [DixieCap()]),
        DuskfangJob.Pilot => new(
            [Shirt(White).VNeck(White.Darker(0.08f)).Then(Epaulettes(Black, Gold))],
            [new Sketch().Tie(Black).Then(Wings(158, CollarY + 26, Gold))],
            [PeakedCap(Navy.Darker(0.2f), Gold, Black, Gold)]),
        DuskfangJob.FlightAttendant => new(
            [Shirt(Navy).Lapels(Navy, White, 14f), Shirt(Red).Lapels(Red, White, 14f)],
            [new Sketch().Kerchief(Gold).Then(Wings(100, CollarY + 30, Gold))],
            [PillboxHat(Red)]),
        DuskfangJob.FootballPlayer => new(
            [Jersey(Green, White), Jersey(Denim, White)],
            [Number10(White)],
            []),
        DuskfangJob.Referee => new(
            [Jersey(Black, White, 14f)],
            [Whistle()],
            []),
        DuskfangJob.Sportsman => new(
            [Tracksuit(Denim), Tracksuit(Red)],
            [Medal()],
            [new Sketch().Inked(Headband(74, 14), Red).Fill(Box(72, 79, 112, 4), White)]),
        DuskfangJob.Captain => new(
            [Shirt(Navy).Lapels(Navy, White, 12f).Buttons(104, Gold, 3, CollarY + 20).Buttons(152, Gold, 3, CollarY + 20)],
            [Epaulettes(Navy, Gold).Then(Anchor(96, CollarY + 24, 8, Gold))],
            [PeakedCap(White, Black, Black, Gold)]),
        DuskfangJob.Casual => new(
            [Hoodie(Teal), Hoodie(Orange)],
            [new Sketch().Fill(Line(120, CollarY + 4, 118, CollarY + 30, 3f), White).Fill(Line(136, CollarY + 4, 138, CollarY + 30, 3f), White)],
            [Headphones()]),
        DuskfangJob.Archer => new(
            [Shirt(Green).VNeck(Brown.Lighter(0.3f))],
            [Quiver()],
            [FeatherCap()]),
        DuskfangJob.Fortune => new(
            [Shirt(Purple).RoundNeck(Gold)],
            [Pendant()],
            [Headscarf()]),
        DuskfangJob.Priest => new(
            [Shirt(Black).Then(new Sketch().Inked(Box(108, CollarY - 6, 40, 12, 6), Black.Lighter(0.15f)).Fill(Box(122, CollarY - 4, 12, 8, 2), White))],
            [new Sketch().Fill(Line(128, CollarY + 6, 128, CollarY + 22, 2f), Gold).Then(Cross(128, CollarY + 30, 8, Gold))],
            []),
        DuskfangJob.Monk => new(
            [Shirt(Brown).VNeck(Brown.Darker(0.25f))],
            [Beads()],
            [Hood(Brown)]),
        DuskfangJob.Swimmer => new(
            [Towel(Sky, White), Towel(Color.FromHex("#F0A04B"), White)],
            [],
            [SwimCap()]),
        DuskfangJob.TennisPlayer => new(
            [Shirt(White).Then(PoloCollar(Green))],
            [new Sketch().Buttons(128, Green, 2, CollarY + 10, 10).Inked(Circle(160, CollarY + 36, 9), Color.FromHex("#D8EC4A"), 2f)],
            [Visor(Green)]),
        DuskfangJob.Wizard => new(
            [Shirt(Color.FromHex("#3C4AA8")).VNeck(Color.FromHex("#2C347A")).Then(StarDots())],
            [new Sketch().StarBadge(128, CollarY + 30, 12, Silver)],
            [WizardHat()]),
        _ => new([Shirt(Color.FromHex("#E9D9B8")).RoundNeck(Color.FromHex("#D4BF98")), Shirt(Color.FromHex("#B8D8E8")).RoundNeck(Color.FromHex("#98BED2"))], [], []),
    };

    /// <summary>
    /// The puffs are joined with a box that fills the space between them, so the outline runs only
    /// round the outside. The band starts at y 58 and covers the crown's lower edge at 68.
    /// </summary>
    private static Sketch Toque() => new Sketch()
        .Inked(Circle(96, 40, 22).Union(Circle(128, 28, 26)).Union(Circle(160, 40, 22)).Union(Box(84, 34, 88, 34)), White)
        .Inked(Box(82, 58, 92, 24, 6), White.Darker(0.05f))
        .Fill(Line(112, 64, 112, 76, 2f), White.Darker(0.2f))
        .Fill(Line(144, 64, 144, 76, 2f), White.Darker(0.2f));

    private static Sketch BakerCap() => new Sketch()
        .Inked(Box(80, 46, 96, 36, 22, 22, 4, 4), White)
        .Fill(Line(104, 52, 104, 78, 2f), White.Darker(0.18f))
        .Fill(Line(128, 48, 128, 78, 2f), White.Darker(0.18f))
        .Fill(Line(152, 52, 152, 78, 2f), White.Darker(0.18f));

    /// <summary>
    /// The bib is clipped to Torso so that its lower end can't stick out of the body. The straps
    /// start at its upper corners, x 100 and 156, and lean inwards to 112 and 144, both 16 from the
    /// centre line at 128.
    /// </summary>
    private static Sketch Apron(Color color) => new Sketch()
        .Inked(Box(100, CollarY + 8, 56, 64, 10, 10, 0, 0).Intersect(Torso), color)
        .Fill(Line(100, CollarY + 10, 112, CollarY - 2, 4f), color)
        .Fill(Line(156, CollarY + 10, 144, CollarY - 2, 4f), color)
        .Fill(Circle(118, CollarY + 32, 3), White.WithAlpha(0.8f))
        .Fill(Circle(136, CollarY + 40, 4), White.WithAlpha(0.8f))
        .Fill(Circle(128, CollarY + 26, 2.5f), White.WithAlpha(0.8f));

    /// <summary>
    /// Takes the top edge of each band; with no values the sketch stays empty. Bands are 8 high, so
    /// the worker's offsets of 26 and 46 leave 12 units of cloth between them.
    /// </summary>
    private static Sketch Stripes(Color color, params float[] ys)
    {
        var sketch = new Sketch();
        foreach (var y in ys)
        {
            sketch.Inked(Box(30, y, 196, 8).Intersect(Torso), color, 2f);
        }

        return sketch;
    }

    /// <summary>
    /// The box cuts the dome at y 82, and the brim from 72 to 84 is inked over that cut edge.
    /// </summary>
    private static Sketch HardHat() => new Sketch()
        .Inked(Ellipse(128, 78, 60, 46).Intersect(Box(40, 10, 176, 72)), Color.FromHex("#F7C531"))
        .Inked(Box(58, 72, 140, 12, 6), Color.FromHex("#E9B21E"))
        .Fill(Box(122, 34, 12, 40, 5), Color.FromHex("#E9B21E"));

    private static Sketch Plaid(Color color)
    {
        var sketch = Shirt(color);
        // Seven upright bands, from x 50 to 206. At 0.6 alpha the cloth shows through, and where
        // two bands cross, 1 - 0.4 x 0.4 = 84 percent is covered, which makes the darker squares
        // of a plaid.
        for (var x = 50f; x < 220f; x += 26f)
        {
            sketch.Fill(Box(x, CollarY, 8, 80).Intersect(Torso), color.Darker(0.3f).WithAlpha(0.6f));
        }

        for (var y = CollarY + 12f; y < 256f; y += 24f)
        {
            sketch.Fill(Box(30, y, 196, 7).Intersect(Torso), color.Darker(0.3f).WithAlpha(0.6f));
        }

        // The bands were painted over the inner half of the shirt's outline, so it is drawn again.
        return sketch.Stroke(Torso, Sketch.InkWidth, Sketch.Ink);
    }

    /// <summary>
    /// The straps go on after the bib and the buttons after both, 8 units in from each bib edge at
    /// x 104 and 152, so they seem to fasten the straps.
    /// </summary>
    private static Sketch Overalls() => new Sketch()
        .Inked(Box(96, CollarY + 24, 64, 60, 8, 8, 0, 0).Intersect(Torso), Denim)
        .Fill(Line(96, CollarY + 28, 84, CollarY, 7f), Denim)
        .Fill(Line(160, CollarY + 28, 172, CollarY, 7f), Denim)
        .Buttons(104, Gold, 1, CollarY + 30)
        .Buttons(152, Gold, 1, CollarY + 30)
        .Patch(128, CollarY + 44, 22, 14, Denim.Darker(0.15f));

    private static Sketch StrawHat() => new Sketch()
        .Inked(Ellipse(128, 74, 98, 18), Color.FromHex("#F2D27A"))
        .Inked(Box(86, 34, 84, 44, 30, 30, 4, 4), Color.FromHex("#F2D27A"))
        .Fill(Box(86, 62, 84, 10), Red)
        .Fill(Line(100, 48, 156, 48, 2f), Color.FromHex("#D8B558"));

    private static Sketch Camouflage()
    {
        var sketch = Shirt(Olive);
        sketch.Fill(Ellipse(70, 214, 18, 10).Intersect(Torso), Olive.Darker(0.3f))
            .Fill(Ellipse(120, 236, 20, 9).Intersect(Torso), Brown.Lighter(0.1f))
            .Fill(Ellipse(178, 210, 16, 10).Intersect(Torso), Olive.Darker(0.3f))
            .Fill(Ellipse(196, 244, 18, 9).Intersect(Torso), Brown.Lighter(0.1f))
            .Fill(Ellipse(90, 248, 14, 7).Intersect(Torso), Olive.Lighter(0.2f));
        return sketch.VNeck(Olive.Darker(0.2f)).Stroke(Torso, Sketch.InkWidth, Sketch.Ink);
    }

    /// <summary>
    /// The marks are shapes, not text; a sweep of 360 turns the arc into a full ring. They all
    /// centre on CollarY + 36, the middle of the patch.
    /// </summary>
    private static Sketch NumberPlate() => new Sketch()
        .Patch(128, CollarY + 36, 56, 22, Black, 3f)
        .Fill(Circle(112, CollarY + 36, 4.5f), White)
        .Fill(Line(124, CollarY + 30, 124, CollarY + 42, 3f), White)
        .Fill(Arc(140, CollarY + 36, 5, 3f, 0, 360), White);

    private static Sketch Stethoscope() => new Sketch()
        .Fill(Arc(128, CollarY - 6, 26, 4f, 10, 160), Black.Lighter(0.2f))
        .Fill(Line(104, CollarY + 2, 100, CollarY + 30, 4f), Black.Lighter(0.2f))
        .Inked(Circle(100, CollarY + 36, 8), Silver, 2f);

    private static Sketch HeadMirror() => new Sketch()
        .Fill(Arc(128, 96, 58, 6f, 195, 150), Black.Lighter(0.3f))
        .Inked(Circle(128, 54, 15), Silver)
        .Fill(Circle(123, 50, 4), White);

    private static Sketch NurseCap() => new Sketch()
        .Inked(Poly(90, 66, 166, 66, 156, 38, 100, 38).Soft(3f), White)
        .Then(Cross(128, 52, 7, Red));

    /// <summary>
    /// Each bar is 2r long and 0.7r thick, shifted by half of both so that the cross centres on (x,
    /// y). With r 6 that is 12 by 4.2.
    /// </summary>
    private static Sketch Cross(float x, float y, float r, Color color) => new Sketch()
        .Fill(Box(x - (r * 0.35f), y - r, r * 0.7f, r * 2f, 1.5f), color)
        .Fill(Box(x - r, y - (r * 0.35f), r * 2f, r * 0.7f, 1.5f), color);

    private static Sketch Goggles(Color frame, Color glass) => new Sketch()
        .Fill(Headband(66, 8), frame)
        .Inked(Circle(106, 70, 14), glass.WithAlpha(0.85f))
        .Inked(Circle(150, 70, 14), glass.WithAlpha(0.85f))
        .Fill(Circle(101, 65, 4), White.WithAlpha(0.8f))
        .Fill(Circle(145, 65, 4), White.WithAlpha(0.8f));

    /// <summary>
    /// The helmet encloses the whole face, so the glass has to stay see-through. The ring is a wide
    /// silver stroke with a thin ink stroke on the same circle; in the other order the silver would
    /// hide the ink.
    /// </summary>
    private static Sketch SpaceHelmet() => new Sketch()
        .Fill(Circle(128, 112, 92).Intersect(PortraitBackdrops.Window), Color.FromHex("#CFE8FF38"))
        .Stroke(Circle(128, 112, 92), 8f, Silver)
        .Stroke(Circle(128, 112, 92), 2f, Sketch.Ink)
        .Fill(Arc(128, 112, 78, 7f, 205, 50), White.WithAlpha(0.7f));

    private static Sketch DixieCap() => new Sketch()
        .Inked(Box(86, 40, 84, 32, 24, 24, 4, 4), White)
        .Inked(Box(80, 64, 96, 14, 7), White.Darker(0.06f));

    /// <summary>
    /// The pair mirrors about x 128: 50 to 84 on one side, 172 to 206 on the other. Each braid is
    /// inset by 6 and runs along the middle of its tab.
    /// </summary>
    private static Sketch Epaulettes(Color cloth, Color braid) => new Sketch()
        .Inked(Box(50, CollarY + 4, 34, 12, 4), cloth)
        .Inked(Box(172, CollarY + 4, 34, 12, 4), cloth)
        .Fill(Line(56, CollarY + 10, 78, CollarY + 10, 2.5f), braid)
        .Fill(Line(178, CollarY + 10, 200, CollarY + 10, 2.5f), braid);

    private static Sketch Wings(float x, float y, Color color) => new Sketch()
        .Inked(Poly(x, y, x - 20, y - 6, x - 14, y + 2, x - 22, y + 2, x, y + 6), color, 1.5f)
        .Inked(Poly(x, y, x + 20, y - 6, x + 14, y + 2, x + 22, y + 2, x, y + 6), color, 1.5f)
        .Inked(Circle(x, y + 2, 4), color.Darker(0.2f), 1.5f);

    private static Sketch PillboxHat(Color color) => new Sketch()
        .Inked(Box(132, 40, 44, 24, 8), color)
        .Fill(Box(132, 56, 44, 5), Gold);

    /// <summary>
    /// Stripe is both the width of a band and the gap after it; zero means a plain jersey with the
    /// trim on the collar. A striped jersey keeps the shirt's colour for the collar instead.
    /// </summary>
    private static Sketch Jersey(Color color, Color trim, float stripe = 0f)
    {
        var sketch = Shirt(color);
        // The check also keeps the loop finite, as a step of zero would never move x. With a
        // stripe of 14 the step is 28, giving seven bands from x 40 to 208.
        if (stripe > 0f)
        {
            for (var x = 40f; x < 220f; x += 2f * stripe)
            {
                sketch.Fill(Box(x, CollarY, stripe, 80).Intersect(Torso), trim);
            }

            sketch.Stroke(Torso, Sketch.InkWidth, Sketch.Ink);
        }

        return sketch.Inked(Collar, stripe > 0f ? color : trim, 2f);
    }

    /// <summary>
    /// Both digits span CollarY + 24 to CollarY + 52. The nought is a large ellipse with a small
    /// one taken out, so the jersey shows through its middle.
    /// </summary>
    private static Sketch Number10(Color color) => new Sketch()
        .Fill(Line(114, CollarY + 24, 114, CollarY + 52, 6f), color)
        .Fill(Line(108, CollarY + 30, 114, CollarY + 24, 6f), color)
        .Fill(Ellipse(140, CollarY + 38, 11, 14).Subtract(Ellipse(140, CollarY + 38, 5, 8)), color);

    private static Sketch Whistle() => new Sketch()
        .Fill(Line(112, CollarY, 124, CollarY + 26, 2.5f), Red)
        .Fill(Line(144, CollarY, 132, CollarY + 26, 2.5f), Red)
        .Inked(Box(118, CollarY + 24, 22, 12, 6), Silver, 2f)
        .Fill(Circle(126, CollarY + 30, 2.5f), Black);

    /// <summary>
    /// The lines run down to y 256 and rely on the Torso clip to end at the body. The collar box
    /// comes last and covers the top of the centre line.
    /// </summary>
    private static Sketch Tracksuit(Color color) => Shirt(color)
        .Then(new Sketch()
            .Fill(Line(58, CollarY + 14, 58, 256, 6f).Intersect(Torso), White)
            .Fill(Line(198, CollarY + 14, 198, 256, 6f).Intersect(Torso), White)
            .Fill(Line(128, CollarY, 128, 256, 2.5f).Intersect(Torso), color.Darker(0.35f))
            .Inked(Box(110, CollarY - 8, 36, 12, 5), color.Lighter(0.1f), 2f));

    /// <summary>
    /// The ribbons start apart and end on the same stretch, x 124 to 132. The disc reaches up to
    /// CollarY + 23 and hides their ends at CollarY + 26.
    /// </summary>
    private static Sketch Medal() => new Sketch()
        .Fill(Poly(114, CollarY - 2, 124, CollarY - 2, 132, CollarY + 26, 124, CollarY + 26), Red)
        .Fill(Poly(142, CollarY - 2, 132, CollarY - 2, 124, CollarY + 26, 132, CollarY + 26), Denim)
        .Inked(Circle(128, CollarY + 34, 11), Gold)
        .StarBadge(128, CollarY + 34, 6, Gold.Darker(0.2f));

    /// <summary>
    /// The parts scale with r, while the line widths and the ring's radius stay fixed. With r 8 the
    /// shank is 16 long, the crossbar 9.6 wide and 3.2 above the centre, and the lower arc has a
    /// radius of 6.4.
    /// </summary>
    private static Sketch Anchor(float x, float y, float r, Color color) => new Sketch()
        .Fill(Line(x, y - r, x, y + r, 2.5f), color)
        .Fill(Line(x - (r * 0.6f), y - (r * 0.4f), x + (r * 0.6f), y - (r * 0.4f), 2.5f), color)
        .Fill(Arc(x, y + (r * 0.1f), r * 0.8f, 2.5f, 20, 140), color)
        .Stroke(Circle(x, y - r - 2, 2.5f), 1.5f, color);

    /// <summary>
    /// Taking the small ellipse from the large one leaves a ring, and the box starting at CollarY
    /// keeps only its lower half. The pocket is stroked without a fill, so it keeps the shirt's
    /// colour.
    /// </summary>
    private static Sketch Hoodie(Color color) => Shirt(color)
        .Then(new Sketch()
            .Inked(Ellipse(128, CollarY, 34, 22).Subtract(Ellipse(128, CollarY, 20, 13)).Intersect(Box(80, CollarY, 96, 40)), color.Darker(0.15f))
            .Stroke(Box(96, CollarY + 44, 64, 28, 10, 10, 0, 0).Intersect(Torso), 2.5f, color.Darker(0.3f)));

    /// <summary>
    /// The band's ends lie at about y 104, inside the cups' span of 100 to 134, so the cups are
    /// drawn last to cover them.
    /// </summary>
    private static Sketch Headphones() => new Sketch()
        .Fill(Arc(128, 110, 68, 8f, 185, 170), Black.Lighter(0.15f))
        .Stroke(Arc(128, 110, 68, 8f, 185, 170), 2f, Sketch.Ink)
        .Inked(Box(56, 100, 20, 34, 8), Red)
        .Inked(Box(180, 100, 20, 34, 8), Red);

    /// <summary>
    /// The strap is clipped to Torso, but the arrows have fixed positions between y 156 and 200 and
    /// no clip, so they can rise above the shoulder and don't follow CollarY.
    /// </summary>
    private static Sketch Quiver() => new Sketch()
        .Fill(Line(58, CollarY + 6, 188, 256, 10f).Intersect(Torso), Brown)
        .Stroke(Line(58, CollarY + 6, 188, 256, 10f).Intersect(Torso), 2f, Sketch.Ink)
        .Fill(Poly(186, 160, 200, 168, 194, 182, 182, 174), Red)
        .Fill(Poly(172, 156, 184, 160, 180, 176, 168, 170), Color.FromHex("#F4E9D2"))
        .Fill(Line(176, 170, 168, 196, 2.5f), Brown.Darker(0.3f))
        .Fill(Line(190, 176, 184, 200, 2.5f), Brown.Darker(0.3f));

    private static Sketch FeatherCap() => new Sketch()
        .Inked(Poly(68, 82, 190, 82, 166, 50, 120, 38, 84, 56).Soft(4f), Green.Darker(0.1f))
        .Inked(Poly(150, 52, 196, 16, 204, 22, 160, 60).Soft(2f), Red, 2f);

    /// <summary>
    /// The chain's lowest point is CollarY - 4 + 24 = CollarY + 20, and the gem starts at CollarY +
    /// 18, so the two join.
    /// </summary>
    private static Sketch Pendant() => new Sketch()
        .Fill(Arc(128, CollarY - 4, 24, 2.5f, 20, 140), Gold)
        .Inked(Poly(128, CollarY + 18, 138, CollarY + 30, 128, CollarY + 44, 118, CollarY + 30), Color.FromHex("#8EE1F5"), 2f)
        .Fill(Circle(124, CollarY + 27, 2.5f), White);

    private static Sketch Headscarf()
    {
        var sketch = new Sketch().Inked(Cap(90), Purple.Lighter(0.15f)).Inked(Circle(184, 90, 9), Purple.Lighter(0.15f), 2f);
        // Seven discs from x 84 to 168 follow a slight curve: y is 90 plus a twentieth of the
        // distance from x 128, so 92.2 at the far left and 90.1 at x 126.
        for (var x = 84f; x <= 172f; x += 14f)
        {
            sketch.Inked(Circle(x, 90 + (MathF.Abs(x - 128f) * 0.05f), 4f), Gold, 1.5f);
        }

        return sketch;
    }

    private static Sketch Beads()
    {
        var sketch = new Sketch();
        // Eleven beads at steps of 14 degrees. With y growing downwards, angles from 20 to 160
        // hang below the collar: the bead at 90 degrees is the lowest, at (128, CollarY + 26).
        for (var a = 20f; a <= 160f; a += 14f)
        {
            var r = a * MathF.PI / 180f;
            sketch.Inked(Circle(128 + (30 * MathF.Cos(r)), CollarY + (26 * MathF.Sin(r)), 4f), Color.FromHex("#C48A4A"), 1.5f);
        }

        return sketch;
    }

    /// <summary>
    /// The opening is centred 6 lower than the hood, which makes the cloth thicker above the face
    /// (36) than at the sides (28). The opening is 104 wide against a face of 108, so the hood
    /// overlaps the cheeks a little.
    /// </summary>
    private static Sketch Hood(Color color) => new Sketch()
        .Inked(Ellipse(128, 112, 80, 88).Subtract(Ellipse(128, 118, 52, 58)).Intersect(Box(30, 16, 196, 180)), color.Lighter(0.08f));

    private static Sketch Towel(Color color, Color stripe)
    {
        // The towel takes the place of a shirt, so it is clipped to the portrait window instead of
        // Torso, and the stripes to the towel itself.
        var towel = Box(34, CollarY - 6, 188, 90, 40, 40, 0, 0).Intersect(PortraitBackdrops.Window);
        var sketch = new Sketch().Inked(towel, color);
        foreach (var y in new[] { CollarY + 18f, CollarY + 40f })
        {
            sketch.Fill(Box(30, y, 196, 8).Intersect(towel), stripe);
        }

        // The stripes cut into the outline, so it is renewed; the ellipse at the neck follows,
        // because it has to cover the outline along the top edge.
        return sketch.Stroke(towel, Sketch.InkWidth, Sketch.Ink).Inked(Ellipse(128, CollarY - 4, 26, 10), color.Darker(0.2f));
    }

    private static Sketch SwimCap() => new Sketch()
        .Inked(Cap(96), Color.FromHex("#F2546A"))
        .Fill(Headband(82, 6), Black)
        .Inked(Box(92, 76, 28, 16, 8), Color.FromHex("#5FD0F2"), 2f)
        .Inked(Box(136, 76, 28, 16, 8), Color.FromHex("#5FD0F2"), 2f);

    private static Sketch PoloCollar(Color trim) => new Sketch()
        .Inked(Poly(102, CollarY - 6, 126, CollarY + 2, 116, CollarY + 16), White.Darker(0.05f), 2f)
        .Inked(Poly(154, CollarY - 6, 130, CollarY + 2, 140, CollarY + 16), White.Darker(0.05f), 2f)
        .Fill(Line(60, CollarY + 16, 60, 256, 5f).Intersect(Torso), trim)
        .Fill(Line(196, CollarY + 16, 196, 256, 5f).Intersect(Torso), trim);

    private static Sketch Visor(Color color) => new Sketch()
        .Inked(Headband(66, 14), color)
        .Inked(Poly(84, 78, 172, 78, 182, 94, 74, 94).Soft(4f), color.Darker(0.15f));

    private static Sketch StarDots()
    {
        var sketch = new Sketch();
        foreach (var (x, y) in new[] { (70f, 220f), (186f, 214f), (96f, 246f), (170f, 244f), (58f, 244f) })
        {
            sketch.Fill(Star(x, y, 7, 3), Gold.WithAlpha(0.9f));
        }

        return sketch;
    }

    /// <summary>
    /// The brim comes after the cone and hides its base at y 70. The two lower ornaments reach into
    /// the brim's area, so they are painted after it.
    /// </summary>
    private static Sketch WizardHat() => new Sketch()
        .Inked(Poly(128, 2, 176, 70, 80, 70).Soft(3f), Color.FromHex("#3C4AA8"))
        .Inked(Ellipse(128, 72, 74, 14), Color.FromHex("#2C347A"))
        .Fill(Star(126, 38, 9, 4), Gold)
        .Fill(Star(146, 58, 6, 2.5f), Gold)
        .Fill(Circle(110, 58, 3), Gold);
}
