using System.Collections;
using System.Numerics;
using Engine;
using Game.App;

namespace Game.Duskfang;

/// <summary>
/// One card on the board. It lies face down (Back), is turned face up by the deal to show its character
/// (Show), and a tap reveals its side and clue (Reveal). It animates its own flips, reports taps and long
/// presses to the round, marks a reveal right or wrong as the round judged it, and sweeps a colour over its clue
/// once revealed. What a tap or a hold means is the round's business.
/// </summary>
public sealed partial class Card : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How long a press lasts, in seconds, before it counts as a hold.</summary>
    public const float HOLD_THRESHOLD = 0.5f;

    public enum CardState
    {
        Back = 0,
        Show = 1,
        Reveal = 2,
    }

    public Label? TextClue;
    public Label? TextPosition;
    public List<Label> TextName = [];
    public List<Character> characters = [];
    public SceneObject? objCardBack;

    /// <summary>Over the back of a hole in the board, so that it reads as an empty slot and not as a card to tap.</summary>
    public SceneObject? objHole;

    public SceneObject? objCardShow;
    public SceneObject? objCardReveal;

    /// <summary>Plays when shown and carries the <see cref="CardReveal"/> that passes its two events on.</summary>
    public SceneObject? objRevealAnimation;

    public List<SceneObject> objBad = [];
    public List<SceneObject> objGood = [];
    public List<Image> imgGenders = [];

    /// <summary>The gender icons: element 0 male, element 1 female.</summary>
    public List<Sprite> spritesGenders = [];

    [Serialized]
    private SceneObject? _objClueText;

    [Serialized]
    private SceneObject? _objClearRelationship;

    [Serialized]
    private SceneObject? _objCatch;

    public SceneObject? objLosingHeart;
    public SceneObject? objCorrect;

    private RectTransform? _rectTransform;
    private Vector3 _cardScale = Vector3.One;
    private DuskfangLevelElement? _levelElement;
    private CharacterDisplaySpriteIndex? _displaySpriteIndex;
    private Action? _onCardClicked;
    private Action<Card, bool>? _onCardHeld;
    private bool _canClick = true;
    private Tween _currentSequence;
    private Tween _highlightSequence;

    // The flip's steps as delegates made with the card, so a flip makes no garbage.
    private Action _turnBackSoon = null!;
    private Action _turnBack = null!;
    private Action _endFlip = null!;
    private Action _flipCard = null!;

    private (string Clue, string[] Steps)? _sweep;
    private WaitSeconds? _sweepHold;
    private WaitSeconds? _sweepStep;
    private float _holdStartTime;
    private bool _isHolding;
    private bool _hasTriggeredHold;
    private bool _isAutoReveal;
    private bool _claimRight;
    private bool _isClearRelationship;
    private string? _name;
    private CardState _cardState = CardState.Back;
    private Routine? _clueRoutine;

    /// <summary>The flip's unit of time, T: a flip lasts 2.5 T.</summary>
    [Serialized]
    private float _timeAnimation = 0.2f;

    /// <summary>Holder of the clue text, shown when a flip ends on the revealed face.</summary>
    public SceneObject? ObjClueText
    {
        get => _objClueText;
        set => _objClueText = value;
    }

    /// <summary>The mark of a card whose clue is settled.</summary>
    public SceneObject? ObjClearRelationship
    {
        get => _objClearRelationship;
        set => _objClearRelationship = value;
    }

    /// <summary>The caught mark of a werewolf at a won level.</summary>
    public SceneObject? ObjCatch
    {
        get => _objCatch;
        set => _objCatch = value;
    }

    public float TimeAnimation
    {
        get => _timeAnimation;
        set => _timeAnimation = value;
    }

    public DuskfangLevelElement? LevelElement => _levelElement;

    public CharacterDisplaySpriteIndex? DisplaySpriteIndex => _displaySpriteIndex;

    public CardState State => _cardState;

    /// <summary>The round the card was dealt into; its taps count only while the round has hearts left.</summary>
    public DuskfangRound? Round { get; set; }

    /// <summary>The card's rest scale, which every scale animation returns to.</summary>
    public Vector3 CardScale => _cardScale;

    /// <summary>False while a flip runs; taps and presses wait for it.</summary>
    public bool CanClick => _canClick;

    public bool IsRevealed => _cardState == CardState.Reveal;

    public bool IsOpen => _levelElement!.open || IsRevealed;

    /// <summary>Setting it shows the clear mark; clearing it leaves a shown mark where it is.</summary>
    public bool IsClearRelationship
    {
        get => _isClearRelationship;
        set
        {
            if (value)
            {
                SetActive(_objClearRelationship, true);
            }

            _isClearRelationship = value;
        }
    }

    public bool IsGoodCard() => _levelElement?.good == true;

    public bool IsEmptyCard() => _levelElement?.name == DuskfangLevelElement.EmptyName;

    /// <summary>The element's grid cell; (0, 0) without an element.</summary>
    public (int X, int Y) GetPosition() => _levelElement is { } e ? (e.x, e.y) : (0, 0);

    public void SetOnCardClicked(Action action) => _onCardClicked = action;

    public void SetOnCardHeld(Action<Card, bool> action) => _onCardHeld = action;

    /// <summary>Shows an element on the card at an anchored position, with its rest scale and portrait choices.</summary>
    public void UpdateCardInfo(Vector2 position, DuskfangLevelElement element, Vector3 scale, CharacterDisplaySpriteIndex spriteIndices)
    {
        ArgumentNullException.ThrowIfNull(element);
        _levelElement = element;
        SetText(TextClue, "");
        _rectTransform!.AnchoredPosition = position;
        _displaySpriteIndex = spriteIndices;
        _cardScale = scale;
        _name = element.calculateName;

        SetText(TextPosition, PositionName.Of(element.x, element.y));
        SetActive(objHole, IsEmptyCard());
        SetAll(objBad, !element.good);
        SetAll(objGood, element.good);
        foreach (var icon in imgGenders)
        {
            ShowGender(icon, element.gender);
        }

        foreach (var character in characters)
        {
            character.SetCharacterWithIndices(element, spriteIndices);
        }

        if (!string.IsNullOrEmpty(element.calculateName))
        {
            foreach (var label in TextName)
            {
                label.Text = _name;
            }
        }
    }

    public void ReplaceClue() =>
        SetText(TextClue, string.IsNullOrEmpty(_levelElement?.clue) ? "" : DuskfangGameMode.Instance!.ReplaceNamePlaceholders(_levelElement.clue));

    /// <summary>The tap: ignored without hearts, mid-flip and face down; otherwise flips a shown card and tells the round.</summary>
    public void OnClick()
    {
        if (Round is not { HasHeartsLeft: true } || !_canClick || _cardState == CardState.Back)
        {
            return;
        }

        AudioManager.Instance?.PlaySfxTapButton();
        HighlightCard();
        FlipCard();
        _onCardClicked?.Invoke();
        TutorialManager.Instance?.NextTutorial();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_canClick || _cardState == CardState.Back)
        {
            return;
        }

        _holdStartTime = Time.TimeSinceStart;
        _isHolding = true;
        _hasTriggeredHold = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_hasTriggeredHold)
        {
            _onCardHeld?.Invoke(this, false);
        }

        _isHolding = false;
        _hasTriggeredHold = false;
    }

    /// <summary>The press: a quick dip in scale and back. The round also plays it on the cards a clue links to.</summary>
    public void HighlightCard()
    {
        _highlightSequence.Kill();
        _highlightSequence = Tweens.Sequence()
            .Append(Transform.TweenLocalScale(_cardScale * 0.9f, 0.1f).WithEase(Ease.OutQuad))
            .Append(Transform.TweenLocalScale(_cardScale, 0.1f).WithEase(Ease.InQuad));
    }

    /// <summary>Shows the caught mark on a werewolf and hides it on a villager.</summary>
    public void CatchCard() => SetActive(_objCatch, _levelElement is null || !_levelElement.good);

    public void ShowLosingHeart() => SetActive(objLosingHeart, true);

    public void ShowCorrect() => SetActive(objCorrect, true);

    public void ShowRevealCard() => SetActive(objCardReveal, true);

    /// <summary>
    /// Turns the card one step, Back to Show or Show to Reveal: a half turn to edge-on, the face change, and the
    /// turn back with a bounce, 2.5 T in all. An open card that comes face up flips on by itself.
    /// </summary>
    public void FlipCard()
    {
        if (_cardState == CardState.Reveal || IsEmptyCard())
        {
            return;
        }

        var t = _timeAnimation;
        _currentSequence.Kill();
        _canClick = false;

        // Drawn over its neighbours, so that the lift of the flip reads as a lift and the marks it ends with stay in sight.
        Transform.SetAsLastSibling();
        _currentSequence = Tweens.Sequence()
            .Append(Transform.TweenLocalRotation(new Vector3(0f, 90f, 0f), 1.2f * t).WithEase(Ease.InOutQuad))
            .Join(Transform.TweenLocalScale(_cardScale * 1.1f, 1.2f * t).WithEase(Ease.InOutQuad))
            .OnComplete(_turnBackSoon);
    }

    /// <summary>The face change in the middle of a flip.</summary>
    public void UpdateWhenFlip()
    {
        switch (_cardState)
        {
            case CardState.Back:
                SetActive(objCardBack, false);
                SetActive(objCardShow, true);
                _cardState = CardState.Show;
                break;
            case CardState.Show:
                // The revealed face takes the shown one's place at once; the reveal animation's first event shows
                // it again, so no frame but the edge-on one shows the card without a face.
                SetActive(objCardShow, false);
                ShowRevealCard();
                SetActive(objRevealAnimation, true);
                _cardState = CardState.Reveal;
                break;
            default:
                SetActive(objCardReveal, false);
                break;
        }
    }

    /// <summary>The round's judgement of the claim this card was revealed under, shown when its reveal ends.</summary>
    public void TakeVerdict(bool claimRight) => _claimRight = claimRight;

    /// <summary>The end of the reveal animation: a tapped card shows whether the claim was right.</summary>
    public void OnRevealAnimationDone()
    {
        SetActive(objRevealAnimation, false);
        if (_isAutoReveal)
        {
            return;
        }

        if (_claimRight)
        {
            ShowCorrect();
        }
        else
        {
            ShakeCardAnimation();
            ShowLosingHeart();
        }
    }

    /// <summary>Makes the texts of the clue's colour sweep now, for a card that will sweep while nothing else should allocate.</summary>
    public void PrepareClueSweep()
    {
        if (TextClue.Exists() && !string.IsNullOrEmpty(TextClue.Text))
        {
            SweepSteps(TextClue.Text);
        }
    }

    /// <summary>Starts the colour sweep over the clue anew.</summary>
    public void OnClueAnimation()
    {
        StopRoutine(_clueRoutine);
        _clueRoutine = StartRoutine(SweepClue());
    }

    protected override void Awake()
    {
        _rectTransform = Transform as RectTransform;
        (_turnBackSoon, _turnBack, _endFlip, _flipCard) = (TurnBackSoon, TurnBack, EndFlip, FlipCard);
        SetActive(objCardBack, true);
        SetActive(objCardShow, false);
        SetActive(objCardReveal, false);
        SetActive(objRevealAnimation, false);
        SetActive(_objClueText, false);
        SetActive(_objCatch, false);
        _isClearRelationship = false;
        foreach (var icon in imgGenders)
        {
            icon.SceneObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (_isHolding && !_hasTriggeredHold && Time.TimeSinceStart - _holdStartTime >= HOLD_THRESHOLD)
        {
            _hasTriggeredHold = true;
            _onCardHeld?.Invoke(this, true);
        }
    }

    protected override void OnDestroy() => _currentSequence.Kill();

    private static void SetText(Label? label, string text)
    {
        if (label.Exists())
        {
            label.Text = text;
        }
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.Exists())
        {
            obj.SetActive(active);
        }
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (var obj in objects)
        {
            obj.SetActive(active);
        }
    }

    private void ShowGender(Image icon, DuskfangGender gender)
    {
        var index = gender switch
        {
            DuskfangGender.Male => 0,
            DuskfangGender.Female => 1,
            _ => -1,
        };
        icon.SceneObject.SetActive(index >= 0);
        if (index >= 0)
        {
            icon.Sprite = spritesGenders[index];
        }
    }

    private void TurnBackSoon() => Tweens.DelayedCall(0.1f * _timeAnimation, _turnBack, unscaled: true);

    // The second half of a flip, 1.3 T after it began: the new face, then back to flat with a bounce.
    private void TurnBack()
    {
        var t = _timeAnimation;
        UpdateWhenFlip();
        Tweens.Sequence()
            .Append(Transform.TweenLocalRotation(Vector3.Zero, 0.8f * t).WithEase(Ease.InOutQuad))
            .Join(Transform.TweenLocalScale(_cardScale * 1.2f, 0.8f * t).WithEase(Ease.InOutQuad))
            .Append(Transform.TweenLocalScale(_cardScale, 0.4f * t).WithEase(Ease.OutBounce))
            .OnComplete(_endFlip);
    }

    private void EndFlip()
    {
        if (_levelElement is { open: true } && _cardState == CardState.Show)
        {
            _isAutoReveal = true;
            Tweens.DelayedCall(0.1f * _timeAnimation, _flipCard, unscaled: true);
            return;
        }

        OnFlipAnimationDone();
    }

    private void OnFlipAnimationDone()
    {
        _canClick = true;
        if (_cardState != CardState.Reveal)
        {
            return;
        }

        SetActive(_objClueText, true);
        AudioManager.Instance?.PlaySfxCardFlip();
        OnClueAnimation();
    }

    private void ShakeCardAnimation()
    {
        _currentSequence.Kill();
        _currentSequence = Tweens.Sequence()
            .Append(Transform.TweenLocalScale(_cardScale * 1.1f, 0.1f).WithEase(Ease.OutQuad))
            .Append(Transform.TweenLocalScale(_cardScale, 0.1f).WithEase(Ease.InQuad))
            .Append(Transform.TweenPunchRotation(new Vector3(0f, 0f, 15f), 0.5f, 10f, 90f));
    }

    private IEnumerator SweepClue()
    {
        if (!TextClue.Exists() || string.IsNullOrEmpty(TextClue.Text))
        {
            _clueRoutine = null;
            yield break;
        }

        var original = TextClue.Text;
        var steps = SweepSteps(original);
        yield return _sweepHold ??= new WaitSeconds(ClueSweep.HoldSeconds);
        foreach (var step in steps)
        {
            TextClue.Text = step;
            yield return _sweepStep ??= new WaitSeconds(ClueSweep.StepSeconds);
        }

        if (steps.Length > 0)
        {
            yield return _sweepHold;
            TextClue.Text = original;
        }

        _clueRoutine = null;
    }

    // The texts made ahead for this clue, or made now for a clue that changed since.
    private string[] SweepSteps(string original)
    {
        if (_sweep is not { } prepared || prepared.Clue != original)
        {
            _sweep = prepared = (original, ClueSweep.Steps(original));
        }

        return prepared.Steps;
    }
}
