/*
 * Checks the tutorial that runs over the first two levels: which step follows which tap, where the
 * highlight lies and what a faulty step table does. The constructor adds a TutorialManager to the
 * booted game, and a test then starts a level with PlayShipped or, with tables of its own,
 * PlayOwn. Once the cards are dealt, level 1 opens at step 1 and level 2 at step 2; taps move
 * IndexStep on, and 0 means that no step is active. A Mask step creates MaskButton over its
 * target, while a Guide step shows the screen's TutorialContainer.
 */
using System.Numerics;
using Engine;
using Game.Duskfang;
using Game.Framework;
using Harness;
using static Game.Tests.Duskfang.LevelRows;

namespace Game.Tests.InGame;

public sealed class TutorialTests : DealingRound
{
    private const string Table = "LevelDuskfang/Tutorial.txt";

    private readonly TutorialManager _tutorial;

    public TutorialTests() => _tutorial = new SceneObject(nameof(TutorialManager)).AddComponent<TutorialManager>();

    /// <summary>
    /// Looked up anew on each read, as MaskButton comes and goes with the steps and is null while
    /// nothing is highlighted.
    /// </summary>
    private MaskTutorial? Mask => _tutorial.MaskButton?.GetComponent<MaskTutorial>();

    private SceneObject Guide => Screen.TutorialContainer!;

    // A level of the shipped table, started, dealt and settled.
    private void PlayShipped(int level)
    {
        Mode.NewStoryLevel(level);
        Game.Seconds(DuskfangGameMode.DealDelaySeconds + AnimationAndFlipsSeconds);
    }

    private void PlayOwn(int level, string tutorialTable, params string[] rows)
    {
        // Written before the level starts, because the manager reads the table once and keeps it;
        // a later write has no effect.
        WriteData(Table, tutorialTable);
        Start(level, rows);
        Game.Seconds(DuskfangGameMode.DealDelaySeconds + AnimationAndFlipsSeconds);
    }

    /// <summary>
    /// Gives a tapped card time to finish its flip before its state is read.
    /// </summary>
    private void Settle() => Game.Seconds(1.2f);

    /// <summary>
    /// Steps are numbered from one but stored from zero, so Step(1) reads Steps[0].
    /// </summary>
    private string Step(int n) => _tutorial.Steps![n - 1].content;

    private static Vector3 WorldOf(SceneObject target) => target.Transform.Position;

