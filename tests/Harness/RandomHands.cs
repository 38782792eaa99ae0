using System.Globalization;
using System.Numerics;
using Engine;

namespace Harness;

/// <summary>
/// A player's hands with no plan, under a seed: taps anywhere or on whatever can be pressed, holds, drags,
/// swipes, pinches, back-key presses and pauses, as a child or a pocket might play. The same seed plays the
/// same actions, so a run that breaks the game can be replayed; the last actions are kept to say what broke it.
/// </summary>
public sealed class RandomHands
{
    private const int Remembered = 40;

    private readonly HeadlessHost _host;
    private readonly Random _random;
    private readonly Queue<string> _recent = new();

    public RandomHands(HeadlessHost host, int seed)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
        _random = new Random(seed);
    }

    /// <summary>Actions played so far.</summary>
    public int Actions { get; private set; }

    /// <summary>The last actions, oldest first, one to a line.</summary>
    public string Recent => string.Join('\n', _recent);

    /// <summary>Plays one action chosen at random (time passes with each) and returns what it was.</summary>
    public string Act()
    {
        var player = _host.Player();
        var roll = _random.NextDouble();
        string action;
        if (roll < 0.35)
        {
            var (name, point) = PressableTarget();
            player.Tap(point);
            action = $"tap {name} at {Describe(point)}";
        }
        else if (roll < 0.55)
        {
            var point = AnyPoint();
            player.Tap(point);
            action = $"tap {Describe(point)}";
        }
        else if (roll < 0.60)
        {
            var (name, point) = PressableTarget();
            var seconds = Between(0.2f, 1.2f);
            player.Hold(point, seconds);
            action = $"hold {name} for {seconds:0.00} s";
        }
        else if (roll < 0.70)
        {
            var from = AnyPoint();
            var to = OntoScreen(from + new Vector2(Between(-500f, 500f), Between(-500f, 500f)));
            player.Drag(from, to, _random.Next(2, 20));
            action = $"drag {Describe(from)} to {Describe(to)}";
        }
        else if (roll < 0.76)
        {
            var (from, to) = (Between(60f, 600f), Between(60f, 600f));
            var reach = (MathF.Max(from, to) / 2f) + 1f;
            var centre = new Vector2(Between(reach, _host.Runtime.Screen.Width - reach), Between(0f, _host.Runtime.Screen.Height));
            player.Pinch(centre, from, to, _random.Next(2, 15));
            action = $"pinch at {Describe(centre)} from {from:0} to {to:0}";
        }
        else if (roll < 0.82)
        {
            player.PressBack();
            action = "back";
        }
        else
        {
            var seconds = _random.NextDouble() < 0.9 ? Between(0.05f, 0.5f) : Between(1f, 4f);
            _host.Seconds(seconds);
            action = $"wait {seconds:0.00} s";
        }

        Remember(action);
        Actions++;
        return action;
    }

    private void Remember(string action)
    {
        _recent.Enqueue(string.Create(CultureInfo.InvariantCulture, $"#{Actions} (frame {Time.FrameCount}): {action}"));
        if (_recent.Count > Remembered)
        {
            _recent.Dequeue();
        }
    }

    /// <summary>
    /// The middle of something that reacts to a press and is shown now (a button, a card, a switch); a random
    /// point when nothing is. A group of alike things (the cards of a board, the days of a calendar) counts as
    /// one choice, so that the few buttons beside them are pressed as often as the group.
    /// </summary>
    private (string Name, Vector2 Point) PressableTarget()
    {
        var groups = Scene.FindObjectsOfType<Selectable>()
            .Where(s => s.IsActiveAndEnabled && s.Transform is RectTransform)
            .Select(s => (Target: s, Point: _host.Player().ScreenPointOf(s.SceneObject)))
            .Where(p => OnScreen(p.Point))
            .GroupBy(p => p.Target.Transform.Parent)
            .Select(g => g.ToList())
            .ToList();
        if (groups.Count == 0)
        {
            return ("nothing", AnyPoint());
        }

        var group = groups[_random.Next(groups.Count)];
        var (target, point) = group[_random.Next(group.Count)];
        return (target.SceneObject.Name, point);
    }

    /// <summary>A finger can only touch the screen: things scrolled off it (the other pages of a paged view) are out of reach.</summary>
    private bool OnScreen(Vector2 p) => p.X >= 0f && p.Y >= 0f && p.X < _host.Runtime.Screen.Width && p.Y < _host.Runtime.Screen.Height;

    /// <summary>A point moved off the screen stops at its edge, as a finger sliding off the glass does.</summary>
    private Vector2 OntoScreen(Vector2 p) =>
        Vector2.Clamp(p, Vector2.Zero, new Vector2(_host.Runtime.Screen.Width - 1, _host.Runtime.Screen.Height - 1));

    private Vector2 AnyPoint() => new(Between(0f, _host.Runtime.Screen.Width), Between(0f, _host.Runtime.Screen.Height));

    private float Between(float low, float high) => low + ((float)_random.NextDouble() * (high - low));

    private static string Describe(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0}, {p.Y:0})");
}
