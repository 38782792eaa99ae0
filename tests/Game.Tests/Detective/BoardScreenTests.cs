/*
 * Plays boards on the booted app's in-game screen and checks what a player would see: layout,
 * drags, effects, block marks, hearts, the countdown and the reported end. Each test opens a board
 * through the inherited fixture, acts by simulated drags and taps, lets frames or seconds pass,
 * and then reads the screen, the avatars or Ends. Slides, marks and effects run over time, so the
 * moment at which a value is read is part of the test. A drag with no Claim before it is made with
 * the claim "together".
 */
using System.Numerics;
using Engine;
using Game.Detective;
using Harness;
using static Game.Tests.Detective.BoardRows;

namespace Game.Tests.Detective;

public sealed class BoardScreenTests : BoardScreenFixture
{
    /// <summary>
    /// Items in the same column are partners: Anna, cat and mill; Bram, dog and well; Cara, owl and
    /// barn. The tests pick right and wrong pairs by this.
    /// </summary>
    private void OpenThreeRows(params DetectiveConnectElement[] rules) =>
        Open([Row("Anna", "Bram", "Cara"), Row("cat", "dog", "owl"), Row("mill", "well", "barn")], rules);

    /// <summary>
    /// Looks at the avatar's direct children and keeps those with a particle system, so icons and
    /// other children are passed over. An effect that has been destroyed drops out of the result.
    /// </summary>
    private static string[] EffectsOn(CharacterAvatar avatar) =>
        [.. avatar.Transform.Cast<Transform>().Where(t => t.SceneObject.GetComponent<ParticleSystem>() is not null).Select(t => t.SceneObject.Name)];

    /// <summary>
    /// The second row fills columns 1, 2 and 6, and the empty names make no avatar. Its three items
    /// stand at scale 1 while the shorter rows stand at 1.2. The timer reads 3:59 rather than 4:00
    /// because Open has already run one frame of the 240 seconds.
    /// </summary>
    [Fact]
    public void A_three_row_board_of_few_items_stands_on_the_small_layout_at_1_2_with_a_portrait_row_and_three_hearts()
    {
        Open([Row("Anna", "Bram"), Row("cat", "dog", "", "", "", "fox"), Row("mill")], person: 1);

        Assert.Equal(["Anna", "Bram", "cat", "dog", "fox", "mill"], Manager.CharacterAvatars.Select(a => a.NameCharacter));
        Assert.Equal([1.2f, 1.2f, 1f, 1f, 1f, 1.2f], Manager.CharacterAvatars.Select(a => a.Transform.LocalScale.X));
        Assert.Equal([true, true, false], Screen.Backgrounds.Select(b => b!.ActiveSelf));
        Assert.Equal(Screen.ThreeDectectiveClasses3Small.DectectiveClasses[0].DetectiveObjects[1].AnchoredPosition, Avatar("Bram").OrginPosition);
        Assert.True(Avatar("Anna").OwnIcon!._avatarContainer!.ActiveSelf);
        Assert.False(Avatar("Anna").OwnIcon!._numberContainer!.ActiveSelf);
        Assert.Equal((new Vector3(75f, 0f, 0f), new Vector3(300f, 200f, 0f)), (Avatar("Anna").BoxCollider!.Center, Avatar("Anna").BoxCollider!.Size));
        Assert.Equal((new Vector3(0f, -40f, 0f), new Vector3(150f, 150f, 0f)), (Avatar("mill").BoxCollider!.Center, Avatar("mill").BoxCollider!.Size));
        Assert.Equal(3, HeartsShown);
        Assert.Equal("3:59", Screen.TextTimer!.Text);
        Game.Logs.ExpectNoErrors();
    }

