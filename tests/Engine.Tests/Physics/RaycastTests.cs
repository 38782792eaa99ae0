/*
 * Casts rays at box colliders and checks which one is reported, and where. Box builds a collider
 * on a new object, optionally under a parent, and HitName reduces a cast to the name of the object
 * hit, so most checks compare names. The cases cover depth order, ties within one plane, filters,
 * transformed boxes and rays made from a camera. The host field keeps an engine running around
 * each test and is disposed after it.
 */
using System.Numerics;
using Harness;

namespace Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    /// <summary>
    /// Starts at z = -10, so a front face at depth z on its path is hit at distance z + 10.
    /// </summary>
    private static readonly Ray IntoTheScreen = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static BoxCollider Box(string name, Vector3 position, Vector3 size, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Physics is qualified with Engine because inside this namespace the bare name would mean
    /// Engine.Tests.Physics. A miss gives null.
    /// </summary>
    private static string? HitName(Ray ray, float maxDistance = float.PositiveInfinity) =>
        Engine.Physics.Raycast(ray, out var hit, maxDistance) ? hit.SceneObject.Name : null;

    [Fact]
    public void Of_overlapping_boxes_the_ray_hits_the_nearest_and_reports_where()
    {
        Box("Far", new Vector3(0f, 0f, 5f), new Vector3(4f));
        Box("Near", new Vector3(0.5f, 0f, 1f), new Vector3(4f));

        Assert.True(Engine.Physics.Raycast(IntoTheScreen, out var hit));

        Assert.Equal("Near", hit.SceneObject.Name);
        // Near's front face lies at 1 - 2 = -1, which is 9 from the ray's start; Far's lies at 3,
        // a distance of 13.
        Assert.Equal(9f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, -1f), hit.Point);
    }

    [Fact]
    public void Flat_boxes_in_one_plane_go_to_the_one_drawn_on_top()
    {
        var board = new SceneObject("Board").Transform;
        Box("Under", Vector3.Zero, new Vector3(300f, 200f, 0f), board);
        var over = Box("Over", new Vector3(50f, 0f, 0f), new Vector3(150f, 200f, 0f), board);
        Box("Child of under", new Vector3(0f, 0f, 0f), new Vector3(10f, 10f, 0f), board.GetChild(0));

        // The three boxes have no depth and share z = 0, so distance cannot decide. Hierarchy
        // order does: a later sibling beats an earlier one together with its children, and a child
        // beats its parent.
        Assert.Equal("Over", HitName(IntoTheScreen));
        over.Transform.SetAsFirstSibling();
        Assert.Equal("Child of under", HitName(IntoTheScreen));
        over.Transform.SetAsLastSibling();
        // Over spans x from -25 to 125 and the child from -5 to 5, so at -100 only Under is left,
        // whatever the order.
        Assert.Equal("Under", HitName(new Ray(new Vector3(-100f, 0f, -10f), Vector3.UnitZ)));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("too far")]
    [InlineData("behind")]
    [InlineData("other layer")]
    public void A_ray_passes_colliders_it_should_not_see(string why)
    {
        var hidden = Box("Hidden", new Vector3(0f, 0f, 0f), new Vector3(2f));
        // Hidden's front face is 9 away and this one's 12. A limit of 8.5 therefore stops short of
        // both, while a ray from z = 1.5 starts past Hidden's back face at 1 and still meets this
        // box at 2.
        Box("Behind it", new Vector3(0f, 0f, 3f), new Vector3(2f));
        var ray = IntoTheScreen;
        var maxDistance = 100f;
        switch (why)
        {
            case "disabled":
                hidden.Enabled = false;
                break;
            case "inactive":
                hidden.SceneObject.SetActive(false);
                break;
            case "too far":
                maxDistance = 8.5f;
                break;
            case "behind":
                ray = new Ray(new Vector3(0f, 0f, 1.5f), Vector3.UnitZ);
                break;
            case "other layer":
                hidden.SceneObject.Layer = 5;
                // The mask has a bit for each layer, and clearing bit 5 skips Hidden. HitName
                // takes no mask, so this case casts and asserts by itself.
                Assert.True(Engine.Physics.Raycast(ray, out var seen, maxDistance, layerMask: ~(1 << 5)));
                Assert.Equal("Behind it", seen.SceneObject.Name);
                return;
        }

        Assert.Equal(why == "too far" ? null : "Behind it", HitName(ray, maxDistance));
    }

    [Fact]
    public void A_box_grows_turns_and_moves_with_its_transform()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.LocalScale = new Vector3(10f, 1f, 1f);
        var box = Box("Scaled", Vector3.Zero, Vector3.One, parent);
        box.Center = new Vector3(0.3f, 0f, 0f);

        // The parent's scale turns the centre 0.3 into 3 and the half width 0.5 into 5, so the box
        // spans x from -2 to 8.
        Assert.Equal("Scaled", HitName(new Ray(new Vector3(7.5f, 0f, -10f), Vector3.UnitZ)));
        Assert.Null(HitName(new Ray(new Vector3(-2.5f, 0f, -10f), Vector3.UnitZ)));

        // A quarter turn about Z carries that span from X over to Y.
        parent.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Assert.Equal("Scaled", HitName(new Ray(new Vector3(0f, 7.5f, -10f), Vector3.UnitZ)));
        // Scaled to zero, the box has no area left; even a ray straight through its position must
        // miss.
        parent.LocalScale = new Vector3(0f, 1f, 1f);
        Assert.Null(HitName(IntoTheScreen));
    }

    [Fact]
    public void A_ray_from_an_orthographic_camera_through_a_pointer_finds_the_piece_under_it()
    {
        Screen.SetSize(1080, 1920);
        var cameraObject = new SceneObject("UI Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        // The orthographic size is half the view's height, so on a screen 1920 high one world unit
        // is one pixel, and pixel (540, 960) looks at the world's origin.
        camera.OrthographicSize = 960f;
        Box("Piece", new Vector3(270f, -480f, 0f), new Vector3(150f, 200f, 0f));

        // The offsets are measured from the piece's centre, whose half size is 75 x 100: (60, 90)
        // is inside, and 80 to the side is just outside.
        var onPiece = camera.ScreenPointToRay(new Vector2(540f + 270f + 60f, 960f - 480f + 90f));
        var beside = camera.ScreenPointToRay(new Vector2(540f + 270f + 80f, 960f - 480f));

        Assert.Equal("Piece", HitName(onPiece, 100f));
        Assert.Null(HitName(beside, 100f));
    }
}
