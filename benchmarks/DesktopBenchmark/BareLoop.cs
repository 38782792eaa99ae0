/*
 * Turns a draw list into a flat list of ready primitives once, then replays it with direct Raylib
 * calls as a baseline for the renderer. From does the resolving and clip tracking ahead of time,
 * so Draw pays only for the library calls. The primitives keep texture handles, so the sprite and
 * font textures behind the renderer must outlive this object, and Draw belongs between
 * BeginDrawing and EndDrawing.
 */
using System.Numerics;
using Desktop;
using Engine;
using Raylib_cs;

namespace DesktopBenchmark;

/// <summary>
/// The same frame drawn the way a program written straight against the window library would draw it: a
/// ready list of textured rectangles (position, size, turn) and scissor changes, one library call each.
/// </summary>
internal sealed class BareLoop
{
    private readonly List<Primitive> _primitives = [];

    /// <summary>
    /// Can differ from the draw list's count, since commands that do not resolve are left out.
    /// </summary>
    public int Count => _primitives.Count;

    public static BareLoop From(DrawList list, DrawListRenderer renderer)
    {
        var bare = new BareLoop();
        var clips = new ClipStack();
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.PushClip:
                    bare._primitives.Add(Primitive.Clip(clips.Push(command.Clip)));
                    break;
                case DrawKind.PopClip:
                    clips.Pop();
                    // Raylib holds one scissor rectangle and does not nest them, so a pop is
                    // stored as a return to the enclosing clip, or as null when none is left.
                    bare._primitives.Add(Primitive.Clip(clips.Current));
                    break;
                default:
                    if (renderer.TryResolve(command, out var quad))
                    {
                        bare._primitives.Add(Primitive.Of(quad));
                    }

                    break;
            }
        }

        return bare;
    }

    public void Draw(Raylib_cs.Color clear)
    {
        Raylib.ClearBackground(clear);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var p in _primitives)
        {
            if (p.IsClip)
            {
                if (p.Scissor is { } r)
                {
                    Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
                }
                else
                {
                    Raylib.EndScissorMode();
                }

                continue;
            }

            Raylib.DrawTexturePro(p.Texture, p.Source, p.Destination, p.Origin, p.Rotation, p.Tint);
        }

        Raylib.EndBlendMode();
    }

    private readonly record struct Primitive(bool IsClip, PixelRect? Scissor, Texture2D Texture, Rectangle Source, Rectangle Destination, Vector2 Origin, float Rotation, Raylib_cs.Color Tint)
    {
        public static Primitive Clip(PixelRect? rect) => new(true, rect, default, default, default, default, 0, default);

        public static Primitive Of(in TexturedQuad q)
        {
            // Width, height and turn come from the top and left edges, which assumes a rectangular
            // quad. A top edge running from (10, 10) to (10, 30) gives a width of 20 and a turn of
            // 90 degrees.
            var across = q.TopRight - q.TopLeft;
            var down = q.BottomLeft - q.TopLeft;
            var w = across.Length();
            var h = down.Length();
            var centre = (q.TopLeft + q.BottomRight) / 2f;
            var t = q.Texture;
            var source = new Rectangle(q.Uv.X * t.Width, q.Uv.Y * t.Height, (q.Uv.Z - q.Uv.X) * t.Width, (q.Uv.W - q.Uv.Y) * t.Height);
            // DrawTexturePro puts the origin at the destination's position and turns around it, so
            // the centre with half the size as origin turns the quad in place. The tint is
            // premultiplied to match the blend mode set in Draw.
            return new Primitive(false, null, t, source, new Rectangle(centre.X, centre.Y, w, h), new Vector2(w / 2f, h / 2f),
                MathF.Atan2(across.Y, across.X) * Mathf.Rad2Deg, DrawListRenderer.ToBytes(q.Color, premultiply: true));
        }
    }
}