    /// <summary>
    /// Row one must match the anchors in column order. The later rows are sorted by X on both
    /// sides, so the check asks that the same three places are filled, whichever item got which.
    /// </summary>
    [Fact]
    public void A_four_row_board_of_three_columns_uses_the_small_four_row_layout_and_shuffles_only_the_later_rows()
    {
        Open([Row("Anna", "Bram", "Cara"), Row("cat", "dog", "owl"), Row("mill", "well", "barn"), Row("red", "blue", "gold")]);

        Assert.Equal([false, false, true], Screen.Backgrounds.Select(b => b!.ActiveSelf));
        var anchors = Screen.ThreeDectectiveClasses4Small.DectectiveClasses;
        Assert.Equal(anchors[0].DetectiveObjects.Take(3).Select(a => a.AnchoredPosition), new[] { "Anna", "Bram", "Cara" }.Select(n => Avatar(n).OrginPosition));
        foreach (var (row, names) in new[] { (1, new[] { "cat", "dog", "owl" }), (2, ["mill", "well", "barn"]), (3, ["red", "blue", "gold"]) })
        {
            Assert.Equal(
                anchors[row].DetectiveObjects.Take(3).Select(a => a.AnchoredPosition).OrderBy(p => p.X),
                names.Select(n => Avatar(n).OrginPosition).OrderBy(p => p.X));
        }
    }

    /// <summary>
    /// Anna stands in the upper row, so she absorbs mill although she is the one dragged. The star
    /// belongs to mill, whose avatar goes with the join, and therefore no particle system is left
    /// to find.
    /// </summary>
    [Fact]
    public void Dropping_a_row_one_item_on_its_partner_joins_it_slides_back_and_plays_the_star_on_the_absorbed_one()
    {
        OpenThreeRows();
        var anna = Avatar("Anna");

        DragOnto("Anna", "mill");

        Assert.Equal(["mill"], anna.Item.ConnectAvatars.Names());
        Assert.False(Avatar("mill").Exists());
        Assert.Empty(Game.Host.FindComponents<ParticleSystem>());
        // Index 2 is Anna's third slot, the one for row three, and its icon now hangs under
        // Contents[3], the container numbered like the row.
        var icon = anna.ObjectElements[2].DisplayObject!;
        Assert.Same(anna.Contents[3], icon.Transform.Parent);
        // Slightly longer than the 0.1 second slide, so Anna must be exactly back at her place.
        Game.Seconds(0.12f);
        Assert.Equal(anna.OrginPosition, anna.RectTransform!.AnchoredPosition);
        Assert.Equal(3, HeartsShown);
        Game.Logs.ExpectNoErrors();
    }

    /// <summary>
    /// The opposite drag to the test above: Anna is now the target and stays on the board, so the
    /// star on her can be seen. It is gone 1.05 seconds later.
    /// </summary>
    [Fact]
    public void Dropping_the_partner_on_the_row_one_item_gives_the_same_chain_with_the_star_on_the_absorber_for_a_second()
    {
        OpenThreeRows();

        DragOnto("mill", "Anna");
        Game.Frame();

        var anna = Avatar("Anna");
        Assert.Equal(["Anna", "", "mill"], anna.Item.SlotNames());
        Assert.False(Avatar("mill").Exists());
        Assert.Equal(["BigStarFilled"], EffectsOn(anna));
        Game.Seconds(1.05f);
        Assert.Empty(EffectsOn(anna));
    }

    /// <summary>
    /// Anna is in column 1 and dog in column 2, so claiming them apart is right and costs no heart.
    /// The marks are read three times: at once (hidden), after 0.12 seconds (shown), and after 1.62
    /// seconds (hidden), just past the 0.1 second delay plus the 1.5 seconds on show.
    /// </summary>
    [Fact]
    public void A_different_item_claimed_apart_blocks_both_ways_plays_the_warning_and_shows_both_marks_from_0_1_s_for_1_5_s()
    {
        OpenThreeRows();
        Claim(together: false);

        DragOnto("Anna", "dog");

        var (anna, dog) = (Avatar("Anna"), Avatar("dog"));
        Assert.Equal(["dog"], anna.Item.BlockAvatars.Names());
        Assert.Equal(["Anna"], dog.Item.BlockAvatars.Names());
        Assert.Equal(["WarningBolt"], EffectsOn(dog));
        Assert.Equal(3, HeartsShown);
        Assert.False(anna.OwnIcon!._block!.ActiveSelf);
        Game.Seconds(0.12f);
        Assert.True(anna.OwnIcon!._block!.ActiveSelf && dog.OwnIcon!._block!.ActiveSelf);
        // While shown, the mark hangs under the screen's Block layer and not under its icon; when
        // its time is up it returns to the icon, as the last assertion checks.
        Assert.Same(Screen.Block, anna.OwnIcon._block.Transform.Parent);
        Game.Seconds(1.5f);
        Assert.False(anna.OwnIcon._block.ActiveSelf);
        Assert.Same(anna.OwnIcon.Transform, anna.OwnIcon._block.Transform.Parent);
    }

