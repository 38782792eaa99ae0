using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// The black cut-out of a simulated phone (a notch, an island or a punch hole), drawn over the game so that a
/// screenshot shows what the safe area keeps the controls away from.
/// </summary>
internal sealed class DeviceCutout
{
    private static readonly Vector4 WholeSprite = new(0, 0, 1, 1);

    // Sizes in points of a phone about 844 points tall; they scale with the window's height.
    private static readonly Sprite Notch = new("device/notch", 210, 32, new FillLayer(new RoundedRectShape(new Rect(0, -24, 210, 56), new Vector4(0, 0, 22, 22)), Color.Black));
    private static readonly Sprite Island = new("device/island", 126, 37, new FillLayer(new RoundedRectShape(new Rect(0, 0, 126, 37), 18.5f), Color.Black));
    private static readonly Sprite PunchHole = new("device/punch-hole", 26, 26, new FillLayer(new CircleShape(new Vector2(13, 13), 13), Color.Black));

    private readonly NotchStyle _style;
    private int _width;
    private int _height;

    public DeviceCutout(NotchStyle style) => _style = style;

    public DrawList DrawList { get; } = new();

    public DrawList For(int width, int height)
    {
        if (width == _width && height == _height)
        {
            return DrawList;
        }

        (_width, _height) = (width, height);
        DrawList.Clear();
        var k = height / 844f;
        switch (_style)
        {
            case NotchStyle.Notch:
                Add(Notch, new Rect((width - (210 * k)) / 2f, 0, 210 * k, 32 * k));
                break;
            case NotchStyle.Island:
                Add(Island, new Rect((width - (126 * k)) / 2f, 11 * k, 126 * k, 37 * k));
                break;
            case NotchStyle.PunchHole:
                Add(PunchHole, new Rect((width - (26 * k)) / 2f, 10 * k, 26 * k, 26 * k));
                break;
        }

        return DrawList;
    }

    private void Add(Sprite sprite, Rect r)
    {
        ref var c = ref DrawList.Add();
        c.Kind = DrawKind.Quad;
        c.P0 = r.Min;
        c.P1 = new Vector2(r.XMax, r.YMin);
        c.P2 = r.Max;
        c.P3 = new Vector2(r.XMin, r.YMax);
        c.Uv = WholeSprite;
        c.Color = Color.White;
        c.Sprite = sprite;
    }
}
