using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Plays a frame's draw list into the window: every quad and glyph as a textured quad with four free corners
/// (so rotation and the squash of a turn come through as given), clips as nested scissor rectangles.
/// Textures hold premultiplied colour, so edges filter cleanly and blending is done premultiplied.
/// </summary>
internal sealed class DrawListRenderer(SpriteTextureCache sprites, FontAtlasSet fonts)
{
    private readonly ClipStack _clips = new();
    private readonly HashSet<int> _missingGlyphs = [];
    private readonly HashSet<Engine.Texture> _skippedTextures = [];

    public void Render(DrawList list, bool clear = true)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (clear)
        {
            Raylib.ClearBackground(ToBytes(list.ClearColor, premultiply: false));
        }

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var white = Rlgl.GetTextureIdDefault();
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.Quad when command.Texture is { } texture:
                    SkipTexture(texture);
                    break;
                case DrawKind.Quad:
                    var id = command.Sprite is { } sprite ? sprites.Get(sprite, SpriteScale.Estimate(command, sprite)).Id : white;
                    Quad(id, command.P0, command.P1, command.P2, command.P3, command.Uv, command.Color);
                    break;
                case DrawKind.Glyph:
                    Glyph(command);
                    break;
                case DrawKind.PushClip:
                    Scissor(_clips.Push(command.Clip));
                    break;
                case DrawKind.PopClip:
                    if (_clips.Pop())
                    {
                        Scissor(_clips.Current);
                    }

                    break;
            }
        }

        if (_clips.Depth > 0)
        {
            _clips.Reset();
            Scissor(null);
        }

        Raylib.EndBlendMode();
    }

    /// <summary>Camera captures have no pixels on this host yet; they are left out, said once per texture.</summary>
    private void SkipTexture(Engine.Texture texture)
    {
        if (_skippedTextures.Add(texture))
        {
            Log.Warning($"The texture '{texture.Name}' is a camera capture, which this window does not draw yet; it is left out.");
        }
    }

    private void Glyph(in DrawCommand command)
    {
        // P1 and P2 are the screen vectors of one font pixel; the longer tells how large the glyph appears.
        var screenPerFontPixel = MathF.Max(command.P1.Length(), command.P2.Length());
        var atlas = fonts.For(command.FontSize * screenPerFontPixel);
        if (!atlas.TryGet(command.Codepoint, out var glyph))
        {
            if (_missingGlyphs.Add(command.Codepoint))
            {
                Log.Warning($"The font has no glyph for U+{command.Codepoint:X4}; it is left out.");
            }

            return;
        }

        if (glyph.IsBlank)
        {
            return;
        }

        var fontPixelsPerAtlasPixel = command.FontSize / atlas.EmPixels;
        var x = command.P1 * fontPixelsPerAtlasPixel;
        var y = command.P2 * fontPixelsPerAtlasPixel;
        var pen = command.P0;
        Quad(
            atlas.Texture.Id,
            pen + (x * glyph.BoxMin.X) + (y * glyph.BoxMin.Y),
            pen + (x * glyph.BoxMax.X) + (y * glyph.BoxMin.Y),
            pen + (x * glyph.BoxMax.X) + (y * glyph.BoxMax.Y),
            pen + (x * glyph.BoxMin.X) + (y * glyph.BoxMax.Y),
            glyph.Uv,
            command.Color);
    }

    private static void Quad(uint texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Vector4 uv, Engine.Color color)
    {
        var c = ToBytes(color, premultiply: true);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
    }

    private static void Scissor(PixelRect? rect)
    {
        if (rect is { } r)
        {
            Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private static Raylib_cs.Color ToBytes(Engine.Color c, bool premultiply)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        var k = premultiply ? a : 1f;
        return new Raylib_cs.Color(Byte(c.R * k), Byte(c.G * k), Byte(c.B * k), Byte(a));
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
