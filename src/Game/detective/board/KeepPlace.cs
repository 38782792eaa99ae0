using System.Numerics;
using Engine;

namespace Game.Detective;

/// <summary>Moving a piece of the board under another parent where it stays on screen: rectangles keep their anchored values when reparented, so the place and size are put back.</summary>
internal static class KeepPlace
{
    public static void MoveUnder(this Transform piece, Transform parent)
    {
        var position = piece.Position;
        var scale = piece.LossyScale;
        piece.SetParent(parent, worldPositionStays: false);
        piece.Position = position;
        var parentScale = parent.LossyScale;
        piece.LocalScale = new Vector3(scale.X / parentScale.X, scale.Y / parentScale.Y, scale.Z / parentScale.Z);
    }
}
