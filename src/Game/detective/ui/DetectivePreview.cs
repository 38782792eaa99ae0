using System.Collections;
using System.Numerics;
using Engine;
using Game.App;

namespace Game.Detective;

/// <summary>
/// A detective board for a host to show instead of the start-up (the desktop's <c>--preview</c>): three rows of a
/// village case with portraits in the first, and a scripted hand. "detective" joins the mill into Ruby, then
/// claims "apart" and keeps James from the chapel, so that two seconds in a chain stands, both block marks show and
/// the hints are being crossed off; "dialogue" opens the case's dialogue over the board; "question" asks the
/// closing question with the icons of the objects it is about.
/// </summary>
public static class DetectivePreview
{
    private static readonly Dictionary<string, Func<DetectivePreviewHand, IEnumerator>> Previews = new(StringComparer.OrdinalIgnoreCase)
    {
        ["detective-board"] = static hand => hand.PlaySome(),
        ["dialogue"] = static hand => hand.Talk(),
        ["question"] = static hand => hand.Ask(),
    };

    public static IEnumerable<string> Names => Previews.Keys;

    public static bool IsKnown(string name) => Previews.ContainsKey(name);

    /// <summary>Call after the app's scene is loaded: the board opens at once and the hand starts playing.</summary>
    public static void Open(string name)
    {
        var managers = new SceneObject("Managers");
        managers.AddComponent<DetectiveSaveDataManager>().DetectiveSaveData.boosterDetective = 2;
        managers.AddComponent<AnimationManager>();
        var mode = new SceneObject("DetectiveGameMode").AddComponent<DetectiveGameMode>();
        mode.OpenBoard(Rows(), [], Hints(), personRow: 1, timer: 240f, guide: "Who was where on the night of the fire?");
        var hand = new SceneObject(nameof(DetectivePreviewHand)).AddComponent<DetectivePreviewHand>();
        hand.StartRoutine(Previews[name](hand));
    }

    private static List<DetectiveLevelElement> Rows() =>
    [
        Row("Ruby", "James", "Marry", "Otto", "Ivy"),
        Row("mill", "well", "forge", "bakery", "chapel"),
        Row("lantern", "key", "rope", "map", "bell"),
    ];

    private static List<DetectiveHintElement> Hints() =>
    [
        new() { hint = "Ruby was seen by the mill at dusk, shaking flour from her coat.", object1 = "Ruby", object2 = "mill" },
        new() { hint = "James never goes near the chapel.", condition = "false", objectNegative1 = "chapel" },
        new() { hint = "Whoever carried the lantern was not at the chapel.", object1 = "lantern", objectNegative1 = "chapel" },
        new() { hint = "The bell-ringer keeps the only key to the forge.", object1 = "key", object2 = "forge" },
    ];

    private static DetectiveLevelElement Row(params string[] names) => new()
    {
        object1 = names[0], object2 = names[1], object3 = names[2], object4 = names[3], object5 = names[4],
    };
}

/// <summary>The preview's player: it lets go of items over others as a drag would, and sets the claim through the switch.</summary>
public sealed class DetectivePreviewHand : Behaviour
{
    public IEnumerator PlaySome()
    {
        yield return new WaitSeconds(0.3f);
        Drop("mill", "Ruby");
        yield return new WaitSeconds(1.3f);
        Claim(together: false);
        Drop("chapel", "James");
    }

    public IEnumerator Talk()
    {
        yield return PlaySome();
        var dialog = AppManager.Instance!.Show<DialogUI>();
        dialog.ShowDialog(
        [
            "The old mill burned down last night, and the whole village saw the glow from the square.",
            "Five neighbours were out after dark. Find out where each one was, and what they carried.",
        ]);
        dialog.OnNext = () => Framework.UIManager.Instance!.ReleaseUI(dialog, true);
    }

    public IEnumerator Ask()
    {
        yield return PlaySome();
        var question = AppManager.Instance!.Show<QuestionUI>();
        question.ShowQuestion("Who started the fire at the mill?", ["Ruby, with her lantern", "James, looking for the key", "Nobody: the bell was struck by lightning"]);
        var manager = DetectiveManager.Instance!;
        string[] shown = ["lantern", "key", "bell"];
        for (var j = 0; j < shown.Length; j++)
        {
            var icon = manager.CharacterAvatars.First(a => a.NameCharacter == shown[j]).OwnIcon!.SceneObject;
            var copy = Scene.Instantiate(icon, question.AvatarTransform);
            ((RectTransform)copy.Transform).AnchoredPosition = new Vector2((180f * j) - 180f, 20f);
            copy.Transform.LocalScale = new Vector3(1.4f);
        }
    }

    private static void Drop(string dragged, string target)
    {
        var manager = DetectiveManager.Instance!;
        manager.Release(Avatar(manager, dragged), Avatar(manager, target));
    }

    private static CharacterAvatar Avatar(DetectiveManager manager, string name) => manager.CharacterAvatars.First(a => a.NameCharacter == name);

    private static void Claim(bool together)
    {
        var screen = DetectiveGameMode.Instance!.MenuInGameDetectiveUI!;
        if (screen.ToggleCondition!.IsOn != together)
        {
            screen.ToggleCondition.ClickToggle();
            screen.ClickButtonCondition();
        }
    }
}
