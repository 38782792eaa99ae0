using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>A draw command made ready for the GPU: a texture, four screen corners (top-left first, clockwise), a region and a colour.</summary>
internal readonly record struct TexturedQuad(Texture2D Texture, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft, Vector4 Uv, Engine.Color Color);

/// <summary>
/// Plays a frame's draw list into the window: every quad and glyph as a textured quad with four free corners
/// (so rotation and the squash of a turn come through as given), clips as nested scissor rectangles.
/// Textures hold premultiplied colour, so edges filter cleanly and blending is done premultiplied.
/// </summary>
internal sealed class DrawListRenderer(SpriteTextureCache sprites, FontAtlasSet fonts, RasteriseAhead ahead)
{
    public DrawListRenderer(SpriteTextureCache sprites, FontAtlasSet fonts)
        : this(sprites, fonts, new RasteriseAhead(sprites, fonts))
    {
    }

    private readonly ClipStack _clips = new();
    private readonly HashSet<int> _missingGlyphs = [];
    private readonly HashSet<Engine.Texture> _skippedTextures = [];
    private readonly Texture2D _white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void Render(DrawList list, bool clear = true)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (clear)
        {
            Raylib.ClearBackground(ToBytes(list.ClearColor, premultiply: false));
        }

        ahead.Prepare(list);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.Quad or DrawKind.Glyph:
                    if (TryResolve(command, out var quad))
                    {
                        Emit(quad);
                    }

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

    /// <summary>The texture and corners a quad or glyph is drawn with; false when there is nothing to draw.</summary>
    public bool TryResolve(in DrawCommand command, out TexturedQuad quad)
    {
        if (command.Kind == DrawKind.Glyph)
        {
            return TryResolveGlyph(command, out quad);
        }

        if (command.Texture is { } texture)
        {
            SkipTexture(texture);
            quad = default;
            return false;
        }

        var t = command.Sprite is { } sprite ? sprites.Get(sprite, SpriteScale.Estimate(command, sprite)) : _white;
        quad = new TexturedQuad(t, command.P0, command.P1, command.P2, command.P3, command.Uv, command.Color);
        return true;
    }

    /// <summary>Camera captures have no pixels on this host yet; they are left out, said once per texture.</summary>
    private void SkipTexture(Engine.Texture texture)
    {
        if (_skippedTextures.Add(texture))
        {
            Log.Warning($"The texture '{texture.Name}' is a camera capture, which this window does not draw yet; it is left out.");
        }
    }

    /// <summary>How large a glyph appears: P1 and P2 are the screen vectors of one font pixel, and the longer counts.</summary>
    public static float ScreenPerFontPixel(in DrawCommand glyph) => MathF.Max(glyph.P1.Length(), glyph.P2.Length());

    private bool TryResolveGlyph(in DrawCommand command, out TexturedQuad quad)
    {
        quad = default;

        var atlas = fonts.For(command.FontSize * ScreenPerFontPixel(command));
        if (!atlas.TryGet(command.Codepoint, out var glyph))
        {
            if (_missingGlyphs.Add(command.Codepoint))
            {
                Log.Warning($"The font has no glyph for U+{command.Codepoint:X4}; it is left out.");
            }

            return false;
        }

        if (glyph.IsBlank)
        {
            return false;
        }

        var fontPixelsPerAtlasPixel = command.FontSize / atlas.EmPixels;
        var x = command.P1 * fontPixelsPerAtlasPixel;
        var y = command.P2 * fontPixelsPerAtlasPixel;
        var pen = command.P0;
        quad = new TexturedQuad(
            atlas.Texture,
            pen + (x * glyph.BoxMin.X) + (y * glyph.BoxMin.Y),
            pen + (x * glyph.BoxMax.X) + (y * glyph.BoxMin.Y),
            pen + (x * glyph.BoxMax.X) + (y * glyph.BoxMax.Y),
            pen + (x * glyph.BoxMin.X) + (y * glyph.BoxMax.Y),
            glyph.Uv,
            command.Color);
        return true;
    }

    private static void Emit(in TexturedQuad q)
    {
        var c = ToBytes(q.Color, premultiply: true);
        var uv = q.Uv;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(q.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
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

    /// <summary>A colour as bytes, premultiplied by its alpha for the premultiplied blend.</summary>
    public static Raylib_cs.Color ToBytes(Engine.Color c, bool premultiply)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        var k = premultiply ? a : 1f;
        return new Raylib_cs.Color(Byte(c.R * k), Byte(c.G * k), Byte(c.B * k), Byte(a));
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
