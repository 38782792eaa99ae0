/*
 * Checks that setting a child's world position gives the right local position under a scaled
 * parent, even where a zero z scale cannot be divided out.
 */
using System.Numerics;
using Harness;

namespace Engine.Tests.Core;

/// <summary>A parent flattened on one axis, as UI often is on z, still takes world positions for its children.</summary>
public sealed class FlatTransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(2f, 3f, 0f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(2f, 3f, 1f)]
    public void A_world_position_set_under_a_flat_parent_lands_where_it_was_asked(float sx, float sy, float sz)
    {
        var parent = new SceneObject("Parent").Transform;
        parent.LocalPosition = new Vector3(10f, 20f, 0f);
        parent.LocalScale = new Vector3(sx, sy, sz);
        var child = new SceneObject("Child", parent).Transform;

        child.Position = new Vector3(14f, 29f, 0f);

        // The parent sits at (10, 20), so the offset is (4, 9); scale (2, 3) makes it local (2,
        // 3). A NaN from dividing by zero would fail too, as NaN is not below the tolerance.
        Assert.True(Vector3.Distance(new Vector3(4f / sx, 9f / sy, 0f), child.LocalPosition) < 1e-4f, $"local {child.LocalPosition}");
        Assert.True(Vector3.Distance(new Vector3(14f, 29f, 0f), child.Position) < 1e-4f, $"world {child.Position}");
        Assert.True(Vector3.Distance(child.LocalPosition, parent.InverseTransformPoint(new Vector3(14f, 29f, 0f))) < 1e-4f);
    }
}
