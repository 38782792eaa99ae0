/*
 * Plays Duskfang cards through their turn, tap, hold, reveal mark and clue sweep on a simulated
 * clock, and checks what the player would see and hear. Each test deals a board from level rows
 * with Start, which leaves the cards still turning, or with Play, after which they accept taps.
 * Input then goes through Player and time through Game. Where timing matters, Watch samples the
 * card over a stretch of time, and its callback stores first moments, maxima or changed texts for
 * the assertions that follow.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;
using Harness;
using static Game.Tests.Duskfang.LevelRows;

namespace Game.Tests.Duskfang;

public sealed class CardTests : RoundFixture
{
    /// <summary>
    /// Seconds in one unit of the turn. The expected moments are multiples of it: 1.3 T is 0.26 s
    /// and 2.5 T is 0.5 s.
    /// </summary>
    private const float T = 0.2f;
    /// <summary>
    /// Slack in seconds, because a change is only seen at the first sample after it happens. The
    /// ranges for the turn therefore start at the exact moment and extend upwards only.
    /// </summary>
    private const float Tolerance = 0.015f;

    [Fact]
    public void A_flip_changes_the_face_at_1_3_T_and_ends_at_2_5_T()
    {
        Start(1, Row(1, 0, 0, good: true));
        var card = At("A1");
        float? faceChange = null;
        float? done = null;

        Watch(0.7f, t =>
        {
            // A sample that does not match assigns null and leaves the variable open; once a time
            // is stored, ??= no longer evaluates its right side, so the first match stays.
            faceChange ??= card.State == Card.CardState.Show ? t : null;
            done ??= card.CanClick ? t : null;
        });

        Assert.InRange(faceChange!.Value, 1.3f * T, (1.3f * T) + Tolerance);
        Assert.InRange(done!.Value, 2.5f * T, (2.5f * T) + Tolerance);
        Assert.True(card.objCardShow!.ActiveSelf);
        Assert.False(card.objCardBack!.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, card.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// Two turns follow each other without a tap: face up at 0.26 s, revealed at 0.78 s, clickable
    /// at 1.02 s. In both, the time from the change of face to the end is 1.2 T (2.5 - 1.3 and 5.1
    /// - 3.9).
    /// </summary>
    [Fact]
    public void An_open_card_turns_face_up_and_reveals_itself_without_a_claim_mark()
    {
        Start(1, Row(1, 0, 0, good: false, open: true, clue: "Trust no one."));
        var card = At("A1");
        float? shown = null;
        float? revealed = null;
        float? done = null;

        Watch(1.6f, t =>
        {
            shown ??= card.State == Card.CardState.Show ? t : null;
            revealed ??= card.State == Card.CardState.Reveal ? t : null;
            done ??= card.CanClick ? t : null;
        });

        Assert.InRange(shown!.Value, 1.3f * T, (1.3f * T) + Tolerance);
        // The second turn starts only after the first, so lateness can add up; the slack is three
        // times as wide, 0.045 s.
        Assert.InRange(revealed!.Value, 3.9f * T, (3.9f * T) + (3 * Tolerance));
        Assert.InRange(done!.Value, 5.1f * T, (5.1f * T) + (3 * Tolerance));
        Assert.True(card.objCardReveal!.ActiveSelf);
        Assert.True(card.ObjClueText!.ActiveSelf);
        Assert.False(card.objRevealAnimation!.ActiveSelf);
        // Nobody made a claim about this card, so neither the mark for a right one nor the lost
        // heart may show.
        Assert.False(card.objCorrect!.ActiveSelf);
        Assert.False(card.objLosingHeart!.ActiveSelf);
        Assert.Contains("CardFlip", Heard);
    }

    [Fact]
    public void A_tap_is_ignored_while_the_card_lies_face_down_and_while_it_turns()
    {
        Start(1, Row(1, 0, 0, good: true));
        var card = At("A1");

        Player.Tap(card.SceneObject);
        // 0.3 s lies between the change of face at 0.26 s and the end of the turn at 0.5 s, so the
        // next tap meets a card that is face up but not yet clickable.
        Game.Seconds(0.3f);
        Assert.Equal(Card.CardState.Show, card.State);
        Assert.False(card.CanClick);
        Player.Tap(card.SceneObject);
        // A full second gives a tap that was accepted by mistake time to show its effect before
        // the checks.
        Game.Seconds(1f);

        Assert.Equal(Card.CardState.Show, card.State);
        Assert.DoesNotContain("ClickButton", Heard);
        Assert.Equal(0, Mode.Round.RevealCards);
    }

    [Fact]
    public void A_tap_on_a_revealed_card_plays_the_sound_and_the_press_and_reaches_the_round_without_flipping()
    {
        Play(1, Row(1, 0, 0, good: true), Row(1, 1, 0, good: true));
        Reveal("A1", day: true);
        var card = At("A1");
        var taps = 0;
        // Set after Reveal, so the tap that revealed the card is not counted here.
        card.SetOnCardClicked(() => taps++);
        var rest = card.Transform.LocalScale.X;

        Player.Tap(card.SceneObject);
        Game.Frames(2);

        Assert.Equal(1, taps);
        // One sound comes from the tap inside Reveal and one from the tap above.
        Assert.Equal(2, Heard.Count(s => s == "ClickButton"));
        // Two frames after the tap the card is still pressed in, so its scale is compared with the
        // one read before the tap.
        Assert.True(card.Transform.LocalScale.X < 0.99f * rest);
        Assert.Equal(Card.CardState.Reveal, card.State);
        Assert.True(card.CanClick);
    }

    [Fact]
    public void A_wrong_claim_shakes_the_card_and_marks_the_lost_heart()
    {
        Play(1, Row(1, 0, 0, good: true), Row(1, 1, 0, good: true));
        var card = At("A1");
        // The card is good, so the claim false is the wrong one and costs a heart.
        Claim(false);
        Player.Tap(card.SceneObject);
        var turned = 0f;

        // Keeps the largest tilt to either side. Without Angle, a tilt of -1 degree read as 359
        // would pass the check for more than 3 degrees.
        Watch(1.6f, _ => turned = MathF.Max(turned, MathF.Abs(Angle(card.Transform.LocalEulerAngles.Z))));

        Assert.True(turned > 3f, $"turned {turned}");
        Assert.True(card.objLosingHeart!.ActiveSelf);
        Assert.Equal(0f, card.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void The_mark_follows_the_claim_the_card_was_revealed_under_even_when_it_is_tapped_again_under_another_before_its_burst_ends()
    {
        Play(1, Row(1, 0, 0, good: true), Row(1, 1, 0, good: true));
        var card = At("A1");
        Claim(true);
        Player.Tap(card.SceneObject);
        // The card can be clicked again before its mark appears; the second tap has to fall into
        // this gap.
        Game.Host.RunUntil(() => card.CanClick);
        Assert.False(card.objCorrect!.ActiveSelf);

        // For a good card this claim would be wrong. If the mark read the current claim instead of
        // the one at the reveal, the lost heart would show below.
        Claim(false);
        Player.Tap(card.SceneObject);
        Game.Seconds(RevealSeconds);

        Assert.True(card.objCorrect.ActiveSelf);
        Assert.False(card.objLosingHeart!.ActiveSelf);
        Assert.Equal(3, Round.HeartCount);
    }

    [Fact]
    public void A_press_reports_its_hold_once_after_half_a_second_and_its_release_once()
    {
        Play(1, Row(1, 0, 0, good: true));
        var card = At("A1");
        var reports = new List<(float, bool)>();
        card.SetOnCardHeld((held, holding) =>
        {
            Assert.Same(card, held);
            reports.Add((Time.TimeSinceStart, holding));
        });
        // Taken before the frame that handles the press, which is why the upper bound below allows
        // two steps beyond the threshold.
        var pressedAt = Time.TimeSinceStart;

        Player.Script.Down(0, Player.ScreenPointOf(card.SceneObject));
        Game.Frame();
        Game.Seconds(0.45f);
        Assert.Empty(reports);
        // Holds on far beyond the threshold, so a report repeated while the finger stays down
        // would show up in the list.
        Game.Seconds(1f);
        Player.Script.Up(0);
        Game.Frame();
        // One more frame after the release catches a release that is reported twice.
        Game.Frame();

        Assert.Equal([true, false], reports.Select(r => r.Item2));
        Assert.InRange(reports[0].Item1 - pressedAt, Card.HOLD_THRESHOLD, Card.HOLD_THRESHOLD + (2 * HeadlessHost.Step));
    }

    [Fact]
    public void A_short_press_reports_no_hold_and_a_press_on_a_turning_card_none_at_all()
    {
        Start(1, Row(1, 0, 0, good: true), Row(1, 1, 0, good: true));
        var turning = At("A1");
        var reports = 0;
        turning.SetOnCardHeld((_, _) => reports++);
        Game.Seconds(0.3f);
        // The press runs from about 0.3 s to 1.1 s while the turn ends at 0.5 s. The 0.6 s left
        // would exceed the threshold, so a press begun on a turning card must stay without a
        // report even after the card settles.
        Player.Hold(turning.SceneObject, 0.8f);
        Game.Seconds(1f);
        var settled = At("B1");
        settled.SetOnCardHeld((_, _) => reports++);

        // The card is at rest now, so only the length of 0.3 s, below the threshold of half a
        // second, keeps the hold from being reported.
        Player.Hold(settled.SceneObject, 0.3f);

        Assert.Equal(0, reports);
    }

    [Fact]
    public void Holding_a_revealed_card_shows_its_details_and_letting_go_hides_them()
    {
        // Level 1 starts the male names Bob, Cal, Dan, Eli at 1 mod 4 = 1, which gives this card
        // the name Cal.
        Play(1, Row(1, 0, 0, good: false, gender: Male, job: (int)DuskfangJob.FlightAttendant), Row(1, 1, 0, good: true));
        Reveal("A1", day: false);
        var detail = Screen.CardDetail!;

        Player.Script.Down(0, Player.ScreenPointOf(At("A1").SceneObject));
        Game.Seconds(0.6f);

        Assert.True(detail.Display!.ActiveSelf);
        Assert.Equal("Name: Cal\nGender: Male\nJob: Flight attendant\n", detail.TextInfo!.Text);
        Assert.Equal("A1", detail.TextPosition!.Text);
        Assert.True(detail.ObjGood!.ActiveSelf);
        Assert.False(detail.ObjBad!.ActiveSelf);
        // The detail view must wear the same sprites, layer by layer, as the portrait on the card.
        Assert.Equal(Sprites(At("A1").characters[0]), Sprites(detail.Character!));

        Player.Script.Up(0);
        Game.Frame();
        Assert.False(detail.Display.ActiveSelf);
        Assert.Equal("", detail.TextInfo.Text);
    }

    [Fact]
    public void Holding_a_card_that_is_not_revealed_shows_nothing()
    {
        Play(1, Row(1, 0, 0, good: true), Row(1, 1, 0, good: true));

        Player.Script.Down(0, Player.ScreenPointOf(At("A1").SceneObject));
        Game.Seconds(0.6f);

        Assert.False(Screen.CardDetail!.Display!.ActiveSelf);
        // Lets go only after the check, because the release hides the details and would mask a
        // view that had wrongly opened.
        Player.Script.Up(0);
        Game.Frame();
    }

    [Fact]
    public void The_clue_sweeps_blue_one_visible_character_per_step_after_two_seconds_and_turns_plain_again()
    {
        const string clue = "Hi <b>you</b>!";
        Play(1, Row(1, 0, 0, good: true, open: true, clue: clue));
        var label = At("A1").TextClue!;
        // Starts with the plain clue, so the list is never empty and seen[^1] below is valid from
        // the first sample.
        var seen = new List<string> { label.Text };
        var sweepColours = new HashSet<Color?>();

        Watch(4.5f, _ =>
        {
            if (label.Text != seen[^1])
            {
                seen.Add(label.Text);
                // The sweep grows from the first visible character, so glyph 0 is coloured in
                // every step and plain again at the end. The set therefore ends with just two
                // values.
                sweepColours.Add(label.Glyphs[0].Color);
            }
        });

        // The tag says "blue"; the card shows the theme's moon-blue ink, and the plain clue its own colour.
        Assert.Equal([Theme.Colors.NightInk, null], sweepColours);

        Assert.Equal(
        [
            clue,
            "<color=\"blue\">H</color>i <b>you</b>!",
            "<color=\"blue\">Hi</color> <b>you</b>!",
            "<color=\"blue\">Hi <b>y</color>ou</b>!",
            "<color=\"blue\">Hi <b>yo</color>u</b>!",
            "<color=\"blue\">Hi <b>you</color></b>!",
            "<color=\"blue\">Hi <b>you</b>!</color>",
            clue,
        ], seen);
    }

    [Fact]
    public void The_reveal_burst_faces_the_player_while_the_card_turns_and_keeps_its_strength_through_the_turn()
    {
        Play(1, Row(1, 0, 0, good: true, clue: "Ab"), Row(1, 1, 0, good: true));
        Claim(true);
        var card = At("A1");
        Player.Tap(card.SceneObject);
        var burst = (RectTransform)card.objRevealAnimation!.Transform.Find("SunBurst")!;
        var image = burst.SceneObject.GetComponent<Engine.Image>()!;
        var shapes = new List<float>();
        var faintWhileTurning = 0;

        Watch(0.8f, _ =>
        {
            // Samples without a visible burst are skipped, as they say nothing about its shape or
            // strength.
            if (!burst.SceneObject.ActiveInHierarchy)
            {
                return;
            }

            Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
            burst.GetWorldCorners(c);
            // Width over height on the screen, 1 for a square seen from the front. A burst that
            // turned with the card would narrow: at 60 degrees the ratio would be cos 60 = 0.5.
            shapes.Add((c[2].X - c[0].X) / (c[1].Y - c[0].Y));
            faintWhileTurning += MathF.Abs(card.Transform.LocalEulerAngles.Y) > 1f && image.Color.A < 0.99f ? 1 : 0;
        });

        // Assert.All passes on an empty list, so this makes sure that the burst was seen at all.
        Assert.NotEmpty(shapes);
        Assert.All(shapes, shape => Assert.InRange(shape, 0.99f, 1.01f));
        Assert.Equal(0, faintWhileTurning);
    }

    [Fact]
    public void The_sweep_waits_two_seconds_and_holds_the_whole_clue_two_more()
    {
        Play(1, Row(1, 0, 0, good: true, clue: "Ab"), Row(1, 1, 0, good: true));
        Claim(true);
        Player.Tap(At("A1").SceneObject);
        var label = At("A1").TextClue!;
        float? done = null;
        float? first = null;
        float? plain = null;

        Watch(5.2f, t =>
        {
            // IsRevealed is needed as well, because a card that is merely face up can be clicked
            // too.
            done ??= At("A1").CanClick && At("A1").IsRevealed ? t : null;
            first ??= label.Text.StartsWith('<') ? t : null;
            // The label also reads "Ab" before the sweep, so the plain text counts only once the
            // sweep has begun.
            plain ??= first is not null && label.Text == "Ab" ? t : null;
        });

        Assert.InRange(first!.Value - done!.Value, 2f, 2f + Tolerance);
        // "Ab" has two visible characters, hence two steps and then the two seconds of the whole
        // clue. Both ends are sampled, so the slack applies to both sides.
        Assert.InRange(plain!.Value - first.Value, 2f + (2 * ClueSweep.StepSeconds) - Tolerance, 2f + (2 * ClueSweep.StepSeconds) + Tolerance);
    }

    [Theory]
    [InlineData("   ")]
    [InlineData("<b> </b>")]
    public void A_clue_of_tags_and_blanks_is_never_recoloured(string clue)
    {
        Play(1, Row(1, 0, 0, good: true, open: true, clue: clue));
        var label = At("A1").TextClue!;

        // 4.5 s reaches well past the wait of two seconds, when a sweep would have started.
        Watch(4.5f, _ => Assert.Equal(clue, label.Text));
    }

    [Theory]
    [InlineData((int)DuskfangGender.Male, true, 0)]
    [InlineData((int)DuskfangGender.Female, true, 1)]
    [InlineData((int)DuskfangGender.None, false, -1)]
    [InlineData((int)DuskfangGender.Random, false, -1)]
    public void The_gender_icon_shows_for_male_and_female_only(int gender, bool shown, int sprite)
    {
        Play(1, Row(1, 0, 0, good: true, gender: gender));
        var card = At("A1");

        Assert.All(card.imgGenders, icon =>
        {
            Assert.Equal(shown, icon.SceneObject.ActiveSelf);
            // When no icon is expected, the first half is true and the sprite index -1 is never
            // used.
            Assert.True(!shown || icon.Sprite == card.spritesGenders[sprite]);
        });
    }

    [Fact]
    public void A_card_without_a_name_keeps_the_labels_of_the_template()
    {
        // With both lists empty there is no name to hand out, although the card has a gender.
        UseNames([], []);
        Play(1, Row(1, 0, 0, good: true, gender: Male));

        Assert.All(At("A1").TextName, l => Assert.Equal("", l.Text));
    }

    [Fact]
    public void The_revealed_face_wears_the_look_of_the_card_side()
    {
        Play(1, Row(1, 0, 0, good: true, open: true), Row(1, 1, 0, good: false, open: true));

        Assert.All(At("A1").objGood, o => Assert.True(o.ActiveSelf));
        Assert.All(At("A1").objBad, o => Assert.False(o.ActiveSelf));
        Assert.All(At("B1").objGood, o => Assert.False(o.ActiveSelf));
        Assert.All(At("B1").objBad, o => Assert.True(o.ActiveSelf));
    }

    [Fact]
    public void Every_portrait_of_a_card_shows_the_same_choices()
    {
        Play(1, Row(1, 0, 0, good: true, gender: Female, job: (int)DuskfangJob.Wizard, item: (int)DuskfangItem.Glass, color: (int)DuskfangColor.Violet, open: true));
        var card = At("A1");

        Assert.Equal(2, card.characters.Count);
        Assert.Equal(Sprites(card.characters[0]), Sprites(card.characters[1]));
        // Colour, gender, three job layers and item: the row sets every look, and Wizard fills all
        // three layers, so no sprite may be null.
        Assert.Equal(6, Sprites(card.characters[0]).Count(s => s is not null));
    }

    /// <summary>
    /// Folds an angle of 0 to 360 into a signed one: 355 becomes -5, while 180 stays 180.
    /// </summary>
    private static float Angle(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// The order is fixed and empty layers stay in as null, so two portraits compare equal only if
    /// each layer matches.
    /// </summary>
    private static Sprite?[] Sprites(Character c) =>
        [c.colorImage!.Sprite, c.genderImage!.Sprite, c.jobLayer1Image!.Sprite, c.jobLayer2Image!.Sprite, c.jobLayer3Image!.Sprite, c.itemImage!.Sprite];
}
