namespace Game.Detective;

/// <summary>How the board judged a drop of one item on another.</summary>
public enum DropVerdict
{
    /// <summary>Nothing hit, the item itself, or an item that refuses it: it slides back and nothing else happens.</summary>
    Refused,

    /// <summary>The two belong together and one absorbed the other.</summary>
    Joined,

    /// <summary>The two do not belong together and are now blocked with each other.</summary>
    Blocked,

    /// <summary>Multiple-choice form: a wrong claim, or a pair no "BLOCK" row names; nothing is recorded.</summary>
    Confused,
}

/// <summary>A short effect the screen plays on an item.</summary>
public readonly record struct BoardEffect(string Path, BoardItem At);

/// <summary>An icon that moves into the absorbing item's slot, and the record of the slot it takes the place of.</summary>
public readonly record struct IconMove(ObjectElement Moved, ObjectElement Replaced);

/// <summary>
/// Everything a drop (or an investigate click) changed, for the screen to show: the verdict, a lost heart, the join
/// with its icon moves, the effects, the block marks, the closing-up runs of the hint list and whether the board ended.
/// </summary>
public sealed class DropOutcome
{
    public const string StarEffect = "ToonEffects/BigStarFilled";
    public const string HeartBreakEffect = "ToonEffects/HeartBreak";
    public const string WarningEffect = "ToonEffects/WarningBolt";
    public const string ConfuseEffect = "ConfuseEffect";
    public const string BlockEffect = "BlockEffect";

    /// <summary>How long a block in plain form with the claim "not together" shows both items' marks.</summary>
    public const float BlockMarkSeconds = 1.5f;

    private readonly List<BoardEffect> _effects = [];
    private readonly List<IconMove> _iconMoves = [];

    internal DropOutcome(BoardItem? dragged, BoardItem? target)
    {
        Dragged = dragged;
        Target = target;
    }

    /// <summary>The item let go (or sent by the booster); none for a rule run outside a drop.</summary>
    public BoardItem? Dragged { get; }

    public BoardItem? Target { get; }

    public DropVerdict Verdict { get; internal set; }

    public bool HeartLost { get; internal set; }

    /// <summary>The item that took the other in; none unless joined.</summary>
    public BoardItem? Absorber { get; internal set; }

    /// <summary>The item that left the board; none unless joined.</summary>
    public BoardItem? Absorbed { get; internal set; }

    public IReadOnlyList<IconMove> IconMoves => _iconMoves;

    /// <summary>The dragged item goes back to where it stood (it stays on the board).</summary>
    public bool DraggedSlidesBack { get; internal set; }

    public IReadOnlyList<BoardEffect> Effects => _effects;

    /// <summary>Both items show their block marks for <see cref="BlockMarkSeconds"/>.</summary>
    public bool ShowsBlockMarks { get; internal set; }

    /// <summary>A tutorial step, when one is open, closes.</summary>
    public bool ClosesTutorialStep { get; internal set; }

    /// <summary>How many times the hint list's closing-up starts: once per join, once per item of a block.</summary>
    public int HintChecks { get; internal set; }

    public bool BlockMessageChanged { get; internal set; }

    /// <summary>Set when this drop ended the board: true for a win.</summary>
    public bool? Ended { get; internal set; }

    internal void AddEffect(string path, BoardItem at) => _effects.Add(new BoardEffect(path, at));

    internal void AddIconMove(ObjectElement moved, ObjectElement replaced) => _iconMoves.Add(new IconMove(moved, replaced));

    internal void EndedWith(bool? end) => Ended ??= end;
}
