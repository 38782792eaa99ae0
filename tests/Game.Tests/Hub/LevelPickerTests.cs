/*
 * Runs the level pickers of the main menu and of the mode picker through the same cases: set a
 * level, step or type, then read back the level, the texts and the saved maximum. Driven opens the
 * one screen its Picker names and forwards each operation to it, so the shared test bodies need no
 * branch per screen. The maximum lives in the shared HubGame.Saves, in a separate field for each
 * picker, so a test sets it before stepping. Two further tests open the main menu directly, for
 * typed text and for its buttons.
 */
using Engine;
using Game.App;
using Game.Hub;
using Harness;
using WendrakeMainMenu = Game.Wendrake.MainMenuUI;

namespace Game.Tests.Hub;

public sealed class LevelPickerTests : IDisposable
{
    private readonly HubGame _hub = new();

    public void Dispose() => _hub.Dispose();

    /// <summary>One of the two pickers, driven the same way: set a level, step, read back.</summary>
    public sealed record Picker(string Name)
    {
        /// <summary>
        /// Replaces the record's generated text, so a theory row can be shown by the picker's plain
        /// name.
        /// </summary>
        public override string ToString() => Name;
    }

    public static readonly Picker Main = new("main menu");
    public static readonly Picker Mode = new("mode picker");

    private static UserSaveData User => HubGame.Saves.UserData;

    /// <summary>
    /// Picker is a record, so the comparisons with Main and Mode go by name. For either of them
    /// just one of the two screens is opened and the other field stays null; this is why the
    /// members may use _mode! once _main is null.
    /// </summary>
    private sealed class Driven(Picker picker)
    {
        private readonly WendrakeMainMenu? _main = picker == Main ? HubGame.Open<WendrakeMainMenu>() : null;
        private readonly MenuGameModeUI? _mode = picker == Mode ? HubGame.Open<MenuGameModeUI>() : null;

        public int Level => _main?._level ?? _mode!._level;

        public string Typed => (_main?.TextLevelRun ?? _mode!.TextLevelRun)!.Text;

        public string Title => (_main?.TextLevel ?? _mode!.TextTitle)!.Text;

        public Sprite? Icon => (_main?.IconLevels ?? _mode!.IconMap)!.Sprite;

        /// <summary>
        /// Each screen has its own saved maximum. Reading the other screen's field would miss the
        /// raise from 0 to 1 that the step cases expect.
        /// </summary>
        public int Maximum
        {
            get => _main is not null ? User.MaxLevelQuillopAdventure : User.MaxLevelQuillopWendrake;
            set
            {
                if (_main is not null)
                {
                    User.MaxLevelQuillopAdventure = value;
                }
                else
                {
                    User.MaxLevelQuillopWendrake = value;
                }
            }
        }

        public List<int> Played { get; } = [];

        public void Set(int level) => Do(m => m.SetLevel(level), m => m.SetLevel(level));

        public void Next() => Do(m => m.ClickButtonNextLevel(), m => m.ClickButtonNextLevel());

        public void Previous() => Do(m => m.ClickButtonPrevLevel(), m => m.ClickButtonPrevLevel());

        /// <summary>
        /// Puts the text straight into the input, then hooks Played before pressing play, because
        /// the level is reported through OnPlayButtonClick during the press. Played stays empty
        /// when nothing is raised.
        /// </summary>
        public void TypeAndPlay(string text)
        {
            (_main?.TextLevelRun ?? _mode!.TextLevelRun)!.Text = text;
            Do(m => { m.OnPlayButtonClick = Played.Add; m.PlayButton(); }, m => { m.OnPlayButtonClick = Played.Add; m.PlayButton(); });
        }

        private void Do(Action<WendrakeMainMenu> main, Action<MenuGameModeUI> mode)
        {
            if (_main is not null)
            {
                main(_main);
            }
            else
            {
                mode(_mode!);
            }
        }
    }

