/*
 * Drives the dialogue, question and portrait screens of a booted app, without loading any story
 * table. Screens are opened through the app manager, given their content directly, and then worked
 * by simulated taps, with callbacks counted in local variables. The portrait tests build a
 * skeleton by hand and read which attachment each slot ends up with. Random looks are made
 * predictable by reseeding the app's generator and replaying the same draws beside it.
 */
using System.Numerics;
using Engine;
using Game.App;
using Game.Detective;
using Game.Framework;
using Harness;

namespace Game.Tests.Detective;

public sealed class StoryScreenTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private static T Show<T>() where T : UIController, IScreen => AppManager.Instance!.Show<T>();

    private static string Line(DialogUI dialog) => dialog._textDialog!.Text;

    /// <summary>
    /// The first child of the dialogue screen is the object that receives the tap.
    /// </summary>
    private void TapDialog(DialogUI dialog) => _game.Host.Player().Tap(dialog.SceneObject.Transform.GetChild(0).SceneObject);

    [Fact]
    public void A_dialogue_shows_its_first_line_at_once_a_line_per_tap_and_then_hands_back_on_every_tap()
    {
        var dialog = Show<DialogUI>();
        var handed = 0;
        dialog.ShowDialog(["The mill burned.", "Who was there?", "Ask around."]);
        dialog.OnNext = () => handed++;

        Assert.Equal("The mill burned.", Line(dialog));
        TapDialog(dialog);
        Assert.Equal("Who was there?", Line(dialog));
        TapDialog(dialog);
        Assert.Equal(("Ask around.", 0), (Line(dialog), handed));
        TapDialog(dialog);
        TapDialog(dialog);

        // Two taps bring up lines two and three, and the other two each call OnNext. The index
        // rests at 3, the line count, and the last line stays on show.
        Assert.Equal((2, 3, "Ask around."), (handed, dialog.IndexDialogue, Line(dialog)));
    }

    [Fact]
    public void A_dialogue_without_lines_shows_nothing_and_its_first_tap_hands_back()
    {
        var dialog = Show<DialogUI>();
        var handed = 0;
        dialog.ShowDialog([]);
        dialog.OnNext = () => handed++;

        TapDialog(dialog);

        // With no lines the index is already at the end, so the very first tap hands back.
        Assert.Equal((1, ""), (handed, Line(dialog)));
        _game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void The_talk_mode_pulls_the_camera_back_for_the_narrator_and_moves_it_to_the_speaker()
    {
        var rig = new SceneObject("CameraRig");
        var camera = new SceneObject("Camera", rig.Transform).AddComponent<Camera>();
        var controller = rig.AddComponent<CameraController>();
        controller.Camera = camera;
        // The controller moves the rig and not the camera itself, which is its child, so the
        // position is checked on the rig and the size on the camera.
        controller.CameraTransform = rig.Transform;
        var ruby = new SceneObject("Ruby");
        ruby.Transform.Position = new Vector3(3.5f, -2f, 0f);
        var dialog = Show<DialogUI>();

        dialog.ShowDialogAnimation(
            [new DialogueData { talk = "Night fell." }, new DialogueData { character = "Ruby", talk = "I saw a light." }],
            new Dictionary<string, HeroCharacter> { ["Ruby"] = new() { Character = ruby, Skin = 1 } });

        // A line without a character is the narrator's: no name is put before it, and the view
        // returns to the origin at size 4.
        Assert.Equal(("Night fell.", Vector3.Zero, 4f), (Line(dialog), rig.Transform.Position, camera.OrthographicSize));
        TapDialog(dialog);
        // Ruby stands at (3.5, -2), and the view settles 3 above her at (3.5, 1), closing in to
        // size 2.5.
        Assert.Equal(("Ruby : I saw a light.", new Vector3(3.5f, 1f, 0f), 2.5f), (Line(dialog), rig.Transform.Position, camera.OrthographicSize));
    }

    [Fact]
    public void A_question_fills_the_labels_it_has_answers_for_and_takes_the_first_answer_only()
    {
        var question = Show<QuestionUI>();
        // Two answers are given below for more than two labels, so this text shows that a label
        // without an answer is left as it was.
        question._textChooses[2].Text = "kept";
        var chosen = new List<int>();
        question.ShowQuestion("Who lit the fire?", ["Bram", "Cara"]);
        question.OnChoose = chosen.Add;
        var player = _game.Host.Player();

        // The label's parent is what takes the tap. The second tap, on another answer, must be
        // ignored, so only index 1 is reported.
        player.Tap(question._textChooses[1].Transform.Parent!.SceneObject);
        player.Tap(question._textChooses[0].Transform.Parent!.SceneObject);

        Assert.Equal("Who lit the fire?", question._textQuestion!.Text);
        Assert.Equal(["Bram", "Cara", "kept"], question._textChooses.Select(l => l.Text));
        Assert.Equal([1], chosen);
    }

    /// <summary>
    /// An expected -1 means that the drawn value stands. Ruby fixes only the model, James and Marry
    /// fix both values, and Anna fixes neither.
    /// </summary>
    [Theory]
    [InlineData("Ruby", 1, -1)]
    [InlineData("James", 8, 2)]
    [InlineData("Marry", 2, 1)]
    [InlineData("Anna", -1, -1)]
    public void A_portrait_is_dressed_by_name_after_two_draws_of_the_seeded_generator(string name, int model, int hair)
    {
        var portrait = new SceneObject("Portrait");
        var skeleton = portrait.AddComponent<SkeletalCharacter>();
        skeleton.Data = Resources.Load<SkeletonData>(DetectivePortraitArt.Path);
        var avatar = portrait.AddComponent<AvatarUI>();
        _game.Runtime.Random.Reseed(7);
        var replay = new RandomSource(7);
        // Repeats the draws in the order Init is expected to make them, model first and then hair,
        // as swapping them would give other numbers from the same seed.
        var (drawnModel, drawnHair) = (replay.Range(2, 9), replay.Range(0, 7));

        avatar.Init(name);

        Assert.Equal((model == -1 ? drawnModel : model, hair == -1 ? drawnHair : hair), AvatarUI.Look(name, drawnModel, drawnHair));
        Assert.Equal($"Hair/Hair{(model == -1 ? drawnModel : model)}", skeleton.Slots.Single(s => s.Name == "hair").AttachmentName);
        // If the next number of both generators agrees, Init took its two draws even for a name
        // whose look is fixed, so later random results do not depend on who is shown.
        Assert.Equal(replay.Range(0, 1000), _game.Runtime.Random.Range(0, 1000));
        Assert.Null(skeleton.Slots.Single(s => s.Name == "vu_khi").AttachmentName);
        // Only model 1 fills this slot, so the check covers both its presence there and its
        // absence elsewhere.
        Assert.Equal(model == 1, skeleton.Slots.Single(s => s.Name == "non").AttachmentName is not null);
        _game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void Every_model_wears_a_look_of_its_own()
    {
        var looks = new HashSet<string>();
        for (var model = 1; model <= DetectivePortraitArt.Models; model++)
        {
            var portrait = new SceneObject($"Portrait{model}");
            var skeleton = portrait.AddComponent<SkeletalCharacter>();
            skeleton.Data = Resources.Load<SkeletonData>(DetectivePortraitArt.Path);
            // All arguments but the model stay the same, so any difference between looks comes
            // from the model number.
            AppManager.Instance!.SetSkinUI(portrait, model, 0, 0, 1, 1);
            looks.Add(string.Join(",", skeleton.Slots.Select(s => s.AttachmentName)));
        }

        // The set drops repeats, so its size reaches the number of models only if no two share the
        // same list of attachments.
        Assert.Equal(DetectivePortraitArt.Models, looks.Count);
        _game.Logs.ExpectNoErrors();
    }
}
