/*
 * Checks the investigate booster and the multiple choice boards on the running screen. The booster
 * tests set the saved count before Open, tap the investigate control and then an item's button,
 * and follow the count, the buttons and the joins. The other tests give Open connect rules, which
 * turn the board into its multiple choice form, and check messages, effects and setup. Hearts and
 * Ends, kept by the fixture, show whether an action was charged or finished the board.
 */
using Game.Detective;
using Harness;
using static Game.Tests.Detective.BoardRows;

namespace Game.Tests.Detective;

public sealed class BoosterAndChoiceTests : BoardScreenFixture
{
    /// <summary>
    /// Read from disk on each use, so an assertion sees what has really been saved and not the
    /// object in memory.
    /// </summary>
    private string SavedText => File.ReadAllText(Game.DataPath("SaveData_Detective_GamePlay.json"));

    private bool ButtonShown(string name) => Avatar(name).OwnIcon!.ButtonInvestigate!.ActiveSelf;

    /// <summary>
    /// Mill is joined to Anna first, so three items outside row one remain with a button: cat, dog
    /// and well. Clicking cat joins it to Anna, its column partner. Anna is then complete, but Bram
    /// is not, so the board goes on, and no heart is charged.
    /// </summary>
    [Fact]
    public void With_one_booster_investigate_shows_the_buttons_outside_row_one_and_a_click_spends_it_and_joins_into_the_partner()
    {
        Saves.DetectiveSaveData.boosterDetective = 1;
        Open([Row("Anna", "Bram"), Row("cat", "dog"), Row("mill", "well")]);
        Assert.Equal("1", Screen.TextBoosterInvestigate!.Text);
        DragOnto("mill", "Anna");
        var player = Game.Host.Player();

        // The control to tap is two levels above the text that shows the count.
        player.Tap(Screen.TextBoosterInvestigate.Transform.Parent!.Parent!.SceneObject);

        Assert.True(Manager.UsingBoosterInvestigate);
        Assert.Equal([true, true, true], new[] { "cat", "dog", "well" }.Select(ButtonShown));
        // Mill has left the board but can still be looked up among the manager's avatars, so it
        // too is asked.
        Assert.False(Avatar("Anna").ShowsInvestigate || Avatar("Bram").ShowsInvestigate || Avatar("mill").ShowsInvestigate);
        player.Tap(Avatar("cat").OwnIcon!.ButtonInvestigate!);

        Assert.Equal(0, Saves.DetectiveSaveData.boosterDetective);
        Assert.Contains("\"boosterDetective\":0", SavedText, StringComparison.Ordinal);
        Assert.Equal("0", Screen.TextBoosterInvestigate.Text);
        Assert.False(Manager.UsingBoosterInvestigate);
        Assert.False(ButtonShown("dog"));
        // Links are listed in the order they were joined, not by row: mill came first.
        Assert.Equal(["mill", "cat"], Avatar("Anna").Item.ConnectAvatars.Names());
        Assert.Empty(Ends);
        Assert.Equal(3, HeartsShown);
    }

    /// <summary>
    /// The first tap and the click on cat use up the single booster and complete Anna, the whole of
    /// row one. The last tap finds a count of zero, so the mode stays off and no button appears.
    /// </summary>
    [Fact]
    public void A_booster_that_completes_row_one_wins_the_board_and_without_boosters_investigate_does_nothing()
    {
        Saves.DetectiveSaveData.boosterDetective = 1;
        Open([Row("Anna"), Row("cat")]);
        var investigate = Screen.TextBoosterInvestigate!.Transform.Parent!.Parent!.SceneObject;
        var player = Game.Host.Player();

        player.Tap(investigate);
        player.Tap(Avatar("cat").OwnIcon!.ButtonInvestigate!);
        player.Tap(investigate);

        Assert.Equal([(true, false)], Ends);
        Assert.False(Manager.UsingBoosterInvestigate);
        Assert.False(ButtonShown("cat"));
    }