    /// <summary>
    /// Dog and Cara are in different columns, so the claim "together" is wrong: three hearts become
    /// two, and the pair is blocked all the same.
    /// </summary>
    [Fact]
    public void A_different_item_claimed_together_costs_a_heart_plays_the_heart_break_and_blocks_the_pair()
    {
        OpenThreeRows();

        DragOnto("dog", "Cara");

        Assert.Equal(2, HeartsShown);
        Assert.Equal(["HeartBreak"], EffectsOn(Avatar("Cara")));
        Assert.Contains(Avatar("dog").Item, Avatar("Cara").Item.BlockAvatars);
    }

    /// <summary>
    /// The refusers of cat are Cara, blocked by the earlier drop, and dog and owl, which share its
    /// row. The press and the release are scripted separately so that the state in between can be
    /// read.
    /// </summary>
    [Fact]
    public void Picking_up_an_item_marks_every_item_that_refuses_it_and_letting_go_clears_them()
    {
        OpenThreeRows();
        Claim(together: false);
        DragOnto("Cara", "cat");
        // Lets the marks of the drop itself run out, so that the marks counted below come from the
        // pick-up alone.
        Game.Seconds(2f);
        var player = Game.Host.Player();

        player.Script.Down(0, PointOf(Avatar("cat")));
        Game.Frame();

        Assert.Equal(["Cara", "dog", "owl"], Manager.CharacterAvatars.Where(a => a.OwnIcon!._block!.ActiveSelf).Select(a => a.NameCharacter));
        // The held item's collider is off for as long as the finger is down and comes back on
        // release.
        Assert.False(Avatar("cat").BoxCollider!.Enabled);
        player.Script.Up(0);
        Game.Frame();
        Assert.DoesNotContain(Manager.CharacterAvatars, a => a.OwnIcon!._block!.ActiveSelf);
        Assert.True(Avatar("cat").BoxCollider!.Enabled);
    }

    /// <summary>
    /// The number of marks on the Block layer is taken while those of the Bram and cat drop are up.
    /// Joining well into Bram must lower it by exactly one, and the rest leave the layer when their
    /// time is up, which the 2 second wait covers.
    /// </summary>
    [Fact]
    public void An_icon_that_goes_takes_its_shown_block_mark_with_it()
    {
        OpenThreeRows();
        Claim(together: false);
        DragOnto("Bram", "cat");
        Game.Seconds(0.12f);
        var marks = Screen.Block!.ChildCount;
        Claim(together: true);

        DragOnto("well", "Bram");
        Game.Frame();

        Assert.Equal(marks - 1, Screen.Block.ChildCount);
        Game.Seconds(2f);
        Assert.Equal(0, Screen.Block.ChildCount);
        Game.Logs.ExpectNoErrors();
    }

    /// <summary>
    /// The marks hang under the screen's Block layer at this moment, so they must go with the
    /// screen. Running on for 2 seconds passes the time at which they would have returned to their
    /// icons, and no error may be logged by then.
    /// </summary>
    [Fact]
    public void Releasing_the_screen_while_marks_show_above_the_board_takes_them_with_it()
    {
        OpenThreeRows();
        Claim(together: false);
        DragOnto("Bram", "cat");
        Game.Seconds(0.12f);
        var block = Screen.Block!;
        Assert.NotEqual(0, block.ChildCount);

        // The global:: prefix is needed because plain Game means the fixture's GameHost property
        // inside this class.
        global::Game.Framework.UIManager.Instance!.ReleaseUI(Screen, true);
        Game.Seconds(2f);

        Assert.False(block.Exists());
        Assert.Null(DetectiveManager.Instance);
        Game.Logs.ExpectNoErrors();
    }

    /// <summary>
    /// A drop on nothing is refused, so the item is still away from its place just after the
    /// release and exactly back 0.1 seconds later. The second half destroys owl in the middle of
    /// its slide and runs past the slide's end to show that nothing is logged and the board does
    /// not end.
    /// </summary>
    [Fact]
    public void A_release_over_empty_space_slides_back_in_0_1_s_and_a_slide_whose_item_goes_ends_quietly()
    {
        OpenThreeRows();
        var cara = Avatar("Cara");

        DragTo("Cara", PointOf(Avatar("Cara")) + new Vector2(0f, -40f));
        Assert.NotEqual(cara.OrginPosition, cara.RectTransform!.AnchoredPosition);
        Game.Seconds(0.1f);
        Assert.Equal(cara.OrginPosition, cara.RectTransform.AnchoredPosition);

        DragTo("owl", PointOf(Avatar("owl")) + new Vector2(30f, 30f));
        Scene.Destroy(Avatar("owl").SceneObject);
        Game.Seconds(0.3f);
        Assert.Empty(Ends);
        Game.Logs.ExpectNoErrors();
    }

