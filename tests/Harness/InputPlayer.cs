using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;

namespace Harness;

/// <summary>
/// A player's hands on the headless game: taps, holds, drags, swipes and pinches at the screen position of an
/// object found by name, path or component, so that whatever covers the object takes the touch, as on a
/// device; the back key; and the screen's size and safe area (a notch).
/// </summary>
public sealed class InputPlayer
{
    private static readonly ConditionalWeakTable<HeadlessHost, InputPlayer> Players = [];

    private readonly HeadlessHost _host;

    private InputPlayer(HeadlessHost host)
    {
        _host = host;
        Script = new InputScript(host.Runtime);
        InputSystem.Of(host.Runtime).Source = Script;
    }

    public InputScript Script { get; }

    public static InputPlayer For(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return Players.GetValue(host, static h => new InputPlayer(h));
    }

    /// <summary>The screen point at the middle of an object's rectangle (or, for a world object, where a camera sees it).</summary>
    public Vector2 ScreenPointOf(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!target.Exists())
        {
            throw new InvalidOperationException($"'{target.Name}' is destroyed and cannot be touched.");
        }

        UIRenderSystem.Of(_host.Runtime).PlaceCanvases();
        if (target.Transform is RectTransform rect)
        {
            return RectTransformUtility.ScreenCenter(rect);
        }

        var camera = Camera.Main ?? throw new InvalidOperationException($"'{target.Name}' is not UI and no camera sees it.");
        var p = camera.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 ScreenPointOf(string nameOrPath) => ScreenPointOf(Find(nameOrPath));

    public Vector2 ScreenPointOf<T>() where T : Component => ScreenPointOf(FindComponent<T>().SceneObject);

    /// <summary>A finger down and up again on the next frame.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Script.Down(0, screenPoint);
        _host.Frame();
        Script.Up(0);
        _host.Frame();
    }

    public void Tap(string nameOrPath) => Tap(ScreenPointOf(nameOrPath));

    public void Tap(SceneObject target) => Tap(ScreenPointOf(target));

    public void Tap<T>() where T : Component => Tap(ScreenPointOf<T>());

    /// <summary>Keys typed into the focused text box (tap it first), taken in on the next frame.</summary>
    public void Type(string text)
    {
        Script.TypeText(text);
        _host.Frame();
    }

    /// <summary>A finger held still for a time, then lifted.</summary>
    public void Hold(Vector2 screenPoint, float seconds)
    {
        Script.Down(0, screenPoint);
        _host.Frame();
        _host.Seconds(seconds);
        Script.Up(0);
        _host.Frame();
    }

    public void Hold(string nameOrPath, float seconds) => Hold(ScreenPointOf(nameOrPath), seconds);

    public void Hold(SceneObject target, float seconds) => Hold(ScreenPointOf(target), seconds);

    /// <summary>A finger put down, moved in even steps, one per frame, and lifted at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        Script.Down(0, from);
        _host.Frame();
        for (var i = 1; i <= steps; i++)
        {
            Script.Move(0, Vector2.Lerp(from, to, i / (float)steps));
            _host.Frame();
        }

        Script.Up(0);
        _host.Frame();
    }

    public void Drag(string nameOrPath, Vector2 delta, int steps = 10)
    {
        var from = ScreenPointOf(nameOrPath);
        Drag(from, from + delta, steps);
    }

    public void Drag(SceneObject target, Vector2 delta, int steps = 10)
    {
        var from = ScreenPointOf(target);
        Drag(from, from + delta, steps);
    }

    /// <summary>A quick flick: the same distance as a drag in a few frames.</summary>
    public void Swipe(string nameOrPath, Vector2 delta) => Drag(nameOrPath, delta, steps: 3);

    public void Swipe(SceneObject target, Vector2 delta) => Drag(target, delta, steps: 3);

    /// <summary>Two fingers either side of a point, spreading (or closing) from one distance to another.</summary>
    public void Pinch(Vector2 centre, float fromDistance, float toDistance, int steps = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        var half = new Vector2(fromDistance * 0.5f, 0f);
        Script.Down(0, centre - half);
        Script.Down(1, centre + half);
        _host.Frame();
        for (var i = 1; i <= steps; i++)
        {
            var d = Mathf.LerpUnclamped(fromDistance, toDistance, i / (float)steps) * 0.5f;
            Script.Move(0, centre - new Vector2(d, 0f));
            Script.Move(1, centre + new Vector2(d, 0f));
            _host.Frame();
        }

        Script.Up(0);
        Script.Up(1);
        _host.Frame();
    }

    public void Pinch(string nameOrPath, float fromDistance, float toDistance, int steps = 10) =>
        Pinch(ScreenPointOf(nameOrPath), fromDistance, toDistance, steps);

    /// <summary>The device back key, pressed for one frame.</summary>
    public void PressBack()
    {
        Script.PressBack();
        _host.Frame();
    }

    /// <summary>The screen's pixel size, with the whole screen safe.</summary>
    public void SetScreen(int width, int height)
    {
        _host.Runtime.Screen.SetSize(width, height);
        _host.Runtime.Screen.ClearSafeArea();
    }

    /// <summary>A notch at the top and a home bar at the bottom: the safe area leaves those strips out.</summary>
    public void SimulateNotch(float top, float bottom)
    {
        var screen = _host.Runtime.Screen;
        screen.SafeArea = new Rect(0f, bottom, screen.Width, screen.Height - top - bottom);
    }

    private static SceneObject Find(string nameOrPath) =>
        Scene.Find(nameOrPath) ?? throw new InvalidOperationException($"No object '{nameOrPath}' to touch.");

    private static T FindComponent<T>() where T : Component =>
        Scene.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} to touch.");
}

/// <summary>The player's hands on a host.</summary>
public static class InputPlayerExtensions
{
    public static InputPlayer Player(this HeadlessHost host) => InputPlayer.For(host);
}
