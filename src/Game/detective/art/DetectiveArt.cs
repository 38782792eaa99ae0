/*
 * Draws the detective board's sprites from shapes in code and files them in the runtime's
 * resources by path. Register builds a recipe for each sprite and passes it to Add, which
 * registers a factory that makes the Sprite; Load fetches a sprite by the same path and throws
 * when there is none. Register therefore has to run before any code that calls Load, such as the
 * board's piece templates. Board, CaseFileRecipe and BeamRecipe hold the longer drawings.
 */
using System.Numerics;
using Engine;
using Game.Duskfang;
using Game.Framework;
using static Game.Duskfang.Shapes;

namespace Game.Detective;

/// <summary>
/// The detective board's sprites: the case boards behind the rows, the parchment tile of a first-row item and its
/// case-file badge, the name tags of the later rows (filled and empty), the red block stamp, the two claims and
/// the sparks the effects throw.
/// </summary>
public static class DetectiveArt
{
    public const string BoardNormal = "Detective/Board/Normal";
    public const string BoardSmall3 = "Detective/Board/Small3";
    public const string BoardSmall4 = "Detective/Board/Small4";
    public const string Tile = "Detective/Board/Tile";
    public const string CaseFile = "Detective/Board/CaseFile";
    public const string Frame = "Detective/Board/Frame";
    public const string TagOff = "Detective/Board/TagOff";
    public const string BlockStamp = "Detective/Board/BlockStamp";
    public const string Together = "Detective/Board/Together";
    public const string Apart = "Detective/Board/Apart";
    public const string Spark = "Detective/Effect/Spark";
    public const string Star = "Detective/Effect/Star";
    public const string HeartShard = "Detective/Effect/HeartShard";
    public const string Bolt = "Detective/Effect/Bolt";
    public const string Swirl = "Detective/Effect/Swirl";
    public const string Cross = "Detective/Effect/Cross";
    public const string Beam = "Detective/GameOver/Beam";

    /// <summary>The colour of each row's name tags, from row 1.</summary>
    public static readonly Color[] RowColors = [Color.FromHex("#FFC977"), Color.FromHex("#F2A541"), Color.FromHex("#5FC4B8"), Color.FromHex("#E58BB5")];

    private static readonly Color Cork = Color.FromHex("#2E2558");
    private static readonly Color CorkLight = Color.FromHex("#3D3172");
    private static readonly Color Parchment = Color.FromHex("#FFF3DC");
    /// <summary>
    /// Colours the heart shard; the round pins in the board's corners take Theme.Colors.Accent. It
    /// equals Stamp but is a separate field, so changing one leaves the other as it is.
    /// </summary>
    private static readonly Color Pin = Color.FromHex("#E8566E");
    private static readonly Color Stamp = Color.FromHex("#E8566E");

    /// <summary>
    /// Register fills these paths for rows 1 to RowColors.Length only, so a caller whose index can
    /// fall outside that range clamps it first, as BoardPieceTemplates.Icon does for its entry 0.
    /// </summary>
    public static string TagOn(int row) => $"Detective/Board/TagRow{row}";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Add(runtime, BoardNormal, 540, 700, Board(Cork, 0));
        Add(runtime, BoardSmall3, 540, 700, Board(Cork.Lighter(0.04f), 1));
        Add(runtime, BoardSmall4, 540, 700, Board(Cork.Darker(0.08f), 2));
        // The border keeps the rounded corners at their drawn size when the sprite is sliced to
        // another size; the icon template stretches this 120 by 150 tile to 120 by 190.
        Add(runtime, Tile, 120, 150, new Sketch().Shadow(Box(6, 8, 108, 136, 18), Theme.Colors.Shadow, 5f).Inked(Box(6, 4, 108, 136, 18), Parchment), new Vector4(30, 30, 30, 30));
        Add(runtime, Frame, 128, 128, new Sketch().Stroke(Circle(64, 64, 58), 7f, Theme.Colors.Accent).Stroke(Circle(64, 64, 62), 2f, Sketch.Ink));
        Add(runtime, CaseFile, 128, 128, CaseFileRecipe());
        Add(runtime, TagOff, 120, 56, new Sketch().Fill(Box(3, 3, 114, 50, 25), Theme.Colors.Panel.WithAlpha(0.75f)).Stroke(Box(4, 4, 112, 48, 24), 3f, Theme.Colors.TextMuted.WithAlpha(0.6f)), new Vector4(30, 26, 30, 26));
        // Rows count from 1 and the array from 0: row 2 takes RowColors[1], #F2A541. A colour
        // added to the array gets its tag here, but the icon template still clamps to row 4.
        for (var row = 1; row <= RowColors.Length; row++)
        {
            var color = RowColors[row - 1];
            Add(runtime, TagOn(row), 120, 56, new Sketch().Inked(Box(3, 3, 114, 50, 25), color).Fill(Box(14, 8, 92, 10, 5), color.Lighter(0.35f)), new Vector4(30, 26, 30, 26));
        }

