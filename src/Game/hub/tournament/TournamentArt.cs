/*
 * Draws the crown and the medals in code and registers them under resource paths, so that screens
 * load them by path as sprites. Register ties each path to a factory that builds a layered recipe
 * of shapes and gradients, and Medals later loads the three medals into an array indexed by rank.
 * Register has to run before Medals, which finds its pictures through the paths set up there.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>The tournament's pictures: the crown it hands over and the medals of the first three ranks.</summary>
public static class TournamentArt
{
    /// <summary>
    /// Shares the manager's constant, so the crown is registered under the same path that the
    /// screen and the reward popup are given.
    /// </summary>
    public const string Crown = TournamentManager.RewardIcon;

    public const int CrownWidth = 240;
    public const int CrownHeight = 170;
    public const int MedalSize = 112;

    private static readonly Color Gold = Color.FromHex("#FFD447");
    private static readonly Color GoldDark = Color.FromHex("#B86F1E");
    private static readonly Color Silver = Color.FromHex("#D9DDE8");
    private static readonly Color SilverDark = Color.FromHex("#7D8296");
    private static readonly Color Bronze = Color.FromHex("#E09A5B");
    private static readonly Color BronzeDark = Color.FromHex("#7E4A24");

    public static string Medal(int rank) => $"UI/Hub/Tournament/Medal{rank}";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var resources = runtime.Resources;
        resources.RegisterAsset(Crown, static () => new Sprite(Crown, CrownWidth, CrownHeight, CrownRecipe()));
        (Color Face, Color Rim)[] medals = [(Gold, GoldDark), (Silver, SilverDark), (Bronze, BronzeDark)];
        for (var rank = 1; rank <= medals.Length; rank++)
        {
            // Ranks count from 1 and the array from 0. These locals are declared inside the loop
            // so that each factory captures its own path and colours; a captured rank would be
            // shared and read 4 once the loop is over.
            var (face, rim) = medals[rank - 1];
            var path = Medal(rank);
            resources.RegisterAsset(path, () => new Sprite(path, MedalSize, MedalSize, MedalRecipe(face, rim)));
        }
    }

    /// <summary>The medals by rank: entry 0 is unused, entries 1 to 3 are ranks 1 to 3.</summary>
    public static Sprite?[] Medals() => [null, Resources.Load<Sprite>(Medal(1)), Resources.Load<Sprite>(Medal(2)), Resources.Load<Sprite>(Medal(3))];

    // Five points over a band, with three gems in the band and a pearl on each point.
    private static LayeredRecipe CrownRecipe()
    {
        // The outline mirrors about x = 120, half of CrownWidth: its peaks stand at 14 and 226,
        // and at 92 and 148. The numbers are fixed, so a change of CrownWidth or CrownHeight does
        // not scale them.
        var body = new PolygonShape([
            new Vector2(20f, 150f), new Vector2(14f, 40f), new Vector2(66f, 92f), new Vector2(92f, 22f), new Vector2(120f, 80f),
            new Vector2(148f, 22f), new Vector2(174f, 92f), new Vector2(226f, 40f), new Vector2(220f, 150f),
        ]);
        var band = new RoundedRectShape(new Rect(18f, 118f, 204f, 40f), 10f);
        return new LayeredRecipe(
            new ShadowLayer(body.Union(band), Theme.Colors.Shadow, 8f, new Vector2(0f, 6f)),
            new FillLayer(body, LinearGradientPaint.Vertical(20f, 150f, Gold, Theme.Colors.Accent)),
            new FillLayer(band, LinearGradientPaint.Vertical(118f, 158f, Theme.Colors.Accent, GoldDark)),
            new FillLayer(new CircleShape(new Vector2(14f, 38f), 11f).Union(new CircleShape(new Vector2(92f, 20f), 11f))
                .Union(new CircleShape(new Vector2(148f, 20f), 11f)).Union(new CircleShape(new Vector2(226f, 38f), 11f)), Color.FromHex("#FFF3DC")),
            new FillLayer(PolygonShape.Regular(new Vector2(120f, 138f), 14f, 4, 45f), Theme.Colors.Danger),
            new FillLayer(new CircleShape(new Vector2(62f, 138f), 10f).Union(new CircleShape(new Vector2(178f, 138f), 10f)), Theme.Colors.Night));
    }

    // A disc with a darker rim and a star struck in the middle.
    private static LayeredRecipe MedalRecipe(Color face, Color rim)
    {
        // The middle follows MedalSize, but the radii and the gradient's ends are fixed for 112.
        // There the middle is 56, so the face of radius 42 spans 14 to 98, as the gradient does,
        // and the rim of radius 52 leaves 4 at each edge.
        var middle = new Vector2(MedalSize / 2f);
        return new LayeredRecipe(
            new ShadowLayer(new CircleShape(middle, 50f), Theme.Colors.Shadow, 5f, new Vector2(0f, 4f)),
            new FillLayer(new CircleShape(middle, 52f), rim),
            new FillLayer(new CircleShape(middle, 42f), LinearGradientPaint.Vertical(14f, 98f, Color.Lerp(face, Color.White, 0.35f), face)),
            new FillLayer(PolygonShape.Star(middle, 26f, 12f, 5), rim.WithAlpha(0.75f)));
    }
}
