using System.Numerics;

namespace Engine;

/// <summary>Quads laid out in an object's local space (y up) and mapped to the screen: particles, character parts.</summary>
public static class LocalQuad
{
    /// <summary>Adds a quad of a size, turned counter-clockwise about its centre by the given degrees.</summary>
    public static void Add(DrawList list, in Matrix4x4 localToScreen, Vector2 centre, Vector2 size, float rotation, Color color, Sprite? sprite, SceneObject source)
    {
        ArgumentNullException.ThrowIfNull(list);
        var (sin, cos) = MathF.SinCos(rotation * Mathf.Deg2Rad);
        var across = new Vector2(cos, sin) * (size.X / 2f);
        var up = new Vector2(-sin, cos) * (size.Y / 2f);
        ref var quad = ref list.Add();
        quad.Kind = DrawKind.Quad;
        quad.P0 = Project(centre - across + up, localToScreen);
        quad.P1 = Project(centre + across + up, localToScreen);
        quad.P2 = Project(centre + across - up, localToScreen);
        quad.P3 = Project(centre - across - up, localToScreen);
        quad.Uv = new Vector4(0f, 0f, 1f, 1f);
        quad.Color = color;
        quad.Sprite = sprite;
        quad.Source = source;
    }

    private static Vector2 Project(Vector2 local, in Matrix4x4 toScreen)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), toScreen);
        return new Vector2(p.X, p.Y);
    }
}
