using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The game-over screen. A win leaves the shrunken board visible above a sheet that rises from the bottom under
/// falling confetti, with Double Coin and New Game; a loss dims the board behind a card with More Chance and
/// New Game. Both New Game buttons call the same entry.
/// </summary>
public static class MenuGameOverTemplate
{
    /// <summary>Seconds of one loop of the confetti; each new loop plays the confetti sound.</summary>
    public const float ConfettiLoopSeconds = 3f;

    private const float SheetHeight = 700f;
    private const float CardWidth = 920f;
    private const float CardHeight = 790f;
    private const float EmblemSize = 190f;
    private const float ButtonWidth = 640f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<MenuGameOverUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<MenuGameOverUI>("MenuGameOver", out var screen);

        // Nothing on the board beneath may take a tap while the screen is up.
        root.Child("Blocker").Stretch().Image(Color.Clear);

        screen.Win = WinPanel(root, screen);
        screen.Lose = LosePanel(root, screen);
        return root;
    }

    private static SceneObject WinPanel(UINode root, MenuGameOverUI screen)
    {
        var win = root.Child("Win").Stretch();
        screen.ParticleConfetti = Confetti(win);

        var sheet = win.Child("Sheet").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, SheetHeight).At(0f, -40f).Panel(Theme.Panels.Popup);
        sheet.Add<Animator>().Controller = RiseController(SheetHeight);
        Emblem(sheet, InGameArt.Sun);
        Title(sheet, "Village saved!", Theme.Colors.Day, -100f);
        Subtitle(sheet, "Every werewolf is caught.", -205f);
        var doubleCoin = ScreenButton(sheet, "DoubleCoin", Theme.Buttons.Primary, "Double Coin", -300f, screen.ClickButtonDoubleCoin);
        screen.BtnDoubleCoin = doubleCoin;
        ScreenButton(sheet, "NewGame", Theme.Buttons.Secondary, "New Game", -470f, screen.ClickButtonNewGame);
        return win.Inactive();
    }

    private static SceneObject LosePanel(UINode root, MenuGameOverUI screen)
    {
        var lose = root.Child("Lose").Stretch();
        lose.Child("Scrim").Stretch().Image(Theme.Colors.Scrim);

        var card = lose.Child("Card").Size(CardWidth, CardHeight).Panel(Theme.Panels.Popup);
        card.Add<Animator>().Controller = PopController();
        Emblem(card, InGameArt.Moon);
        Title(card, "The wolves won tonight", Theme.Colors.Night, -110f);
        Subtitle(card, "Your hearts ran out.", -225f);
        ScreenButton(card, "MoreChance", Theme.Buttons.Primary, "More Chance", -360f, screen.ClickButtonMoreChance);
        ScreenButton(card, "NewGame", Theme.Buttons.Secondary, "New Game", -540f, screen.ClickButtonNewGame);
        return lose.Inactive();
    }

    // The sun or the moon, half over the panel's top edge.
    private static void Emblem(UINode panel, string sprite) =>
        panel.Child("Emblem").AnchorAt(0.5f, 1f).Size(EmblemSize, EmblemSize).At(0f, EmblemSize / 2f).Image(Color.White, InGameArt.Load(sprite)).Object.GetComponent<Image>()!.RaycastTarget = false;

    private static void Title(UINode parent, string text, Color color, float y) =>
        parent.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-80f, 110f).At(0f, y).Label(text, Theme.TypeSize.Heading, color);

    private static void Subtitle(UINode parent, string text, float y) =>
        parent.Child("Subtitle").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-80f, 70f).At(0f, y).Label(text, Theme.TypeSize.Body, Theme.Colors.TextMuted);

    private static Button ScreenButton(UINode parent, string name, ButtonStyle style, string text, float y, Action onClick)
    {
        parent.Button(name, style, text, out var button).AnchorAt(0.5f, 1f).Size(ButtonWidth, style.Height).At(0f, y);
        button.OnClick.AddListener(onClick);
        return button;
    }

    // Confetti falls from above the top edge across the whole width, in the game's warm and cool colours.
    private static ParticleSystem Confetti(UINode win)
    {
        var node = win.Child("Confetti").AnchorAt(0.5f, 1f).Size(0f, 0f).At(0f, 40f);
        var confetti = node.Add<ParticleSystem>();
        confetti.Duration = ConfettiLoopSeconds;
        confetti.Loop = true;
        confetti.EmissionRate = 40f;
        confetti.Bursts = [new ParticleBurst(0f, 60)];
        confetti.MaxParticles = 400;
        confetti.Lifetime = new FloatRange(3.5f, 5f);
        confetti.Speed = new FloatRange(120f, 420f);
        confetti.Direction = 270f;
        confetti.Spread = 35f;
        confetti.EmitterSize = new Vector2(Theme.ReferenceWidth, 0f);
        confetti.StartSize = new FloatRange(18f, 30f);
        confetti.Aspect = 0.55f;
        confetti.StartRotation = new FloatRange(0f, 360f);
        confetti.AngularVelocity = new FloatRange(-240f, 240f);
        confetti.Gravity = new Vector2(0f, -260f);
        confetti.Damping = 0.4f;
        confetti.StartColors = [Theme.Colors.Day, Theme.Colors.Accent, Theme.Colors.AccentLight, Theme.Colors.Night, Theme.Colors.Danger, Theme.Colors.Success];
        confetti.EndColor = Color.White.WithAlpha(0.7f);
        return confetti;
    }

    // The sheet rises from below the screen's edge and settles with a small overshoot.
    private static AnimatorController RiseController(float height)
    {
        var rise = new AnimationClip("Show", 0.45f)
            .Animate("", AnimatedProperty.AnchoredPositionY, new Keyframe(0f, -height, KeyInterpolation.Smooth), new Keyframe(0.35f, 10f, KeyInterpolation.Smooth), new Keyframe(0.45f, -40f));
        return new AnimatorController("GameOverSheet").AddState("Show", rise);
    }

    // The card pops from small to full size, a little past it and back.
    private static AnimatorController PopController()
    {
        var pop = new AnimationClip("Show", 0.3f)
            .AnimateLocalScale("", (0f, new Vector3(0.6f)), (0.2f, new Vector3(1.05f)), (0.3f, Vector3.One));
        return new AnimatorController("GameOverCard").AddState("Show", pop);
    }
}
