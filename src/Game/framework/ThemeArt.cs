/*
 * Draws the panel and button sprites from code recipes: Register files a factory for each under
 * its Theme.Sprites path, and the properties load by those same paths, so Register must run before
 * UINode builds a panel or button.
 */
using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>Registers the theme's shared sprites with a runtime's resources.</summary>
public static class ThemeArt
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterAsset(Theme.Sprites.Panel, static () => PanelRecipe().ToSprite(Theme.Sprites.Panel));
        runtime.Resources.RegisterAsset(Theme.Sprites.Button, static () => ButtonRecipe().ToSprite(Theme.Sprites.Button));
    }

    public static Sprite Panel => Load(Theme.Sprites.Panel);

    public static Sprite Button => Load(Theme.Sprites.Button);

    private static RoundedPanelRecipe PanelRecipe() =>
        RoundedPanelRecipe.AroundBody(128, 128, Theme.Metrics.CornerRadius, Color.White, new ShadowStyle(Theme.Colors.Shadow, 10f, new Vector2(0f, 6f)));

    /// <summary>
    /// The gradient's 120 matches the body height, so change both together; the radius of 56, just
    /// under half of that (60), makes the ends nearly semicircular.
    /// </summary>
    private static RoundedPanelRecipe ButtonRecipe() =>
        RoundedPanelRecipe.AroundBody(160, 120, 56f, LinearGradientPaint.Vertical(0f, 120f, Color.White, Color.FromHex("#E6DCCF")), new ShadowStyle(Theme.Colors.Shadow, 6f, new Vector2(0f, 5f)));

    /// <summary>
    /// A null load throws here, naming the path, so callers never receive a missing sprite.
    /// </summary>
    private static Sprite Load(string path) =>
        Resources.Load<Sprite>(path) ?? throw new InvalidOperationException($"The theme's sprite '{path}' is not registered; call GameContent.Register first.");
}
