using System.Numerics;
using Engine;
using Game.App;
using Game.Duskfang;
using Game.Framework;
using Harness;

namespace Game.Tests.Zoom;

/// <summary>A screen with nothing but a board that pinches and drags, placed as the in-game screen places its own.</summary>
public sealed class BoardScreen : UIController, IScreen
{
    public static string Path => "Test/Board";

    public ContentDragZoom? Zoom;

    public static void Register(Runtime runtime) => ScreenTemplates.Register<BoardScreen>(runtime, Build);

    private static SceneObject Build()
    {
        var root = UINode.Screen<BoardScreen>("BoardScreen", out var screen);
        var board = root.Child("Board").Size(1000f, 1280f).At(BoardGame.Start.X, BoardGame.Start.Y).Image(Theme.Colors.Panel);
        board.Rect.LocalScale = new Vector3(BoardGame.StartScale.X, BoardGame.StartScale.Y, 1f);
        screen.Zoom = board.Add<ContentDragZoom>();
        return root;
    }
}

/// <summary>The booted game on a 1080 x 1920 screen (one pixel to one canvas unit) showing the board screen.</summary>
public sealed class BoardGame : IDisposable
{
    public static readonly Vector2 Start = new(0f, -100f);

    /// <summary>Not square, to show which axes follow which part of the starting scale.</summary>
    public static readonly Vector2 StartScale = new(1f, 0.9f);

    public BoardGame()
    {
        Game = new GameHost();
        Player = Game.Host.Player();
        Player.SetScreen(1080, 1920);
        BoardScreen.Register(Game.Runtime);
        Zoom = AppManager.Instance!.Show<BoardScreen>().Zoom!;
        Game.Frame();
    }

    public GameHost Game { get; }

    public InputPlayer Player { get; }

    public ContentDragZoom Zoom { get; }

    public RectTransform Board => (RectTransform)Zoom.Transform;

    public Vector2 Offset => Board.AnchoredPosition - Start;

    /// <summary>The zoom the player sees: the board's width against its starting width.</summary>
    public float SeenZoom => Board.LocalScale.X / StartScale.X;

    public Vector2 Centre => Player.ScreenPointOf(Board.SceneObject);

    /// <summary>Two fingers put down on the board's centre this far apart; <see cref="SpreadTo"/> moves them.</summary>
    public void PutTwoFingersDown(float distance)
    {
        var centre = Centre;
        Player.Script.Down(0, centre - new Vector2(distance / 2f, 0f));
        Player.Script.Down(1, centre + new Vector2(distance / 2f, 0f));
        Game.Frame();
    }

    /// <summary>Moves both fingers, one frame, to this distance apart about their midpoint; gives the zoom then.</summary>
    public float SpreadTo(float distance)
    {
        var fingers = Player.Script.Fingers;
        var centre = (fingers[0] + fingers[1]) / 2f;
        Player.Script.Move(0, centre - new Vector2(distance / 2f, 0f));
        Player.Script.Move(1, centre + new Vector2(distance / 2f, 0f));
        Game.Frame();
        return SeenZoom;
    }

    public void LiftFingers()
    {
        Player.Script.Up(0);
        Player.Script.Up(1);
        Game.Frame();
    }

    /// <summary>A pinch about the board's centre from one finger distance to another, in even steps.</summary>
    public void Pinch(float fromDistance, float toDistance, int steps) => Player.Pinch(Centre, fromDistance, toDistance, steps);

    public void Dispose() => Game.Dispose();
}
