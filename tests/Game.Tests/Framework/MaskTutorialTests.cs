/*
 * Checks the tutorial mask: a highlight that leaves one spot open to touches, dims the rest and
 * shows a text beside it. Each test calls Highlight, which shows the board screen, puts a mask
 * from the game's own template on it and moves it over a card. The test then sets size or text and
 * looks at taps, draw commands or corners.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

/// <summary>The tutorial highlight of the booted game, placed over a button of a screen as the tutorials place it.</summary>
public sealed class MaskTutorialTests : IDisposable
{
    private const string BoardPath = "Test/Board";
    private readonly GameHost _game = new();
    private readonly List<string> _clicks = [];

    public MaskTutorialTests() => ScreenTemplates.Register(_game.Runtime, BoardPath, BuildBoard);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_highlight_takes_its_size_and_text()
    {
        var (mask, _) = Highlight("Left");

        mask.SetSize(800f, 300f);
        mask.SetTutorial("Tap a card to reveal it.");

        Assert.Equal(new Vector2(800f, 300f), mask.Mask!.Rect.Size);
        Assert.Equal("Tap a card to reveal it.", mask.TextTutorial!.Text);
    }

    [Fact]
    public void Only_what_the_highlight_covers_can_be_pressed()
    {
        var (mask, board) = Highlight("Left");
        // 260 is just larger than the 240 card, so the hole covers Left whole and leaves Right
        // under the dimmed part.
        mask.SetSize(260f, 260f);

        _game.Host.Player().Tap(board.Find("Right")!.SceneObject);
        _game.Host.Player().Tap(board.Find("Left")!.SceneObject);

        Assert.Equal(["Left"], _clicks);
    }

    [Fact]
    public void The_rest_of_the_screen_is_dimmed_around_the_highlight_and_its_text_shows_above_it()
    {
        var (mask, _) = Highlight("Left");
        mask.SetSize(260f, 260f);
        mask.SetTutorial("Day claims a villager.");
        // The draw list is filled by a frame, so one must run after the size and text are set.
        _game.Frame();

        var commands = UIRenderSystem.Of(_game.Runtime).DrawList.Commands.ToArray();
        var dims = commands.Where(c => c.Source?.Name.StartsWith("Dim", StringComparison.Ordinal) == true).ToList();
        // Four pieces, one for each side of the highlight, leave the hole itself undimmed.
        Assert.Equal(4, dims.Count);
        Assert.All(dims, d => Assert.Equal(Theme.Colors.Scrim.A, d.Color.A, 0.01f));
        Assert.Contains(commands, c => c.Kind == DrawKind.Glyph && c.Source == mask.TextTutorial!.SceneObject);
        var hole = RectTransformUtility.ScreenCenter(mask.Mask!);
        var text = RectTransformUtility.ScreenCenter(mask.TextTutorial!.RectTransform);
        Assert.True(text.Y > hole.Y, "The text stands above the highlight.");
    }

    [Theory]
    [InlineData("Left", 0.1f, 0.5f)]
    [InlineData("Right", 0.9f, 0.5f)]
    [InlineData("Left", 0.5f, 0.95f)]
    public void Near_an_edge_the_text_stays_on_the_screen(string target, float x, float y)
    {
        var (mask, board) = Highlight(target);
        var card = (RectTransform)board.Find(target)!;
        card.AnchorMin = card.AnchorMax = new Vector2(x, y);
        // Highlight placed the mask where the card stood before its anchors changed, so it has to
        // be moved again.
        mask.SceneObject.Transform.Position = card.Position;
        mask.SetSize(240f, 240f);

        // The text normally stands above the highlight, so a card at 0.95 of the height leaves it
        // no room there.
        mask.KeepTextInside((RectTransform)board);
        _game.Frame();

        Span<Vector3> screen = stackalloc Vector3[4];
        Span<Vector3> panel = stackalloc Vector3[4];
        ((RectTransform)board).GetWorldCorners(screen);
        mask.TextPanel!.GetWorldCorners(panel);
        // Corners run from bottom left to top left, top right and bottom right: 0 gives the left
        // and bottom edges, 1 the top and 2 the right.
        Assert.InRange(panel[0].X, screen[0].X - 1e-3f, screen[2].X);
        Assert.InRange(panel[2].X, screen[0].X, screen[2].X + 1e-3f);
        Assert.InRange(panel[1].Y, screen[0].Y, screen[1].Y + 1e-3f);
        Assert.InRange(panel[0].Y, screen[0].Y - 1e-3f, screen[1].Y);
    }

    private (MaskTutorial Mask, Transform Board) Highlight(string target)
    {
        var screen = UIManager.Instance!.ShowUIOnTop<BoardScreen>(BoardPath);
        var board = screen.Transform.Find("Content")!;
        var instance = Scene.Instantiate(Resources.Load<SceneObject>(MaskTutorialTemplate.Path)!, board);
        instance.Transform.Position = board.Find(target)!.Position;
        return (instance.GetComponent<MaskTutorial>()!, board);
    }

    /// <summary>Two cards side by side on a board.</summary>
    private SceneObject BuildBoard()
    {
        var root = UINode.Screen<BoardScreen>("Board", out _);
        var content = root.Child("Content").Stretch();
        foreach (var (name, x) in new[] { ("Left", 0.3f), ("Right", 0.7f) })
        {
            var card = content.Child(name).AnchorAt(x, 0.5f).Pivot(0.5f, 0.5f).Size(240f, 240f).Panel(Theme.Panels.Raised).Add<Button>();
            // Each pass of the loop has its own name variable, so a card's listener adds that
            // card's name.
            card.OnClick.AddListener(() => _clicks.Add(name));
        }

        return root;
    }

    private sealed class BoardScreen : UIController
    {
    }
}
