using System.Numerics;

namespace Engine;

public enum DrawKind : byte
{
    /// <summary>A quad with four screen corners, a colour and a sprite region (no sprite: a solid colour).</summary>
    Quad,

    /// <summary>One glyph of the game's font: <see cref="DrawCommand.P0"/> is the pen on the baseline,
    /// <see cref="DrawCommand.P1"/> and <see cref="DrawCommand.P2"/> the screen vectors of one font pixel along x and y.</summary>
    Glyph,

    /// <summary>Starts clipping to <see cref="DrawCommand.Clip"/> (intersected with any outer clip).</summary>
    PushClip,

    /// <summary>Ends the innermost clip.</summary>
    PopClip,
}

/// <summary>
/// One entry of the frame's draw list, in screen pixels with y pointing down. Corners run top-left, top-right,
/// bottom-right, bottom-left, so rotation and the squash of a Y turn are already in them.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;

    /// <summary>The sprite region drawn, as u0, v0, u1, v1 in 0..1 with v down.</summary>
    public Vector4 Uv;

    public Color Color;
    public Sprite? Sprite;

    /// <summary>A texture drawn instead of a sprite (a camera's capture in a raw image); the sprite is then none.</summary>
    public Texture? Texture;
    public int Codepoint;
    public float FontSize;
    public Rect Clip;

    /// <summary>The scene object that produced the command (for tests and picking); not used for drawing.</summary>
    public SceneObject? Source;
}