    /// <summary>
    /// Anna with dog and Anna with owl are wrongly claimed together, which leaves one heart. Cat
    /// and Anna are partners, so claiming them apart is the third wrong claim. The end is looked
    /// for after three more frames, and a single entry in Ends shows that the loss is reported
    /// once.
    /// </summary>
    [Fact]
    public void Three_wrong_claims_empty_the_hearts_and_the_board_is_lost_by_the_frames_step_once()
    {
        OpenThreeRows();

        DragOnto("Anna", "dog");
        Assert.Equal(2, HeartsShown);
        DragOnto("Anna", "owl");
        Assert.Equal(1, HeartsShown);
        Claim(together: false);
        DragOnto("cat", "Anna");
        Game.Logs.ExpectNoErrors();
        Assert.Equal(0, HeartsShown);
        Game.Frames(3);

        Assert.Equal([(false, false)], Ends);
    }

    /// <summary>
    /// Two hearts are spent beforehand, so the winning drop is made with one left. Running 3
    /// seconds on a 2 second timer then carries the countdown past its end, and Ends must still
    /// hold the win alone.
    /// </summary>
    [Fact]
    public void A_win_stays_a_win_when_the_last_heart_goes_or_the_countdown_runs_out_after_it()
    {
        Open([Row("Anna"), Row("cat")], timer: 2f);
        Board.UseHeart();
        Board.UseHeart();

        DragOnto("cat", "Anna");
        Game.Seconds(3f);

        Assert.Equal([(true, false)], Ends);
        Assert.Equal(["0"], [Screen.TextTimer!.Text]);
    }

    /// <summary>
    /// With no row below, the row one items have nothing to collect, so even a release at a bare
    /// screen point ends the board as won.
    /// </summary>
    [Fact]
    public void A_one_row_board_is_won_by_its_first_release()
    {
        Open([Row("Anna", "Bram")]);

        DragTo("Anna", new Vector2(5f, 5f));

        Assert.Equal([(true, false)], Ends);
    }

    /// <summary>
    /// The fraction of a second is dropped and the seconds get no leading zero: 66 seconds less 30
    /// frames is between 65 and 66 and shows 1:5. Under a minute the minutes part is left out.
    /// </summary>
    [Theory]
    [InlineData(240f, 1, "3:59")]
    [InlineData(66f, 30, "1:5")]
    [InlineData(61f, 60, "1:0")]
    [InlineData(60.5f, 36, "59")]
    public void The_countdown_shows_minutes_and_seconds_unpadded(float seconds, int frames, string shown)
    {
        Open([Row("Anna", "Bram"), Row("cat", "dog")], timer: seconds);
        // Open has already run one frame, so one fewer is run here to reach the row's total.
        Game.Frames(frames - 1);

        Assert.Equal(shown, Screen.TextTimer!.Text);
    }

    /// <summary>
    /// The frame run by Open plus 0.45 seconds stays inside the 0.5 second timer; another 0.1
    /// seconds crosses it. The text stops at 0 and shows no negative number.
    /// </summary>
    [Fact]
    public void The_countdown_ends_the_board_as_lost_below_zero()
    {
        Open([Row("Anna", "Bram"), Row("cat", "dog")], timer: 0.5f);

        Game.Seconds(0.45f);
        Assert.Empty(Ends);
        Game.Seconds(0.1f);

        Assert.Equal([(false, false)], Ends);
        Assert.Equal("0", Screen.TextTimer!.Text);
    }

    /// <summary>
    /// The claim must be set before the board is opened, because the switch takes its position from
    /// the mode on opening.
    /// </summary>
    [Fact]
    public void A_board_opens_with_the_claim_switch_showing_the_claim_carried_over()
    {
        Mode.Condition = false;

        OpenThreeRows();

        Assert.False(Screen.ToggleCondition!.IsOn);
    }
}
