using Engine;

namespace Game.Hub;

/// <summary>Scrolls the raw image on its object: the texture rectangle keeps its size and moves at a steady speed.</summary>
#pragma warning disable IDE1006, CA1711 // the hub's art names this component in lower camel case
public sealed class transformFace : Behaviour
#pragma warning restore IDE1006, CA1711
{
    /// <summary>Texture units per second along x.</summary>
    public float ValueX;

    /// <summary>Texture units per second along y.</summary>
    public float ValueY;

    protected override void Update()
    {
        if (SceneObject.GetComponent<RawImage>() is not { } image)
        {
            return;
        }

        var rect = image.UvRect;
        image.UvRect = new Rect(rect.X + (ValueX * Time.DeltaTime), rect.Y + (ValueY * Time.DeltaTime), rect.Width, rect.Height);
    }
}
