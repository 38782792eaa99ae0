using Engine;

namespace Game.Framework;

public static class TransformExtensions
{
    /// <summary>Puts the transform's object and everything under it on a rendering layer, depth first in child order.</summary>
    public static void SetLayer(this Transform transform, int layer)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.SceneObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).SetLayer(layer);
        }
    }
}