    public static TheoryData<Picker, int, int, string, int, int, string> Steps()
    {
        var data = new TheoryData<Picker, int, int, string, int, int, string>();
        foreach (var picker in new[] { Main, Mode })
        {
            // picker, maximum before, first level, steps (n next, p previous), expected level, expected maximum, expected title
            data.Add(picker, 0, 0, "n", 1, 1, "Misty Meadow");
            // A maximum of 0 is raised to 1 by the step, and the level 5 is brought down to that
            // new maximum.
            data.Add(picker, 0, 5, "n", 1, 1, "Misty Meadow");
            data.Add(picker, 3, 1, "p", 1, 3, "Misty Meadow");
            // From level 1 the four steps give 2, 3, 3 and 3, since the maximum of 3 holds the
            // level.
            data.Add(picker, 3, 1, "nnnn", 3, 3, "Lantern Bridge");
            data.Add(picker, 20, 9, "n", 10, 20, "Misty Meadow");
            data.Add(picker, 20, 19, "p", 18, 20, "Silver Peak");
            // No steps means that SetLevel alone is checked. It keeps 0 and negative levels as
            // given, while a step back from -1 lands on 1.
            data.Add(picker, 20, 0, "", 0, 20, "Training Ground");
            data.Add(picker, 20, -1, "", -1, 20, "Training Ground");
            data.Add(picker, 20, -8, "", -8, 20, "Misty Meadow");
            data.Add(picker, 20, -1, "p", 1, 20, "Misty Meadow");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void Previous_and_next_step_within_one_and_the_maximum_and_show_the_map_of_the_level(
        Picker picker, int maximum, int first, string steps, int level, int maximumAfter, string title)
    {
        var menu = new Driven(picker) { Maximum = maximum };
        // Gives every row the same previous level, whatever level the screen opened with.
        menu.Set(0);
        menu.Set(first);

        foreach (var step in steps)
        {
            if (step == 'n')
            {
                menu.Next();
            }
            else
            {
                menu.Previous();
            }
        }

        Assert.Equal((level, level.ToString(System.Globalization.CultureInfo.InvariantCulture), maximumAfter, title), (menu.Level, menu.Typed, menu.Maximum, menu.Title));
        // Stepping changes the maximum in memory; even the rows that raise it from 0 to 1 must not
        // write the user's save.
        Assert.False(File.Exists(_hub.Game.DataPath("SaveData_Demo_User.json")));
    }

    [Theory]
    [InlineData("main menu")]
    [InlineData("mode picker")]
    public void Level_ten_shows_the_title_and_map_of_level_one(string name)
    {
        // Attribute arguments must be constants, so the rows carry a name and the picker is looked
        // up here.
        var menu = new Driven(name == Main.Name ? Main : Mode);
        menu.Set(1);
        var (title, icon) = (menu.Title, menu.Icon);

        menu.Set(10);

        Assert.Equal((title, icon), (menu.Title, menu.Icon));
        // Two missing icons would compare equal above, so the icon must also be shown to exist.
        Assert.NotNull(icon);
    }

    [Theory]
    [InlineData("main menu", "25", new[] { 25 })]
    [InlineData("mode picker", "25", new[] { 25 })]
    [InlineData("main menu", "abc", new int[0])]
    [InlineData("mode picker", "abc", new int[0])]
    public void Play_raises_the_typed_level_above_the_maximum_and_a_typed_word_raises_nothing(string name, string typed, int[] played)
    {
        // With a maximum of 3 the typed 25 is still raised as 25, so play does not hold the level
        // to the maximum as stepping does.
        var menu = new Driven(name == Main.Name ? Main : Mode) { Maximum = 3 };
        menu.Set(2);

        menu.TypeAndPlay(typed);

        Assert.Equal(played, menu.Played);
        // A number expects no warning and a word exactly one, so the expected count follows from
        // whether a level was played.
        Assert.Equal(played.Length == 0 ? 1 : 0, _hub.Game.Logs.Matching(LogLevel.Warning, $"'{typed}' is not a whole number").Count);
        _hub.Game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void A_typed_word_leaves_the_main_menus_level_and_a_typed_number_is_taken_without_touching_the_title()
    {
        var menu = HubGame.Open<WendrakeMainMenu>();
        menu.SetLevel(4);

        menu.TextLevelRun!.Text = "abc";
        // The typed text is read when this is called. "abc" cannot be read as a number, so level 4
        // stays; "7" below replaces it.
        menu.UpdateTextLevel();
        var afterWord = menu._level;
        menu.TextLevelRun.Text = "7";
        menu.UpdateTextLevel();

        // The title is still that of level 4, set by SetLevel, although the level is now 7.
        Assert.Equal((4, 7, "Whispering Woods"), (afterWord, menu._level, menu.TextLevel!.Text));
        Assert.Equal(DataFiles.Path, menu.TextPath!.Text);
    }

    [Fact]
    public void The_main_menus_buttons_reach_their_actions_when_tapped()
    {
        var menu = HubGame.Open<WendrakeMainMenu>();
        // Leaves room above level 2, so the tap on the next button can reach 3.
        User.MaxLevelQuillopAdventure = 5;
        menu.SetLevel(2);
        var raised = new List<string>();
        menu.OnPlayButtonClick = level => raised.Add($"play {level}");
        menu.OnOpenSetting = () => raised.Add("settings");
        menu.OnButtonTournamentClick = () => raised.Add("tournament");

        // Five taps give three entries: the next button shows its effect through "play 3", and the
        // quest button raises none of the three actions.
        foreach (var button in new[] { "ButtonNextLevel", "ButtonPlay", "ButtonSetting", "ButtonTournament", "ButtonQuest" })
        {
            _hub.Tap(_hub.Game.Find(button)!);
        }

        Assert.Equal(["play 3", "settings", "tournament"], raised);
    }
}
