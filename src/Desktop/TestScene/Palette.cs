/*
 * Holds the shared colours that the sprite recipes and both scene layouts draw from, so a change
 * here shows in all of them. Fainter tints are made where they are used, through WithAlpha.
 */
using Engine;

namespace Desktop;

/// <summary>The village at dusk: the colours of the test scene.</summary>
internal static class Palette
{
    /// <summary>
    /// Serves as the top of the sky gradient and as the hand-drawn scene's clear colour.
    /// </summary>
    public static readonly Color SkyTop = Color.FromHex("#1B1438");
    public static readonly Color SkyBottom = Color.FromHex("#45204F");
    public static readonly Color Glow = Color.FromHex("#FF9A3D");
    public static readonly Color Amber = Color.FromHex("#FFB23E");
    public static readonly Color AmberDeep = Color.FromHex("#E8892B");
    public static readonly Color Lavender = Color.FromHex("#D8CCF0");
    public static readonly Color Ivory = Color.FromHex("#F7ECDA");
    public static readonly Color Ink = Color.FromHex("#2B1D3D");
    public static readonly Color CardBack = Color.FromHex("#5A2B6E");
    public static readonly Color CardBackDeep = Color.FromHex("#3C1D52");
    public static readonly Color DayYellow = Color.FromHex("#FFD54A");
    public static readonly Color NightBlue = Color.FromHex("#7EA6FF");
    public static readonly Color Heart = Color.FromHex("#FF5C7A");
    public static readonly Color Moon = Color.FromHex("#F4E9C8");
    /// <summary>
    /// Carries its own opacity of 0.55, so panels and the heart use it as it is.
    /// </summary>
    public static readonly Color Shadow = new(0.04f, 0.01f, 0.08f, 0.55f);
}
