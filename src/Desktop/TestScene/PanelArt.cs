using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>A rounded panel sprite and the room its shadow takes around the body, so it can be placed by its body.</summary>
internal sealed record PanelArt(Sprite Sprite, Vector4 Margin)
{
    public static PanelArt Make(string name, int width, int height, float radius, Paint fill, Paint? border, float shadowDrop, Func<Rect, IEnumerable<ISpriteRecipe>>? extras = null)
    {
        var panel = RoundedPanelRecipe.AroundBody(width, height, radius, fill, new ShadowStyle(Palette.Shadow, shadowDrop * 1.2f, new Vector2(0, shadowDrop))) with
        {
            BorderWidth = border is null ? 0 : 6,
            BorderPaint = border,
        };
        ISpriteRecipe recipe = extras is null ? panel : new LayeredRecipe([panel, .. extras(panel.Body)]);
        return new PanelArt(new Sprite(name, panel.Width, panel.Height, recipe, panel.SliceBorder), panel.Margin);
    }

    /// <summary>The sprite's rectangle for a body at this rectangle (both in the sprite's native units).</summary>
    public Rect Around(Rect body) => new(body.X - Margin.X, body.Y - Margin.Y, body.Width + Margin.X + Margin.Z, body.Height + Margin.Y + Margin.W);
}
