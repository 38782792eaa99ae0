using Engine;

namespace Game.Detective;

/// <summary>
/// The rules of one detective board, without a screen: its items in creation order, the hearts, the countdown,
/// the open Connect rows of the multiple-choice form, the hint list and how the board ended. Every drop is judged
/// here and comes back as a <see cref="DropOutcome"/> that the screen shows. A board ends once: the first end
/// counts and every later one changes nothing.
/// </summary>
public sealed partial class DetectiveBoard
{
    public const int StartHearts = 3;
    public const string ConnectCondition = "CONNECT";
    public const string BlockCondition = "BLOCK";

    private readonly List<BoardItem> _items = [];
    private readonly List<DetectiveConnectElement> _openRows = [];
    private readonly BlockMessage _blockMessage;

    /// <summary>
    /// Sets a board up from its category rows (row 1 first) and its Connect rows: one item per filled column,
    /// numbered by column; with Connect rows the board is played in multiple-choice form, where "CONNECT" rows
    /// give the items outside row 1 their numbers and "BLOCK" rows name the pairs that may be kept apart. A row
    /// naming an item the board lacks is logged and skipped.
    /// </summary>
    public DetectiveBoard(IReadOnlyList<DetectiveLevelElement> rows, IReadOnlyList<DetectiveConnectElement> connects, BlockMessage blockMessage)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(connects);
        _blockMessage = blockMessage ?? throw new ArgumentNullException(nameof(blockMessage));
        RowCount = rows.Count;
        for (var i = 0; i < rows.Count; i++)
        {
            for (var j = 0; j < DetectiveLevelElement.Columns; j++)
            {
                var name = DetectiveGameMode.GetName(rows[i], j);
                if (name.Length > 0)
                {
                    _items.Add(new BoardItem(name, rows.Count - i, i + 1, j + 1));
                }
            }
        }

