using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>Pops a popup's panel in whenever it appears, from the size it was laid out at, so that reopening mid-pop never leaves it smaller.</summary>
public sealed class PopUpOnEnable : Behaviour
{
    [Serialized]
    private Vector3 _restScale = Vector3.One;

    protected override void OnEnable()
    {
        Transform.LocalScale = _restScale;
        UIAnimUtils.PlayShowPopUpAnim(Transform);
    }
}
