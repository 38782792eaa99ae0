using System.Collections;
using System.Numerics;
using Engine;
using Game.App;

namespace Game.Duskfang;

/// <summary>
/// The deal: the level's grid fitted into the board, one hidden card per cell made at once, then after a pause
/// one of three animations brings the cards to their cells and turns each face up as it lands.
/// </summary>
public sealed partial class DuskfangGameMode
{
    /// <summary>The pause between the cards being made and the animation that deals them.</summary>
    public const float DealDelaySeconds = 2f;

    /// <summary>The three ways the cards come onto the board.</summary>
    public enum DealAnimation
    {
        PopUp,
        FlyLeft,
        SpiralIn,
    }

    /// <summary>The animation a random draw in [0, 1] picks: each takes about a third of the draws.</summary>
    public static DealAnimation PickDealAnimation(float draw) =>
        draw < 0.33f ? DealAnimation.PopUp : draw < 0.66f ? DealAnimation.FlyLeft : DealAnimation.SpiralIn;

    /// <summary>The routine of one of the deal animations over a layout.</summary>
    public IEnumerator Animate(DealAnimation animation, OrderedDictionary<(int Column, int Row), CardLayoutInfo> layout) => animation switch
    {
        DealAnimation.PopUp => AnimateCardsPopUp(layout),
        DealAnimation.FlyLeft => AnimateCardsFlyLeft(layout),
        _ => AnimateCardsSpiralIn(layout),
    };

    /// <summary>The grid of the current level fitted into the in-game screen's board, in deal order.</summary>
    public OrderedDictionary<(int Column, int Row), CardLayoutInfo> CalculateCardLayout()
    {
        var menu = _menuInGameDuskfang!;
        var board = ((RectTransform)menu.Content!).Rect;
        var card = ((RectTransform)menu.CardTemplate!.Transform).Rect;
        return CardLayout.Calculate(_duskfangStoryLevelElements, new Vector2(board.Width, board.Height), new Vector2(card.Width, card.Height));
    }

    /// <summary>
    /// Makes every card of the level, hidden, and counts what the deal decides; waits; deals them with an
    /// animation drawn at random; then the first two levels show their tutorial step.
    /// </summary>
    public IEnumerator GenerateCardsWithAnimation()
    {
        var layout = CalculateCardLayout();
        Round.BeginDeal();
        _cards.Clear();
        var menu = _menuInGameDuskfang!;
        foreach (var cell in layout.Values)
        {
            var card = Scene.Instantiate(menu.CardTemplate!, menu.Content);
            var scale = new Vector3(cell.Scale, 1f);
            card.Transform.LocalScale = scale;
            card.UpdateCardInfo(cell.Position, cell.LevelElement, scale, menu.CharacterInfo!.GetDisplaySpriteIndexFromElement(cell.LevelElement));
            AddDealtCard(card);
            BindAnimators(card);
            card.SceneObject.SetActive(false);
        }

        UpdateBadCard();
        ReplaceClue();
        LayOutFaces();
        PrepareOpenCards();

        yield return new WaitSeconds(DealDelaySeconds);
        yield return StartRoutine(Animate(PickDealAnimation(Rng.Value), layout));

        if (_currentLevel is 1 or 2)
        {
            TutorialManager.Instance?.TriggerTutorial(_currentLevel);
        }
    }

    /// <summary>Column after column, each card grows from nothing with a tilt that rights itself, then turns face up.</summary>
    public IEnumerator AnimateCardsPopUp(OrderedDictionary<(int Column, int Row), CardLayoutInfo> layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        const float animationTime = 0.5f;
        const float columnDelay = 0.1f;
        _currentAnimationSequence.Kill();
        // Everything the deal needs is made in its first frame; the later frames only run it.
        var columns = CardsByColumn(layout).ConvertAll(column => column.ConvertAll(placed => new CardFlight(placed.Card, placed.Cell, animationTime / 2f)));
        var betweenColumns = new WaitSeconds(columnDelay);
        foreach (var column in columns)
        {
            foreach (var flight in column)
            {
                var card = flight.Card;
                Place(card, flight.Cell.Position, Vector3.Zero);
                var tilt = Rng.Range(-8f, 8f);
                _currentAnimationSequence = Tweens.Sequence()
                    .Append(card.Transform.TweenLocalScale(new Vector3(flight.Cell.Scale, 1f), animationTime).WithEase(Ease.OutBack))
                    .Join(card.Transform.TweenLocalRotation(new Vector3(0f, 0f, tilt), animationTime / 2f).WithEase(Ease.OutBack).OnComplete(flight.Untilt));
            }

            yield return betweenColumns;
        }

        yield return new WaitSeconds(animationTime);
    }

    /// <summary>Every card flies in from beyond the board's left edge, each after its own short delay.</summary>
    public IEnumerator AnimateCardsFlyLeft(OrderedDictionary<(int Column, int Row), CardLayoutInfo> layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        _currentAnimationSequence.Kill();
        var width = ((RectTransform)_menuInGameDuskfang!.Content!).Rect.Width;
        foreach (var (card, cell) in CardsByColumn(layout).SelectMany(column => column))
        {
            Place(card, new Vector2(-1.5f * width, cell.Position.Y), new Vector3(cell.Scale, 1f));
            var delay = Rng.Range(0f, 0.3f);
            _currentAnimationSequence = Tweens.Sequence()
                .AppendInterval(delay)
                .Append(Rect(card).TweenAnchoredPosition(cell.Position, 0.5f).WithEase(Ease.OutQuint).OnComplete(() => Land(card)));
        }

        yield return new WaitSeconds(0.8f);
    }

