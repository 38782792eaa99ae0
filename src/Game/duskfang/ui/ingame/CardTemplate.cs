using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The card as the board deals it: a soft shadow, the starry back (or a hole's empty slot over it), the shown face (portrait, name plate,
/// gender icon), the revealed face (sunlit villager or moonlit werewolf, with the clue on parchment), the
/// reveal burst, the position badge that every face keeps, and the marks: right, wrong, settled and caught.
/// </summary>
public static class CardTemplate
{
    public const string Path = "Duskfang/Card";

    /// <summary>How long the reveal burst plays; its first event shows the revealed face, its last ends the reveal.</summary>
    public const float RevealSeconds = 0.5f;

    // The reveal ends a little before the burst has faded, so that it never waits on the burst's last frame.
    private const float RevealDoneAt = 0.46f;

    private static readonly Color ClueInk = Theme.Colors.TextOnAccent;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(Path, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Root("Card").Size(CardArt.Width, CardArt.Height);
        root.Child("Shadow").Stretch(-CardArt.ShadowMargin).Image(Color.White, CardArt.Load(CardArt.Shadow)).Object.GetComponent<Image>()!.RaycastTarget = false;
        root.Add<EmptyGraphic>();
        var card = root.Add<Card>();
        card.spritesGenders = [CardArt.Load(CardArt.Male), CardArt.Load(CardArt.Female)];
        var button = root.Add<Button>();
        button.OnClick.AddListener(card.OnClick);

        card.objCardBack = Face(root, "Back", CardArt.Back);
        card.objHole = Face(root, "Hole", CardArt.Hole).Inactive();
        card.objCardShow = BuildShow(root, card);
        card.objCardReveal = BuildReveal(root, card);
        card.objRevealAnimation = BuildRevealAnimation(root, card);

        var badge = root.Child("PositionBadge").AnchorAt(0f, 1f).Size(84, 50).At(12, -12).Image(Color.White, CardArt.Load(CardArt.PositionBadge), ImageType.Sliced);
        card.TextPosition = badge.Child("Position").Stretch(4f).Label("A1", Theme.TypeSize.Caption, Theme.Colors.TextOnAccent).Object.GetComponent<Label>();

        card.objCorrect = Mark(root, "Correct", CardArt.Correct, 84);

        // The broken heart sits large over the revealed portrait, where the player's eye is and the clue stays
        // clear, not on a corner that a neighbour could cover.
        card.objLosingHeart = Mark(root, "LosingHeart", CardArt.LosingHeart, 120, 0.5f, 0.66f);
        var caught = root.Child("Catch").Size(250, 100).Image(Color.White, CardArt.Load(CardArt.CatchStamp));
        caught.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        caught.Child("Caught").Stretch().Label("CAUGHT", Theme.TypeSize.Large, Theme.Colors.Danger);
        card.ObjCatch = caught;
        return root;
    }

    private static SceneObject BuildShow(UINode root, Card card)
    {
        var show = Face(root, "Show", CardArt.Face);
        var portrait = PortraitTemplate.Build(show, "Portrait", 250f);
        UINode.Of(portrait.SceneObject).AnchorAt(0.5f, 1f).At(0, -30);
        card.characters.Add(portrait);
        card.TextName.Add(NamePlate(show, 256, 72, -140, Theme.TypeSize.Body));
        card.imgGenders.Add(GenderIcon(show, 62, -16, -16));
        return show;
    }

    private static SceneObject BuildReveal(UINode root, Card card)
    {
        var reveal = UINode.Of(UIObject.Create("Reveal", root.Transform)).Stretch();
        card.objGood.Add(Face(reveal, "VillagerLook", CardArt.Villager));
        card.objBad.Add(Face(reveal, "WerewolfLook", CardArt.Werewolf));
        card.objGood.Add(Banner(reveal, "VillagerBanner", CardArt.SunBanner, "Villager", Theme.Colors.TextOnAccent));
        card.objBad.Add(Banner(reveal, "WerewolfBanner", CardArt.MoonBanner, "Werewolf", Theme.Colors.Background));

        // Once revealed, the clue is what the player reads: the portrait steps back to give it half the card, so
        // that it stays readable on the smallest cards of the largest boards.
        var portrait = PortraitTemplate.Build(reveal, "Portrait", 120f);
        UINode.Of(portrait.SceneObject).AnchorAt(0.5f, 1f).At(0, -82);
        card.characters.Add(portrait);
        var ears = reveal.Child("WolfEars").AnchorAt(0.5f, 1f).Size(136, 54).At(0, -66).Image(Color.White, CardArt.Load(CardArt.WolfEars));
        card.objBad.Add(ears);
        card.TextName.Add(NamePlate(reveal, 200, 44, -20, Theme.TypeSize.Small));
        card.imgGenders.Add(GenderIcon(reveal, 44, -40, -88));

        var clue = reveal.Child("ClueText").AnchorAt(0.5f, 0f).Size(280, 162).At(0, 10).Image(Color.White, CardArt.Load(CardArt.CluePanel), ImageType.Sliced);
        var clueLabel = clue.Child("Clue").Stretch().Offsets(16f, 14f, 16f, 12f).Label("", 34, ClueInk).Object.GetComponent<Label>()!;
        clueLabel.WordWrap = true;
        card.TextClue = clueLabel;
        card.ObjClueText = clue;
        card.ObjClearRelationship = Mark(reveal, "ClearMark", CardArt.ClearMark, 64, 0.92f, 0.04f);
        return reveal;
    }

    private static SceneObject BuildRevealAnimation(UINode root, Card card)
    {
        var node = UINode.Of(UIObject.Create("RevealAnimation", root.Transform)).Stretch();
        var good = node.Child("SunBurst").Size(440, 440).Image(Color.White, CardArt.Load(CardArt.SunBurst));
        var bad = node.Child("MoonBurst").Size(440, 440).Image(Color.White, CardArt.Load(CardArt.MoonBurst));
        card.objGood.Add(good);
        card.objBad.Add(bad);
        node.Add<CardReveal>().Card = card;
        node.Add<Animator>().Controller = RevealController();
        return node;
    }

    private static AnimatorController RevealController()
    {
        var clip = new AnimationClip("Reveal", RevealSeconds)
            .AddEvent(0.02f, nameof(CardReveal.OnUpdateCardWhenFlip))
            .AddEvent(RevealDoneAt, nameof(CardReveal.OnAnimationDone));
        foreach (var burst in new[] { "SunBurst", "MoonBurst" })
        {
            clip.AnimateLocalScale(burst, (0f, new Vector3(0.3f)), (RevealSeconds, new Vector3(1.3f)))
                .Animate(burst, AnimatedProperty.ColorA, new Keyframe(0f, 1f), new Keyframe(RevealSeconds, 0f));
        }

        return new AnimatorController("CardReveal")
            .AddState("Reveal", clip)
            .AddState("Idle", null)
            .AddTransition("Reveal", "Idle", AnimatorCondition.ClipEnded);
    }

    private static UINode Face(UINode parent, string name, string sprite)
    {
        var face = parent.Child(name).Stretch().Image(Color.White, CardArt.Load(sprite));
        face.Object.GetComponent<Image>()!.RaycastTarget = false;
        return face;
    }

    private static SceneObject Banner(UINode parent, string name, string sprite, string text, Color ink)
    {
        var banner = parent.Child(name).AnchorAt(1f, 1f).Size(204, 56).At(-8, -16).Image(Color.White, CardArt.Load(sprite));
        // Clear of the sun or moon at the left and of the ribbon's notched tail at the right.
        banner.Child("Label").Stretch().Offsets(50, 2, 26, 2).Label(text, Theme.TypeSize.Caption, ink).Object.GetComponent<Label>()!.WordWrap = false;
        return banner;
    }

    private static Label NamePlate(UINode parent, float width, float height, float y, int size)
    {
        var plate = parent.Child("NamePlate").Size(width, height).At(0, y).Image(Color.White, CardArt.Load(CardArt.NamePlate), ImageType.Sliced);
        return plate.Child("Name").Stretch(6f).Label("", size, Theme.Colors.Text).Object.GetComponent<Label>()!;
    }

    private static Image GenderIcon(UINode parent, float size, float x, float y)
    {
        var icon = parent.Child("Gender").AnchorAt(1f, 1f).Size(size, size).At(x, y).Image(Color.White);
        var image = icon.Object.GetComponent<Image>()!;
        image.RaycastTarget = false;
        return image;
    }

    private static SceneObject Mark(UINode parent, string name, string sprite, float size, float anchorX = 1f, float anchorY = 1f)
    {
        var mark = parent.Child(name).Anchors(anchorX, anchorY, anchorX, anchorY).Size(size, size).At(0, 0).Image(Color.White, CardArt.Load(sprite));
        mark.Object.GetComponent<Image>()!.RaycastTarget = false;
        return mark.Inactive();
    }
}