    /// <summary>
    /// The finger is scripted step by step so that dog's position can be read while it is held. Dog
    /// and Anna are in different columns and the claim is "together", so the release costs a heart,
    /// three to two, even though dog never moved.
    /// </summary>
    [Fact]
    public void While_investigating_a_drag_leaves_the_item_in_place_but_the_release_is_still_judged()
    {
        Saves.DetectiveSaveData.boosterDetective = 2;
        Open([Row("Anna", "Bram"), Row("cat", "dog")]);
        Game.Host.Player().Tap(Screen.TextBoosterInvestigate!.Transform.Parent!.Parent!.SceneObject);
        var dog = Avatar("dog");
        var start = dog.RectTransform!.AnchoredPosition;

        Game.Host.Player().Script.Down(0, PointOf(dog));
        Game.Frame();
        Game.Host.Player().Script.Move(0, PointOf(Avatar("Anna")));
        Game.Frame();
        Assert.Equal(start, dog.RectTransform.AnchoredPosition);
        Game.Host.Player().Script.Up(0);
        Game.Frame();

        Assert.Equal(2, HeartsShown);
    }

    /// <summary>
    /// Dog fills row two of Anna's chain, so cat, also of row two, can no longer join her. That
    /// settles their BLOCK rule and writes its message. The board is won although Bram has no
    /// partner, since no CONNECT rule names him.
    /// </summary>
    [Fact]
    public void On_a_multiple_choice_board_a_join_that_keeps_a_block_pair_apart_writes_the_block_message_and_wins_once()
    {
        Open(
            [Row("Anna", "Bram"), Row("cat", "dog")],
            [Rule("Anna", "dog", DetectiveBoard.ConnectCondition, require: false), Rule("Anna", "cat", DetectiveBoard.BlockCondition)]);

        DragOnto("dog", "Anna");

        Assert.Equal("Anna block cat", Screen.TextBlock!.Text);
        Assert.Equal([(true, false)], Ends);
    }

    /// <summary>
    /// No BLOCK rule names Bram and cat, so claiming them apart is wrong here, although on a plain
    /// board their different columns would make it right. The message stays empty because no rule
    /// was settled.
    /// </summary>
    [Fact]
    public void On_a_multiple_choice_board_a_wrong_block_confuses_both_items_and_costs_a_heart()
    {
        Open(
            [Row("Anna", "Bram"), Row("cat", "dog")],
            [Rule("Anna", "dog", DetectiveBoard.ConnectCondition), Rule("Anna", "cat", DetectiveBoard.BlockCondition)]);
        Claim(together: false);

        DragOnto("Bram", "cat");

        Assert.Equal(2, HeartsShown);
        // Filtering on the name ending keeps the effect and leaves out the avatar's other
        // children.
        Assert.Equal(["ConfuseEffect"], Avatar("cat").Transform.Cast<Engine.Transform>().Select(t => t.SceneObject.Name).Where(n => n.EndsWith("Effect", StringComparison.Ordinal)));
        Assert.Equal(["ConfuseEffect"], Avatar("Bram").Transform.Cast<Engine.Transform>().Select(t => t.SceneObject.Name).Where(n => n.EndsWith("Effect", StringComparison.Ordinal)));
        Assert.Equal("", Screen.TextBlock!.Text);
    }

    /// <summary>
    /// The rule after the skipped one must still take effect: cat gets number 2, the column of
    /// Bram. The hint, the guide text and the countdown show that setup ran on to its end.
    /// </summary>
    [Fact]
    public void A_connect_row_naming_an_item_not_on_the_board_is_logged_and_skipped_and_the_board_is_set_up_whole()
    {
        Open(
            [Row("Anna", "Bram"), Row("cat", "dog")],
            [Rule("Anna", "ghost", DetectiveBoard.ConnectCondition), Rule("Bram", "cat", DetectiveBoard.ConnectCondition)],
            [new DetectiveHintElement { hint = "Bram keeps a cat.", object1 = "cat" }],
            guide: "Pair them up.");

        Assert.Contains(Game.Errors, e => e.Contains("\"ghost\"", StringComparison.Ordinal));
        Assert.Equal(2, Avatar("cat").IdObject);
        Assert.Single(Manager.Hints);
        Assert.Equal("Pair them up.", Screen.TextGuide!.Text);
        Assert.True(Screen.TextGuide.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.True(Board.UseTimer);
    }
}