    /// <summary>The cards burst from the board's centre onto a circle, one after another, then fly to their cells.</summary>
    public IEnumerator AnimateCardsSpiralIn(OrderedDictionary<(int Column, int Row), CardLayoutInfo> layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        const float flightTime = 0.5f;
        const float radius = 200f;
        _currentAnimationSequence.Kill();
        for (var i = 0; i < _cards.Count; i++)
        {
            var card = _cards[i];
            if (!layout.TryGetValue(card.GetPosition(), out var cell))
            {
                continue;
            }

            var start = new Vector3(cell.Scale, 1f) * 0.3f;
            Place(card, Vector2.Zero, start);
            var angle = 30f * i * MathF.PI / 180f;
            var onCircle = radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var delay = 0.05f * i;
            var flight = new CardFlight(card, cell, flightTime / 2f);
            _currentAnimationSequence = Tweens.Sequence()
                .Append(card.Transform.TweenLocalScale(start * 1.5f, flightTime / 2f).WithEase(Ease.OutQuad).WithDelay(delay))
                .Join(Rect(card).TweenAnchoredPosition(onCircle, flightTime / 2f).WithEase(Ease.OutQuad).WithDelay(delay).OnComplete(flight.FlyToCell));
        }

        yield return new WaitSeconds((0.05f * _cards.Count) + flightTime);
    }

    // The cards of each column in layout order, each with its cell: the first card whose row sits in that cell.
    private List<List<(Card Card, CardLayoutInfo Cell)>> CardsByColumn(OrderedDictionary<(int Column, int Row), CardLayoutInfo> layout)
    {
        var columns = new List<List<(Card, CardLayoutInfo)>>();
        var byColumn = new Dictionary<int, List<(Card, CardLayoutInfo)>>();
        foreach (var ((column, row), cell) in layout)
        {
            var card = _cards.Find(c => c.LevelElement is { } e && e.x == column && e.y == row);
            if (card is null)
            {
                continue;
            }

            if (!byColumn.TryGetValue(column, out var cards))
            {
                cards = [];
                byColumn.Add(column, cards);
                columns.Add(cards);
            }

            cards.Add((card, cell));
        }

        return columns;
    }

    // The open cards reveal themselves mid-deal; their clue's sweep is made now, with everything else.
    private void PrepareOpenCards()
    {
        foreach (var card in _cards)
        {
            if (card.LevelElement is { open: true })
            {
                card.PrepareClueSweep();
            }
        }
    }

    // Bound and laid out now rather than when each face first shows, so turning the cards up mid-deal makes no
    // garbage. The faces are laid out once their clues are written, or each clue would be laid out again, and its
    // lists grown, the first time it is drawn.
    private static void BindAnimators(Card card)
    {
        foreach (var animator in card.SceneObject.GetComponentsInChildren<Animator>(true))
        {
            animator.PrepareBindings();
        }
    }

    private void LayOutFaces()
    {
        foreach (var card in _cards)
        {
            foreach (var label in card.SceneObject.GetComponentsInChildren<Label>(true))
            {
                label.ForceLayout();
            }
        }
    }

    private static void Place(Card card, Vector2 position, Vector3 scale)
    {
        card.SceneObject.SetActive(true);
        Rect(card).AnchoredPosition = position;
        card.Transform.LocalScale = scale;
    }

    // A card that reaches its cell is dealt: the deal sound, and it turns face up.
    private static void Land(Card card)
    {
        PlayDealSound();
        card.FlipCard();
    }

    private static void PlayDealSound() => AudioManager.Instance!.PlaySfxCardDeal();

    /// <summary>
    /// The second leg of one card's way onto the board, with its callbacks made when the deal begins, so the frames
    /// of the deal make no garbage as the cards arrive.
    /// </summary>
    private sealed class CardFlight
    {
        private readonly float _legSeconds;
        private readonly Action _land;

        public CardFlight(Card card, CardLayoutInfo cell, float legSeconds)
        {
            Card = card;
            Cell = cell;
            _legSeconds = legSeconds;
            _land = Landed;
            Untilt = Untilted;
            FlyToCell = FlownToCell;
        }

        public Card Card { get; }

        public CardLayoutInfo Cell { get; }

        /// <summary>The pop-up's tilt done: the deal sound, and the card turns upright before it lands.</summary>
        public Action Untilt { get; }

        /// <summary>The spiral's circle reached: on to the cell, growing, and landing there.</summary>
        public Action FlyToCell { get; }

        private void Untilted()
        {
            PlayDealSound();
            Card.Transform.TweenLocalRotation(Vector3.Zero, _legSeconds).WithEase(Ease.InOutQuad).OnComplete(_land);
        }

        private void FlownToCell()
        {
            Rect(Card).TweenAnchoredPosition(Cell.Position, _legSeconds).WithEase(Ease.OutQuad);
            Card.Transform.TweenLocalScale(Card.Transform.LocalScale * 2f, _legSeconds).WithEase(Ease.OutBack).OnComplete(_land);
        }

        private void Landed() => Land(Card);
    }

    private static RectTransform Rect(Card card) => (RectTransform)card.Transform;
}
