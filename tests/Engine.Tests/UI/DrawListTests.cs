/*
 * Pins the draw commands and sizes that canvases, images, masks, groups and labels produce. A test
 * builds a small hierarchy under a UIScene, runs ui.Frame() and reads ui.Commands(); after
 * changing the hierarchy it runs another frame before reading again. Expected positions are pixels
 * on a screen 1080 wide and 1920 high, with Y counted down from the top, so a centred 200 x 100
 * image spans 440 to 640 across and 910 to 1010 down. Texture coordinates also run downwards and
 * are listed as left, top, right, bottom.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public sealed class DrawListTests
{
    /// <summary>
    /// The border is given as left 10, bottom 5, right 20, top 15 pixels of a 100 x 50 sprite. The
    /// sliced test depends on the four being different, as a swapped pair of sides would otherwise
    /// go unnoticed.
    /// </summary>
    private static readonly Sprite Panel = new("Panel", 100, 50, new NoRecipe(), border: new Vector4(10f, 5f, 20f, 15f));

    [Fact]
    public void An_image_is_a_quad_with_screen_corners_from_the_top_left()
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var image = UIScene.NewImage("Img", canvas.Transform, new Vector2(200f, 100f), color: Color.FromHex("#FF8000"));
        image.Sprite = Panel;
        ui.Frame();

        var cmd = Assert.Single(ui.Commands());
        Assert.Equal(DrawKind.Quad, cmd.Kind);
        // The corners go clockwise on screen from the top left, so P0 and P2 are opposite corners
        // and are enough to check an upright quad.
        Assert.Equal(new Vector2(440f, 910f), cmd.P0);
        Assert.Equal(new Vector2(640f, 910f), cmd.P1);
        Assert.Equal(new Vector2(640f, 1010f), cmd.P2);
        Assert.Equal(new Vector2(440f, 1010f), cmd.P3);
        Assert.Equal(CanvasDraw.FullUv, cmd.Uv);
        Assert.Same(Panel, cmd.Sprite);
        Assert.Equal(Color.FromHex("#FF8000"), cmd.Color);
        Assert.Same(image.SceneObject, cmd.Source);
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_stretches_the_middle()
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var image = UIScene.NewImage("Img", canvas.Transform, new Vector2(300f, 100f));
        image.Sprite = Panel;
        image.Type = ImageType.Sliced;
        ui.Frame();

        var quads = ui.Commands();
        // Three columns by three rows, with the middle piece included.
        Assert.Equal(9, quads.Count);

        // Lower-left corner piece: 10 x 5 pixels at the rectangle's lower-left (390, 910 up; 1010 down).
        Assert.Equal(new Vector2(390f, 1005f), quads[0].P0);
        Assert.Equal(new Vector2(400f, 1010f), quads[0].P2);
        // The left border takes 10 of 100 texture pixels, so U ends at 0.1. The bottom one takes 5
        // of 50, so V runs from 0.9 to 1.
        Assert.Equal(new Vector4(0f, 0.9f, 0.1f, 1f), quads[0].Uv);

        // Middle piece: from 10 in from the left to 20 in from the right, 5 up to 15 down from the top.
        Assert.Equal(new Vector2(400f, 925f), quads[4].P0);
        Assert.Equal(new Vector2(670f, 1005f), quads[4].P2);
        // U runs from 10 / 100 to 1 - 20 / 100, V from 15 / 50 to 1 - 5 / 50. The borders keep
        // their pixel size, and the middle takes up the rest of the 300 x 100 rectangle.
        Assert.Equal(new Vector4(0.1f, 0.3f, 0.8f, 0.9f), quads[4].Uv);
    }

    /// <summary>
    /// A quarter of the 200 x 100 image is 50 pixels across or 25 down. Filling from the right
    /// therefore starts at 640 - 50 = 590 and from the bottom at 1010 - 25 = 985. The texture
    /// rectangle is cut by the same share, so the picture is cropped and not squeezed.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.LeftOrBottom, 440f, 910f, 490f, 1010f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.RightOrTop, 590f, 910f, 640f, 1010f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.LeftOrBottom, 440f, 985f, 640f, 1010f, 0f, 0.75f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.RightOrTop, 440f, 910f, 640f, 935f, 0f, 0f, 1f, 0.25f)]
    public void A_filled_image_shows_its_fill_amount_from_its_origin(FillMethod method, FillOrigin origin,
        float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var image = UIScene.NewImage("Bar", canvas.Transform, new Vector2(200f, 100f));
        image.Sprite = Panel;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        ui.Frame();

        var cmd = Assert.Single(ui.Commands());
        Assert.Equal(new Vector2(x0, y0), cmd.P0);
        Assert.Equal(new Vector2(x1, y1), cmd.P2);
        Assert.Equal(new Vector4(u0, v0, u1, v1), cmd.Uv);
    }

    [Fact]
    public void Draw_order_is_canvas_sorting_order_then_hierarchy_and_skips_what_is_hidden()
    {
        using var ui = new UIScene();
        var top = UIScene.NewCanvas("Top", sortingOrder: 5);
        var bottom = UIScene.NewCanvas("Bottom", sortingOrder: 1);
        UIScene.NewImage("T", top.Transform, new Vector2(10f, 10f));
        var b1 = UIScene.NewImage("B1", bottom.Transform, new Vector2(10f, 10f));
        UIScene.NewImage("B2", bottom.Transform, new Vector2(10f, 10f));
        // The next three images are left out for different reasons: an inactive object, a disabled
        // component and a fully transparent colour.
        UIScene.NewImage("Hidden", bottom.Transform, new Vector2(10f, 10f)).SceneObject.SetActive(false);
        UIScene.NewImage("Off", bottom.Transform, new Vector2(10f, 10f)).Enabled = false;
        UIScene.NewImage("Clear", bottom.Transform, new Vector2(10f, 10f), color: Color.Clear);
        // Moves B1 behind B2 in the sibling order, which puts it later in the draw order and so on
        // top.
        b1.Transform.SetAsLastSibling();
        ui.Frame();

        // T comes last although its canvas was created first, because sorting order 5 outranks 1.
        Assert.Equal(["B2", "B1", "T"], ui.Commands().Select(c => c.Source!.Name));
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_is_drawn_by_its_own_order()
    {
        using var ui = new UIScene();
        var main = UIScene.NewCanvas("Main");
        var popup = UIObject.Create("Popup", main.Transform).AddComponent<Canvas>();
        popup.OverrideSorting = true;
        popup.SortingOrder = 10;
        UIScene.NewImage("PopupPanel", popup.Transform, new Vector2(10f, 10f));
        UIScene.NewImage("Later", main.Transform, new Vector2(10f, 10f));
        ui.Frame();

        Assert.Equal(["Later", "PopupPanel"], ui.Commands().Select(c => c.Source!.Name));

        // Without the override the popup falls back to its place in the hierarchy, where it is an
        // earlier sibling of Later, and its order of 10 no longer counts.
        popup.OverrideSorting = false;
        ui.Frame();
        Assert.Equal(["PopupPanel", "Later"], ui.Commands().Select(c => c.Source!.Name));
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_down_the_hierarchy()
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var outer = UIScene.NewRect("Outer", canvas.Transform, new Vector2(100f, 100f));
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UIScene.NewRect("Inner", outer, new Vector2(100f, 100f));
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UIScene.NewImage("Img", inner, new Vector2(10f, 10f), color: new Color(1f, 1f, 1f, 0.8f));
        var own = UIScene.NewImage("Own", outer, new Vector2(10f, 10f));
        own.SceneObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        ui.Frame();

        var commands = ui.Commands();
        // The image's own alpha is multiplied by both groups above it: 0.8 x 0.5 x 0.5 = 0.2.
        Assert.Equal(0.2f, commands[0].Color.A, 5);
        // IgnoreParentGroups cuts off the outer group's 0.5, and the image's own group leaves its
        // alpha at 1.
        Assert.Equal(1f, commands[1].Color.A, 5);
    }

    [Fact]
    public void A_mask_wraps_its_children_in_a_clip_of_its_screen_rectangle_and_leaves_out_what_lies_outside()
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var viewport = UIScene.NewImage("Viewport", canvas.Transform, new Vector2(200f, 100f));
        var mask = viewport.SceneObject.AddComponent<Mask>();
        // At 400 high, Row sticks out of the 100 high viewport but overlaps it, so it is kept and
        // left to the clip. ScrolledAway is centred 300 above the middle and spans 635 to 685,
        // entirely outside 910 to 1010, so it gets no command.
        UIScene.NewImage("Row", viewport.Transform, new Vector2(50f, 400f));
        UIScene.NewImage("ScrolledAway", viewport.Transform, new Vector2(50f, 50f), new Vector2(0f, 300f));
        UIScene.NewImage("After", canvas.Transform, new Vector2(10f, 10f));
        ui.Frame();

        Assert.Equal([DrawKind.Quad, DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip, DrawKind.Quad], ui.Commands().Select(c => c.Kind));
        Assert.Equal(new Rect(440f, 910f, 200f, 100f), ui.Commands()[1].Clip);

        // Hides only the viewport's own quad; the clip around its children stays.
        mask.ShowMaskGraphic = false;
        ui.Frame();
        Assert.Equal([DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip, DrawKind.Quad], ui.Commands().Select(c => c.Kind));
    }

    [Fact]
    public void A_raw_image_draws_its_texture_rectangle_and_an_empty_graphic_draws_nothing()
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var raw = UIScene.NewRect("Raw", canvas.Transform, new Vector2(100f, 100f)).SceneObject.AddComponent<RawImage>();
        raw.Texture = Panel;
        raw.UvRect = new Rect(0.25f, 0f, 0.5f, 0.75f);
        UIScene.NewRect("Catcher", canvas.Transform, new Vector2(100f, 100f)).SceneObject.AddComponent<EmptyGraphic>();
        ui.Frame();

        var cmd = Assert.Single(ui.Commands());
        // UvRect holds x, y, width and height with Y counted up from the bottom, while the command
        // counts V from the top. The upper edge 0 + 0.75 becomes 1 - 0.75 = 0.25 and the lower
        // edge 0 becomes 1.
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.75f, 1f), cmd.Uv);
    }

    [Fact]
    public void An_override_sprite_is_drawn_in_place_of_the_sprite_and_unset_gives_the_sprite_back()
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var image = UIScene.NewImage("Img", canvas.Transform, new Vector2(300f, 100f));
        var face = new Sprite("Face", 40, 40, new NoRecipe());
        image.Sprite = Panel;
        image.Type = ImageType.Sliced;

        image.OverrideSprite = face;
        ui.Frame();
        Assert.All(ui.Commands(), c => Assert.Same(face, c.Sprite));
        // The override changes what is drawn, not the Sprite property, which is why clearing it
        // can bring Panel back.
        Assert.Same(Panel, image.Sprite);

        image.OverrideSprite = null;
        ui.Frame();
        Assert.Equal(9, ui.Commands().Count(c => ReferenceEquals(c.Sprite, Panel)));
    }

    [Fact]
    public void Native_size_takes_the_sprites_pixels()
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var image = UIScene.NewImage("Icon", canvas.Transform, Vector2.Zero);
        // Stretching pulls the anchors apart, so the size would follow the parent. SetNativeSize
        // has to bring them together again for 100 x 50 to be the real size.
        image.Rect()!.Stretch();
        image.Sprite = Panel;
        image.SetNativeSize();

        Assert.Equal(new Vector2(100f, 50f), image.RectTransform.Rect.Size);
        Assert.Equal(image.RectTransform.AnchorMin, image.RectTransform.AnchorMax);
    }

    [Fact]
    public void A_label_draws_a_glyph_per_visible_character_with_its_tag_colour_and_the_labels_alpha()
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var label = UIScene.NewRect("Clue", canvas.Transform, new Vector2(100f, 100f)).SceneObject.AddComponent<Label>();
        label.Font = FixedMetrics.Instance;
        label.FontSize = 20f;
        label.Color = new Color(1f, 1f, 1f, 0.5f);
        // The space moves the pen without giving a glyph. Each character advances 10 pixels at
        // size 20, so b starts two advances after a, at 490 + 20 = 510.
        label.Text = "a <color=#00FF00>b</color>";
        ui.Frame();

        var glyphs = ui.Commands();
        Assert.Equal([DrawKind.Glyph, DrawKind.Glyph], glyphs.Select(g => g.Kind));
        Assert.Equal('a', glyphs[0].Codepoint);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), glyphs[0].Color);
        // The tag replaces the label's white with green, but the label's alpha of 0.5 still
        // applies.
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), glyphs[1].Color);

        // Top-left of a 100 x 100 rectangle centred on the screen: pen x 490, baseline 15 below the top (910).
        Assert.Equal(new Vector2(490f, 925f), glyphs[0].P0);
        Assert.Equal(new Vector2(510f, 925f), glyphs[1].P0);
        // For a glyph P0 is the pen position on the baseline, and P1 and P2 hold the directions of
        // its X and Y axes, not corners as for a quad.
        Assert.Equal(Vector2.UnitX, glyphs[0].P1);
        Assert.Equal(Vector2.UnitY, glyphs[0].P2);
        Assert.Equal(20f, glyphs[0].FontSize);
    }

    /// <summary>
    /// Draws nothing, as the tests look at the commands and the sprite's size and never at its
    /// pixels.
    /// </summary>
    private sealed class NoRecipe : ISpriteRecipe
    {
        public void Draw(PixelCanvas canvas)
        {
        }
    }
}
