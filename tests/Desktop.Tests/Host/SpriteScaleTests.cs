/*
 * Checks how the scale for rasterising a sprite is chosen from the quad it is drawn with. Estimate
 * compares drawn lengths with the sprite's own size and gives null when a quad tells nothing,
 * Bucket rounds the scale to a step, and PixelSize turns sprite and step into texture dimensions.
 */
using System.Numerics;
using Engine;

namespace Desktop.Tests.Host;

public sealed class SpriteScaleTests
{
    private static readonly Sprite Simple = new("simple", 100, 50, new DelegateRecipe(_ => { }));
    /// <summary>
    /// A border of 20 on all four sides of 100 puts the slice lines at 0.2 and 0.8 in texture
    /// coordinates.
    /// </summary>
    private static readonly Sprite Sliced = new("sliced", 100, 100, new DelegateRecipe(_ => { }), new Vector4(20));
    private static readonly Sprite Gradient = new("gradient", 16, 512, new DelegateRecipe(_ => { })) { Smooth = true };

    /// <summary>
    /// Builds a parallelogram from one corner and two edge vectors, so a turned quad needs only
    /// turned vectors. Uv holds the left, top, right and bottom texture coordinates.
    /// </summary>
    private static DrawCommand Quad(Vector2 origin, Vector2 x, Vector2 y, Vector4 uv) => new()
    {
        Kind = DrawKind.Quad,
        P0 = origin,
        P1 = origin + x,
        P2 = origin + x + y,
        P3 = origin + y,
        Uv = uv,
    };

    public static TheoryData<string, float> SimpleQuads => new()
    {
        { "native size", 1f },
        { "twice the size", 2f },
        { "turned by 30 degrees", 2f },
        { "squashed by a turn", 2f },
        { "stretched wide", 3f },
    };

    [Theory]
    [MemberData(nameof(SimpleQuads))]
    public void A_simple_sprite_is_rasterised_for_its_largest_on_screen_scale(string drawn, float expected)
    {
        var (sin, cos) = MathF.SinCos(30f * Mathf.Deg2Rad);
        // Scale is edge length over sprite side, and the larger one wins: the squashed quad has 40
        // / 100 = 0.4 and 100 / 50 = 2, giving 2. The last arm catches any other name, so a
        // misspelt one would silently test the wide quad.
        var quad = drawn switch
        {
            "native size" => Quad(new(10, 10), new(100, 0), new(0, 50), new(0, 0, 1, 1)),
            "twice the size" => Quad(new(10, 10), new(200, 0), new(0, 100), new(0, 0, 1, 1)),
            "turned by 30 degrees" => Quad(new(10, 10), new Vector2(cos, sin) * 200, new Vector2(-sin, cos) * 100, new(0, 0, 1, 1)),
            "squashed by a turn" => Quad(new(10, 10), new(40, 0), new(0, 100), new(0, 0, 1, 1)),
            _ => Quad(new(10, 10), new(300, 0), new(0, 50), new(0, 0, 1, 1)),
        };
        Assert.Equal(expected, SpriteScale.Estimate(quad, Simple)!.Value, 3);
    }

    [Fact]
    public void A_sliced_sprite_takes_its_scale_from_the_parts_that_reach_its_edges()
    {
        // A 2x panel: the corner shows the scale, the top edge only vertically, the stretched middle not at all.
        var corner = Quad(new(0, 0), new(40, 0), new(0, 40), new(0, 0, 0.2f, 0.2f));
        var topEdge = Quad(new(40, 0), new(900, 0), new(0, 40), new(0.2f, 0, 0.8f, 0.2f));
        var middle = Quad(new(40, 40), new(900, 0), new(0, 600), new(0.2f, 0.2f, 0.8f, 0.8f));
        Assert.Equal(2f, SpriteScale.Estimate(corner, Sliced)!.Value, 3);
        // Down, 40 pixels show 0.2 x 100 = 20 units, which gives 2. Across, 900 over 60 would give
        // 15 and must not count.
        Assert.Equal(2f, SpriteScale.Estimate(topEdge, Sliced)!.Value, 3);
        Assert.Null(SpriteScale.Estimate(middle, Sliced));
    }

    /// <summary>
    /// The smaller ratio wins here: 540 / 16 = 33.75 and 960 / 512 = 1.875 give 1.875.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 1.875f)]
    [InlineData(8f, 1024f, 0.5f)]
    [InlineData(32f, 512f, 1f)]
    public void A_smooth_sprite_stretched_out_is_rasterised_for_its_less_stretched_side(float width, float height, float expected)
    {
        // A sky gradient stretched across the screen: an edged sprite would ask for its 33-fold stretch.
        var quad = Quad(new(0, 0), new(width, 0), new(0, height), new(0, 0, 1, 1));
        Assert.Equal(expected, SpriteScale.Estimate(quad, Gradient)!.Value, 3);
    }

    /// <summary>
    /// Steps are powers of two to the quarter: 1.01 goes up to 2^0.25 and 2.9 to 2^1.75, an exact
    /// step stays, and 0.125 is the floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.01f, 1.189207f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.01f, 0.125f)]
    [InlineData(2.9f, 3.363586f)]
    public void Scales_round_up_to_quarter_octave_steps(float scale, float bucket)
    {
        Assert.Equal(bucket, SpriteScale.Bucket(scale, Simple), 4);
    }

    [Fact]
    public void A_scale_never_asks_for_a_texture_larger_than_the_limit()
    {
        var bucket = SpriteScale.Bucket(500f, Simple);
        // The limit binds the longer side, so this 2:1 sprite gets half of it in height.
        Assert.Equal((SpriteScale.MaxTextureSide, SpriteScale.MaxTextureSide / 2), SpriteScale.PixelSize(Simple, bucket));
    }
}
