/*
 * Drives the level-select screen with taps and typed text and checks its opening number, the level
 * handed to the start callback and the detective state left behind. The first class runs with the
 * detective component present; the second destroys it, so the opening number comes from the card
 * game's save or is empty. Both collect started levels by assigning the list's Add as the callback
 * before start is tapped.
 */
using Engine;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests.Menus;

public sealed class SelectMapTests : IDisposable
{
    private readonly MenuGame _game = new();
    private readonly List<int> _started = [];
    private readonly MenuSelectMapUI _screen;

    public SelectMapTests()
    {
        // Steps 2 and 3 share level 12, so a typed 12 must pick the first match, id 2. No step has
        // level 7 or -3, and those inputs leave mainLevel at 1.
        _game.Detective.MainLevels = [new MainStoryData { id = 1, level = 5 }, new MainStoryData { id = 2, level = 12 }, new MainStoryData { id = 3, level = 12 }];
        _game.Detective.DetectiveSaveData.mainLevel = 1;
        _game.Detective.DetectiveLevel = 33;
        _screen = AppManager.Instance!.Show<MenuSelectMapUI>();
        _screen.OnStartGameGameButtonClick = _started.Add;
        _screen.ShowSelect();
        _game.Game.Frame();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_input_opens_with_the_detective_level()
    {
        Assert.Equal("33", _screen._textSelect!.Text);
    }

    [Theory]
    [InlineData("12", 12, 2, new[] { 12 })]
    [InlineData("7", 7, 1, new[] { 7 })]
    [InlineData("5", 5, 1, new[] { 5 })]
    [InlineData("-3", -3, 1, new[] { -3 })]
    [InlineData("abc", 33, 1, new int[0])]
    [InlineData("1a2", 12, 2, new[] { 12 })]
    [InlineData("", 33, 1, new int[0])]
    public void Start_stores_a_typed_number_points_the_story_at_its_first_step_and_hands_it_on(string typed, int detectiveLevel, int mainLevel, int[] started)
    {
        _game.Player.Tap("InputLevel");
        // Two backspaces erase the "33" the field opens with, so only the typed text counts.
        // Letters are dropped: "1a2" becomes 12, while "abc" leaves no number, starts nothing and
        // keeps level 33.
        _game.Player.Type("\b\b" + typed);
        _game.Player.Tap("ButtonStart");

        Assert.Equal(detectiveLevel, _game.Detective.DetectiveLevel);
        Assert.Equal(mainLevel, _game.Detective.DetectiveSaveData.mainLevel);
        Assert.Equal(started, _started);
        // Start changes the detective state in memory only; no gameplay save file may exist
        // afterwards.
        Assert.False(File.Exists(_game.Game.DataPath(SaveFile.GamePlay)));
    }
}

/// <summary>The card game's own select-map screen, opened where the detective mode's keeper is not in the scene.</summary>
public sealed class SelectMapWithoutDetectiveTests : IDisposable
{
    private readonly MenuGame _game = new();
    private readonly List<int> _started = [];

    /// <summary>
    /// The component has to be gone before the screen is shown, since the opening text is filled in
    /// then.
    /// </summary>
    public SelectMapWithoutDetectiveTests() => Scene.DestroyImmediate(_game.Detective);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, "14")]
    [InlineData(false, "")]
    public void The_input_opens_with_the_card_games_level_or_empty_and_start_hands_the_number_on(bool cardGameKeeper, string shown)
    {
        if (cardGameKeeper)
        {
            _game.Save.DuskfangSaveData.mainLevel = 14;
        }
        else
        {
            Scene.DestroyImmediate(_game.Save);
        }

        var screen = AppManager.Instance!.Show<MenuSelectMapUI>();
        screen.OnStartGameGameButtonClick = _started.Add;
        screen.ShowSelect();
        _game.Game.Frame();
        Assert.Equal(shown, screen._textSelect!.Text);

        _game.Player.Tap("InputLevel");
        // The backspaces erase "14" in one case and must do no harm to the empty field in the
        // other, so both start level 9.
        _game.Player.Type("\b\b9");
        _game.Player.Tap("ButtonStart");

        Assert.Equal([9], _started);
        _game.Game.Logs.ExpectNoErrors();
    }
}