        Add(runtime, Beam, BeamSize, BeamSize, BeamRecipe());
        Add(runtime, BlockStamp, 96, 96, new Sketch().Stroke(Circle(48, 48, 40), 8f, Stamp).Fill(Line(26, 26, 70, 70, 10f), Stamp).Fill(Line(70, 26, 26, 70, 10f), Stamp));
        Add(runtime, Together, 96, 96, new Sketch().Stroke(Circle(36, 48, 20), 9f, Theme.Colors.TextOnAccent).Stroke(Circle(60, 48, 20), 9f, Theme.Colors.TextOnAccent));
        Add(runtime, Apart, 96, 96, new Sketch().Fill(Line(24, 24, 72, 72, 12f), Theme.Colors.TextOnAccent).Fill(Line(72, 24, 24, 72, 12f), Theme.Colors.TextOnAccent));
        Add(runtime, Spark, 32, 32, new Sketch().Fill(Circle(16, 16, 14), Color.White));
        Add(runtime, Star, 48, 48, new Sketch().Inked(Star(24, 25, 22, 10), Theme.Colors.Day, 2f));
        Add(runtime, HeartShard, 48, 48, new Sketch().Inked(Poly(6, 14, 24, 6, 30, 24, 20, 30, 24, 44, 8, 28), Pin, 2f));
        Add(runtime, Bolt, 48, 48, new Sketch().Inked(Poly(28, 2, 8, 28, 22, 28, 16, 46, 40, 18, 26, 18), Theme.Colors.Day, 2f));
        Add(runtime, Swirl, 48, 48, new Sketch().Stroke(Arc(24, 24, 16, 6f, 0f, 270f), 1f, Theme.Colors.Night).Fill(Arc(24, 24, 16, 6f, 0f, 270f), Theme.Colors.Night).Fill(Circle(24, 24, 4), Theme.Colors.Night));
        Add(runtime, Cross, 48, 48, new Sketch().Fill(Line(10, 10, 38, 38, 9f), Stamp).Fill(Line(38, 10, 10, 38, 9f), Stamp));
    }

    /// <summary>
    /// Throws at the call that asks for a missing path, so a wrong order of set-up shows there and
    /// not later as an empty picture.
    /// </summary>
    public static Sprite Load(string path) =>
        Resources.Load<Sprite>(path) ?? throw new InvalidOperationException($"The detective sprite '{path}' is not registered; call GameContent.Register first.");

    /// <summary>
    /// Sets both the registered size and the centre and radii in BeamRecipe; the ray widths are
    /// fixed numbers and do not scale with it.
    /// </summary>
    private const int BeamSize = 512;

    // Twelve long rays fading from a soft glow; the game-over screen turns it slowly and tints it for a loss.
    private static LayeredRecipe BeamRecipe()
    {
        var centre = new Vector2(BeamSize / 2f);
        // One paint serves the twelve rays because it is centred on the beam, not on a ray. It
        // reaches zero alpha at radius 256, where the middle of a ray's tip lies, so the flat end
        // leaves no hard edge.
        var rayPaint = new RadialGradientPaint(centre, BeamSize / 2f, new Gradient(
            new GradientStop(0f, Color.FromHex("#FFFFFF90")), new GradientStop(0.6f, Color.FromHex("#FFFFFF30")), new GradientStop(1f, Color.FromHex("#FFFFFF00"))));
        var layers = new List<ISpriteRecipe>
        {
            new FillLayer(new CircleShape(centre, BeamSize * 0.3f), new RadialGradientPaint(centre, BeamSize * 0.3f, new Gradient(
                new GradientStop(0f, Color.FromHex("#FFFFFFA0")), new GradientStop(1f, Color.FromHex("#FFFFFF00"))))),
        };
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 6f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The direction turned by a quarter circle, used to give the ray its width. For i = 0
            // the direction is (1, 0) and the side (0, 1), so the corners are (256, 262), (512,
            // 300), (512, 212) and (256, 250): 12 wide at the centre, 88 at the tip.
            var side = new Vector2(-direction.Y, direction.X);
            var tip = centre + (direction * (BeamSize * 0.5f));
            layers.Add(new FillLayer(new PolygonShape([centre + (side * 6f), tip + (side * 44f), tip - (side * 44f), centre - (side * 6f)]), rayPaint));
        }

        return new LayeredRecipe(layers);
    }

    /// <summary>
    /// The recipe is already built when it arrives here, so theme colours are read while Register
    /// runs; only the Sprite itself is left to the factory. Without a border argument the border is
    /// zero.
    /// </summary>
    private static void Add(Runtime runtime, string path, int width, int height, ISpriteRecipe recipe, Vector4 border = default) =>
        runtime.Resources.RegisterAsset(path, () => new Sprite(path, width, height, recipe, border));

    // A pinboard at dusk: a soft grid of cork dots and four brass pins in its corners.
    private static Sketch Board(Color cork, int pattern)
    {
        var sketch = new Sketch().Fill(Box(0, 0, 540, 700, 36), LinearGradientPaint.Vertical(0, 700, cork.Lighter(0.08f), cork.Darker(0.12f)));
        for (var y = 40f; y < 700; y += 80f)
        {
            // Lines alternate between two starts half a step apart. With pattern 0, y = 40 gives
            // 0.5 and a first dot at x = 60, y = 120 gives 1.5 and x = 100, and y = 200 wraps back
            // to 60; pattern 1 swaps the two.
            for (var x = 40f + (((y / 80f) + pattern) % 2f * 40f); x < 540; x += 80f)
            {
                sketch.Fill(Circle(x, y, 3f), CorkLight.WithAlpha(0.6f));
            }
        }

        foreach (var (x, y) in new[] { (28f, 28f), (512f, 28f), (28f, 672f), (512f, 672f) })
        {
            sketch.Inked(Circle(x, y, 10f), Theme.Colors.Accent, 2f);
        }

        return sketch.Stroke(Box(3, 3, 534, 694, 34), 4f, Theme.Colors.PanelEdge);
    }

    // A manila case file with a tab and a paper clip, the mark of an item that shows no portrait.
    private static Sketch CaseFileRecipe() => new Sketch()
        .Inked(Box(14, 30, 44, 20, 8), Theme.Colors.AccentDark)
        .Inked(Box(14, 40, 100, 72, 10), Theme.Colors.Accent)
        .Fill(Box(26, 58, 56, 6, 3), Theme.Colors.TextOnAccent.WithAlpha(0.5f))
        .Fill(Box(26, 74, 76, 6, 3), Theme.Colors.TextOnAccent.WithAlpha(0.5f))
        .Fill(Box(26, 90, 40, 6, 3), Theme.Colors.TextOnAccent.WithAlpha(0.5f))
        .Stroke(Box(92, 24, 14, 40, 7), 4f, Color.FromHex("#D9DCE6"));
}