        MultiChoose = connects.Count > 0;
        if (MultiChoose)
        {
            SetUpConnectRows(connects);
        }
    }

    public int RowCount { get; }

    /// <summary>Every item made for the board, row by row and column by column; absorbed items stay in it.</summary>
    public IReadOnlyList<BoardItem> Items => _items;

    public bool MultiChoose { get; }

    /// <summary>The Connect rows still open.</summary>
    public List<DetectiveConnectElement> detectiveConnectElements => _openRows;

    public List<DetectiveHint> Hints { get; set; } = [];

    public int Hearts { get; private set; } = StartHearts;

    public bool UseTimer { get; private set; }

    public float Timer { get; private set; }

    /// <summary>Set once the board has ended: true for a win.</summary>
    public bool? Ended { get; private set; }

    public bool IsOver => Ended.HasValue;

    public string BlockMessageText => _blockMessage.Text;

    /// <summary>Starts the countdown; a time of 0 or less leaves the board without one.</summary>
    public void StartCountdown(float seconds)
    {
        if (seconds > 0f)
        {
            Timer = seconds;
            UseTimer = true;
        }
    }

    /// <summary>
    /// One frame: the countdown runs down and ends the board as lost once it is below zero (zero itself is not
    /// the end), and hearts at zero or below end it as lost. Gives the end when this frame made it.
    /// </summary>
    public bool? Tick(float deltaTime)
    {
        bool? end = null;
        if (UseTimer)
        {
            Timer -= deltaTime;
            if (Timer < 0f)
            {
                UseTimer = false;
                end ??= End(false);
            }
        }

        if (Hearts <= 0)
        {
            end ??= End(false);
        }

        return end;
    }

    /// <summary>Ends the board; gives the result when this was its first end, none when it had ended already.</summary>
    public bool? End(bool win)
    {
        if (IsOver)
        {
            return null;
        }

        Ended = win;
        return win;
    }

    /// <summary>True when every item of row 1 is finished, also when there is none.</summary>
    public bool CheckFinished() => _items.TrueForAll(item => item.TypeObject != 1 || item.Finished);

    /// <summary>Wins the board when it is finished and has not ended.</summary>
    public bool? CheckWin() => CheckFinished() ? End(true) : null;

    /// <summary>The first item of the list with that name; none when there is no such item.</summary>
    public BoardItem? GetCharacterAvatar(string name) => _items.Find(item => item.NameCharacter == name);

    /// <summary>The first item of row 1 with the same item number, where the investigate booster sends an item.</summary>
    public BoardItem? GetInvestigateAvatar(BoardItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return _items.Find(a => a.TypeObject == 1 && a.IdObject == item.IdObject);
    }

    /// <summary>The items that refuse the given one: those whose block marks show while it is held.</summary>
    public IEnumerable<BoardItem> Refusers(BoardItem held) => _items.Where(x => x.IsShowBlock(held, true));

    /// <summary>
    /// Judges a drop of <paramref name="dragged"/> on <paramref name="target"/> (none: empty space) under the claim
    /// (true: they belong together), and ends with the win check that follows every release.
    /// </summary>
    public DropOutcome Drop(BoardItem dragged, BoardItem? target, bool condition)
    {
        ArgumentNullException.ThrowIfNull(dragged);
        var outcome = new DropOutcome(dragged, target);
        if (target is null || target == dragged || target.IsShowBlock(dragged, true))
        {
            outcome.Verdict = DropVerdict.Refused;
            outcome.DraggedSlidesBack = true;
        }
        else if (target.IdObject == dragged.IdObject)
        {
            JoinPair(outcome, dragged, target, condition);
        }
        else if (MultiChoose)
        {
            JudgeMultipleChoiceBlock(outcome, dragged, target, condition);
        }
        else
        {
            JudgePlainBlock(outcome, dragged, target, condition);
        }

        outcome.EndedWith(CheckWin());
        return outcome;
    }

    /// <summary>
    /// The investigate booster's join: the item goes into its partner of row 1 without a claim being judged; no
    /// heart is at stake. Without a partner nothing joins. The win check follows.
    /// </summary>
    public DropOutcome Investigate(BoardItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var partner = GetInvestigateAvatar(item);
        var outcome = new DropOutcome(item, partner);
        if (partner is not null)
        {
            outcome.Verdict = AddAvatar(outcome, partner, item) ? DropVerdict.Joined : DropVerdict.Refused;
            outcome.EndedWith(CheckWin());
        }

        return outcome;
    }

    private void JoinPair(DropOutcome outcome, BoardItem dragged, BoardItem target, bool condition)
    {
        outcome.Verdict = DropVerdict.Joined;
        if (!condition)
        {
            LoseHeart(outcome);
        }

        if (MultiChoose)
        {
            outcome.EndedWith(CheckRemoveDetectiveConnectElements(dragged.NameCharacter, target.NameCharacter));
        }

        if (dragged.NumberTypeOject < target.NumberTypeOject)
        {
            AddAvatar(outcome, target, dragged);
        }
        else
        {
            AddAvatar(outcome, dragged, target);
            outcome.DraggedSlidesBack = true;
        }

        if (MultiChoose)
        {
            outcome.EndedWith(CheckBlock(outcome));
        }

        outcome.AddEffect(DropOutcome.StarEffect, target);
        outcome.ClosesTutorialStep = true;
    }

    private void JudgeMultipleChoiceBlock(DropOutcome outcome, BoardItem dragged, BoardItem target, bool condition)
    {
        outcome.DraggedSlidesBack = true;
        var rowIndex = dragged.CanBlockAvatars.IndexOf(target);
        if (condition || rowIndex < 0)
        {
            outcome.Verdict = DropVerdict.Confused;
            LoseHeart(outcome);
            outcome.AddEffect(DropOutcome.ConfuseEffect, target);
            outcome.AddEffect(DropOutcome.ConfuseEffect, dragged);
            return;
        }

        outcome.Verdict = DropVerdict.Blocked;
        outcome.AddEffect(DropOutcome.BlockEffect, target);
        outcome.AddEffect(DropOutcome.BlockEffect, dragged);
        AddBlock(outcome, target, dragged);
        AddBlock(outcome, dragged, target);
        var row = dragged.ConnectCanBlockAvatars[rowIndex];
        if (row.require)
        {
            ShowBlockMessage(outcome, row.object1, row.object2);
        }

        _openRows.Remove(row);
        outcome.EndedWith(CheckEndMultiChoose());
    }

    private void JudgePlainBlock(DropOutcome outcome, BoardItem dragged, BoardItem target, bool condition)
    {
        outcome.Verdict = DropVerdict.Blocked;
        if (condition)
        {
            LoseHeart(outcome);
            outcome.AddEffect(DropOutcome.HeartBreakEffect, target);
        }
        else
        {
            outcome.AddEffect(DropOutcome.WarningEffect, target);
            outcome.ShowsBlockMarks = true;
        }

        AddBlock(outcome, target, dragged);
        AddBlock(outcome, dragged, target);
        outcome.DraggedSlidesBack = true;
        outcome.ClosesTutorialStep = true;
    }

    private void LoseHeart(DropOutcome outcome)
    {
        Hearts--;
        outcome.HeartLost = true;
    }

    /// <summary>
    /// The absorbing item takes the other's named slots into its slots of the same rows and the other into its
    /// links; the other leaves the board. Items of one row cannot join. The hints are checked on the absorber.
    /// </summary>
    private bool AddAvatar(DropOutcome outcome, BoardItem absorber, BoardItem absorbed)
    {
        if (absorber.NumberTypeOject == absorbed.NumberTypeOject)
        {
            return false;
        }

        var moved = false;
        foreach (var slot in absorbed.ObjectElements.Where(s => s.NameObject.Length > 0).ToList())
        {
            Log.Info($"{slot.NameObject}======{slot.Position}");
            for (var i = 0; i < absorber.ObjectElements.Count; i++)
            {
                var own = absorber.ObjectElements[i];
                Log.Info($"{own.Position} : {slot.Position}");
                if (own.Position == slot.Position)
                {
                    Log.Info("Add");
                    outcome.AddIconMove(slot, own);
                    absorber.ObjectElements[i] = slot;
                    moved = true;
                }
            }
        }

        if (moved)
        {
            absorber.TakeIntoLinks(absorbed);
        }

        absorbed.OnBoard = false;
        outcome.Absorber = absorber;
        outcome.Absorbed = absorbed;
        CheckRemoveHint(outcome, absorber);
        return true;
    }

    private void AddBlock(DropOutcome outcome, BoardItem item, BoardItem other)
    {
        item.BlockAvatars.Add(other);
        CheckRemoveHint(outcome, item);
    }
}