    [Fact]
    public void Level_one_walks_from_its_open_card_through_the_claim_switch_twice_to_the_guide()
    {
        PlayShipped(1);

        Assert.Equal(1, _tutorial.IndexStep);
        Assert.Equal(Step(1), Mask!.TextTutorial!.Text);
        var openCard = Mode.Cards[2];
        Assert.Equal(("B1", true), (openCard.TextPosition!.Text, openCard.IsRevealed));
        Assert.True(Vector3.Distance(WorldOf(openCard.SceneObject), WorldOf(_tutorial.MaskButton!)) < 1e-4f);
        // A rect's width leaves out the scale, so it is multiplied in: a card 200 wide at scale
        // 0.8 needs a highlight 160 wide.
        Assert.Equal(((RectTransform)openCard.Transform).Rect.Width * openCard.Transform.LocalScale.X, Mask.Mask!.Rect.Width, 0.01f);

        // While the open card is highlighted, a tap on another card must neither turn it nor move
        // the tutorial on.
        Player.Tap(At("A1").SceneObject);
        Assert.Equal((1, Card.CardState.Show), (_tutorial.IndexStep, At("A1").State));

        Player.Tap(openCard.SceneObject);
        var claim = Screen.ToggleCondition!.SceneObject;
        // Step 2 finds the switch at day and its tap turns it to night; step 3 finds night and its
        // tap turns it back, so the guide begins with the villager claim in force.
        foreach (var (step, night) in new[] { (2, false), (3, true) })
        {
            Assert.Equal((step, Step(step)), (_tutorial.IndexStep, Mask!.TextTutorial!.Text));
            AssertFramesTheSwitch();
            Assert.Equal(night, !Screen.ToggleCondition.IsOn);
            Player.Tap(claim);
        }

        Assert.Null(_tutorial.MaskButton);
        Assert.Equal((4, true, Step(4)), (_tutorial.IndexStep, Guide.ActiveSelf, Screen.TutorialText!.Text));
        Assert.True(Screen.ToggleCondition.IsOn);

        // One tap does two things here: it ends the guide and is also played as a normal move,
        // revealing A2.
        Player.Tap(At("A2").SceneObject);
        Settle();
        Assert.Equal((0, false, null), (_tutorial.IndexStep, Guide.ActiveSelf, _tutorial.MaskButton));
        Assert.True(At("A2").IsRevealed);
        Game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void Level_two_opens_at_the_claim_switch_and_ends_after_the_guide()
    {
        PlayShipped(2);

        Assert.Equal((2, Step(2)), (_tutorial.IndexStep, Mask!.TextTutorial!.Text));
        Player.Tap(Screen.ToggleCondition!.SceneObject);
        Assert.Equal((3, Step(3)), (_tutorial.IndexStep, Mask!.TextTutorial!.Text));
        Player.Tap(Screen.ToggleCondition.SceneObject);
        Assert.Equal((4, true), (_tutorial.IndexStep, Guide.ActiveSelf));

        // The tap that ends the guide still works the switch, which is therefore off afterwards.
        Player.Tap(Screen.ToggleCondition.SceneObject);
        Assert.Equal((0, false, null), (_tutorial.IndexStep, Guide.ActiveSelf, _tutorial.MaskButton));
        Assert.False(Screen.ToggleCondition.IsOn);
    }

    // A player who does what each step says and then plays the claim the tutorial left in force loses no heart.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Following_the_tutorial_leaves_the_claim_the_first_move_needs(int level)
    {
        PlayShipped(level);
        var player = new ReasoningPlayer(Game.Host);
        // The body is empty because the call itself acts for the player; the loop ends when it
        // returns false.
        while (player.FollowTutorial())
        {
        }

        var move = player.NextForcedCard();
        // The switch is on for a villager claim, so it must be off exactly when the forced card is
        // a werewolf.
        Assert.Equal(!move.IsWerewolf, Screen.ToggleCondition!.IsOn);
        Player.Tap(move.Card.SceneObject);
        Settle();
        Assert.Equal(DuskfangManager.MaxHearts, Mode.MenuInGameDetectiveUI!.GetComponent<DuskfangManager>()!.HeartCount);
    }

    // The highlight frames the switch and stops short of the bar's buttons on either side.
    private void AssertFramesTheSwitch()
    {
        var claim = (RectTransform)Screen.ToggleCondition!.Transform;
        Assert.True(Vector3.Distance(WorldOf(claim.SceneObject), WorldOf(_tutorial.MaskButton!)) < 1e-4f);
        Span<Vector3> hole = stackalloc Vector3[4];
        Mask!.Mask!.GetWorldCorners(hole);
        Span<Vector3> button = stackalloc Vector3[4];
        foreach (var name in new[] { "Investigate", "Home" })
        {
            ((RectTransform)Screen.Transform.Find($"BottomBar/{name}")!).GetWorldCorners(button);
            // True when the two do not overlap sideways: a highlight from 400 to 600 passes beside
            // a button from 620 to 700, but not beside one that starts at 590.
            Assert.True(hole[2].X < button[0].X || hole[0].X > button[2].X, $"the highlight reaches over {name}");
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void Other_levels_show_no_step(int level)
    {
        PlayShipped(level);

        Assert.Equal((0, null, false), (_tutorial.IndexStep, _tutorial.MaskButton, Guide.ActiveSelf));
    }

    /// <summary>
    /// Three ways to fail: text that is not JSON, one object where a list is expected, and a list
    /// whose step gives its card as an array and not as a number.
    /// </summary>
    [Theory]
    [InlineData("this is not a table")]
    [InlineData("{\"id\":1}")]
    [InlineData("[{\"id\":1,\"type\":\"Mask\",\"card\":[1]}]")]
    public void A_table_that_cannot_be_read_is_reported_and_the_level_plays_without_a_tutorial(string table)
    {
        PlayOwn(1, table, Grid(1, 2, 2, "B2"));

        Assert.Contains(Game.Errors, e => e.Contains("[TutorialManager] The table 'LevelDuskfang/Tutorial' could not be read", StringComparison.Ordinal));
        // After a failed read the list stays null and is not an empty one.
        Assert.Null(_tutorial.Steps);
        Assert.Equal((0, null, false), (_tutorial.IndexStep, _tutorial.MaskButton, Guide.ActiveSelf));
        Assert.All(Mode.Cards, c => Assert.Equal(Card.CardState.Show, c.State));

        Player.Tap(At("A1").SceneObject);
        Settle();
        Assert.True(At("A1").IsRevealed);
    }

    [Fact]
    public void A_step_that_names_a_card_past_the_board_is_reported_shows_nothing_and_the_chain_goes_on()
    {
        // Cards are counted from zero, so a 2 by 2 board has cards 0 to 3 and 4 is the first one
        // past it.
        PlayOwn(
            1,
            """[{"type":"Mask","card":4,"content":"past"},{"type":"Guide","content":"next","autoTrigger":true}]""",
            Grid(1, 2, 2, "B2"));

        Assert.Contains(Game.Errors, e => e.Contains("points at card 4, but the board has 4", StringComparison.Ordinal));
        // The step stays current although it shows nothing, which is what lets the next tap carry
        // the chain on to step 2.
        Assert.Equal((1, null), (_tutorial.IndexStep, _tutorial.MaskButton));

        Player.Tap(At("A1").SceneObject);
        Assert.Equal((2, true, "next"), (_tutorial.IndexStep, Guide.ActiveSelf, Screen.TutorialText!.Text));
    }

    [Fact]
    public void A_deal_that_asks_for_a_step_the_table_lacks_is_reported_and_shows_nothing()
    {
        // Level 2 asks for step 2, while this table holds a single entry.
        PlayOwn(2, """[{"type":"Guide","content":"only one"}]""", Grid(2, 2, 2, "B2"));

        Assert.Contains(Game.Errors, e => e.Contains("There is no tutorial step 2; the table has 1", StringComparison.Ordinal));
        Assert.Equal((null, false), (_tutorial.MaskButton, Guide.ActiveSelf));
    }

    [Fact]
    public void The_table_is_read_once_per_run()
    {
        PlayOwn(1, """[{"type":"Guide","content":"first"}]""", Grid(1, 2, 2, "B2"));
        WriteData(Table, """[{"type":"Guide","content":"second"}]""");

        // Releases the screen before the level starts again; the steps belong to the manager, so
        // they must still be those of the first table.
        UIManager.Instance!.ReleaseUI(Screen, true);
        Mode.NewStoryLevel(1);

        Assert.Equal("first", Step(1));
    }

    [Fact]
    public void A_step_of_another_kind_shows_nothing_and_stays_until_a_trigger_replaces_it()
    {
        PlayOwn(1, """[{"type":"mask","card":1,"content":"lower case"},{"type":"Guide","content":"next","autoTrigger":true}]""", Grid(1, 2, 2, "B2"));

        Player.Tap(At("A1").SceneObject);

        // The kind is matched by exact case, so "mask" is neither a Mask nor a Guide. Unlike the
        // step past the board, it is not left by a tap on a card, even though the next step has
        // autoTrigger.
        Assert.Equal((1, null, false), (_tutorial.IndexStep, _tutorial.MaskButton, Guide.ActiveSelf));
    }
}
