using System.Collections;
using Engine;
using Game.App;

namespace Game.Duskfang;

/// <summary>
/// A round for a host to show instead of the start-up (the desktop's <c>--preview</c>): the card game's
/// managers placed as the start-up places them, a shipped level started as Play starts it, and a scripted hand
/// that taps the claim switch and the cards as a player would. "round" reveals a few cards of level 7, "board"
/// all but one of level 100 (the largest board);
/// "tutorial" deals level 1 and waits on its first step; "win" solves level 2 and "lose" loses level 3, each
/// left on its game-over screen.
/// </summary>
public static class RoundPreview
{
    private static readonly Dictionary<string, (int Level, Func<RoundPreviewHand, IEnumerator> Play)> Previews = new(StringComparer.OrdinalIgnoreCase)
    {
        ["round"] = (7, static hand => hand.RevealSome()),
        ["board"] = (100, static hand => hand.RevealAll(rightClaims: true, leaveOne: true)),
        ["tutorial"] = (1, static _ => Idle()),
        ["win"] = (2, static hand => hand.RevealAll(rightClaims: true)),
        ["lose"] = (3, static hand => hand.RevealAll(rightClaims: false)),
    };

    public static IEnumerable<string> Names => Previews.Keys;

    public static bool IsKnown(string name) => Previews.ContainsKey(name);

    /// <summary>Call after the app's scene is loaded; the round starts at once and the hand plays after the deal.</summary>
    public static void Open(string name)
    {
        var (level, play) = Previews[name];
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).Name = "AudioManager";
        var roots = GameModeContainer.Instance!;
        roots.InitGame();
        Scene.Instantiate(Resources.Load<SceneObject>(DuskfangGameModeContainerTemplate.Path), roots.Manager!.Transform);
        var saves = DuskfangSaveDataManager.Instance!;
        saves.LoadData();
        var hand = new SceneObject(nameof(RoundPreviewHand)).AddComponent<RoundPreviewHand>();
        saves.WhenGameModeReady(mode =>
        {
            mode.PlayLevel(level, false, false, null);
            hand.StartRoutine(play(hand));
        });
    }

    private static IEnumerator Idle()
    {
        yield break;
    }
}

/// <summary>The preview's player: it waits for the deal, then sets the claim and taps cards one after another.</summary>
public sealed class RoundPreviewHand : Behaviour
{
    private const float AfterDeal = DuskfangGameMode.DealDelaySeconds + 2f;
    private const float BetweenTaps = 0.6f;

    public IEnumerator RevealSome()
    {
        yield return new WaitSeconds(AfterDeal);
        var shown = ShownCards();
        foreach (var card in shown.Where(c => c.IsGoodCard()).Take(2).Append(shown.First(c => !c.IsGoodCard())))
        {
            yield return Reveal(card, claimDay: true);
        }
    }

    /// <summary>Reveals the shown cards in deal order; with one left, the round stays open on a full board.</summary>
    public IEnumerator RevealAll(bool rightClaims, bool leaveOne = false)
    {
        yield return new WaitSeconds(AfterDeal);
        var shown = ShownCards();
        foreach (var card in shown.Take(shown.Count - (leaveOne ? 1 : 0)))
        {
            yield return Reveal(card, claimDay: card.IsGoodCard() == rightClaims);
        }
    }

    private static List<Card> ShownCards() => [.. DuskfangGameMode.Instance!.Cards.Where(c => c.State == Card.CardState.Show)];

    private static IEnumerator Reveal(Card card, bool claimDay)
    {
        var menu = DuskfangGameMode.Instance!.MenuInGameDetectiveUI!;
        if (menu.ToggleCondition!.IsOn != claimDay)
        {
            menu.ToggleCondition.ClickToggle();
            menu.ClickButtonCondition();
        }

        card.OnClick();
        yield return new WaitSeconds(BetweenTaps);
    }
}
