using System.Collections;
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// A draggable item on the detective board: its own icon, one slot per later row and the drop target it offers.
/// What it is and which chain it belongs to is its <see cref="BoardItem"/>; the avatar shows it.
/// </summary>
public sealed partial class CharacterAvatar : Behaviour
{
    /// <summary>The slot container where the investigate button waits while it is shown.</summary>
    public const int InvestigateContainer = 5;

    /// <summary>Parent of the own icon.</summary>
    public Transform? Content;

    /// <summary>Slot containers by row number (entries 1 to 4); entry 5 parks the investigate button.</summary>
    public Transform?[] Contents = new Transform?[InvestigateContainer + 1];

    public BoxCollider? BoxCollider;

    public RectTransform? RectTransform;

    /// <summary>Read by nothing.</summary>
    public string[] Correct = new string[4];

    [Serialized]
    private Vector2 _orginPosition;

    [Serialized]
    private bool _showInvestigate;

    /// <summary>The item shown; every avatar of a board gets one when it is set up.</summary>
    public BoardItem Item { get; set; } = new("", 1, 1, 0);

    public string NameCharacter => Item.NameCharacter;

    public int NumberTypeOject => Item.NumberTypeOject;

    public int IdObject => Item.IdObject;

    public int TypeObject => Item.TypeObject;

    public List<ObjectElement> ObjectElements => Item.ObjectElements;

    public bool Finished => Item.Finished;

    public Vector2 OrginPosition => _orginPosition;

    /// <summary>Whether the investigate button is shown.</summary>
    public bool ShowsInvestigate => _showInvestigate;

    /// <summary>The own icon, the one in the first slot.</summary>
    public ObjectIcon? OwnIcon => ObjectElements[0].DisplayObject?.GetComponent<ObjectIcon>();

    /// <summary>Sets the avatar up for its item: the own icon, an empty icon per later slot, and the drop target sized by row.</summary>
    public void InitAvatar(BoardItem item, Vector2 origin, bool showPerson)
    {
        Item = item ?? throw new ArgumentNullException(nameof(item));
        _orginPosition = origin;
        var mode = DetectiveGameMode.Instance!;
        foreach (var slot in item.ObjectElements)
        {
            var own = slot.Position == item.TypeObject;
            slot.DisplayObject = mode.CreateIcon(own ? 1 : 0, own ? Content! : Contents[slot.Position]!, slot.NameObject, slot.Position, item.TypeObject, own && showPerson);
        }

        SizeCollider(item.TypeObject);
        if (OwnIcon?.ButtonInvestigate?.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(ClickInvestigate);
        }
    }

    /// <summary>Slides back to where it stood, in 0.1 s.</summary>
    public void ReturnOrgin() => AnimationManager.Instance!.MoveTo(RectTransform!, _orginPosition, ReturnSeconds);

    public const float ReturnSeconds = 0.1f;

    /// <summary>Shows or hides the own icon's investigate button; a shown one waits above the slots.</summary>
    public void ToggleInvestigate(bool show)
    {
        _showInvestigate = show;
        if (OwnIcon is not { ButtonInvestigate: { } button } icon)
        {
            return;
        }

        button.SetActive(show);
        button.Transform.MoveUnder(show ? Contents[InvestigateContainer]! : icon.Transform);
    }

    /// <summary>The investigate button's click: spends a booster and sends this item to its partner in row 1.</summary>
    public void ClickInvestigate() => DetectiveManager.Instance!.InvestigateWith(this);

    /// <summary>Shows (false) or clears (true) the block marks of every icon this item's slots still have.</summary>
    public void CheckShowBlock(bool clearBlock)
    {
        foreach (var slot in ObjectElements)
        {
            if (slot.DisplayObject.Exists() && slot.DisplayObject!.GetComponent<ObjectIcon>() is { } icon)
            {
                icon.ShowBlock(!clearBlock);
            }
        }
    }

    /// <summary>Shows the block marks for a while, from 0.1 s on, after the release has cleared the board's marks.</summary>
    public void ShowBlockInDuration(float time) => StartRoutine(loopShowBlockInDuration(time));

    /// <summary>Moves the absorbed item's icons into this avatar's slot containers, where the slot icons they replace stood.</summary>
    internal void TakeIcons(IReadOnlyList<IconMove> moves)
    {
        foreach (var move in moves)
        {
            var icon = move.Moved.DisplayObject;
            var replaced = move.Replaced.DisplayObject;
            if (icon.Exists())
            {
                var rect = (RectTransform)icon!.Transform;
                rect.SetParent(Contents[move.Moved.Position], worldPositionStays: false);
                rect.LocalPosition = replaced.Exists() ? replaced!.Transform.LocalPosition : Vector3.Zero;
                if (icon.GetComponent<ObjectIcon>() is { IsSub: true } sub)
                {
                    sub.HideBG();
                }
            }

            Scene.Destroy(replaced);
        }
    }

    private IEnumerator loopShowBlockInDuration(float time)
    {
        yield return Yielders.Get(0.1f);
        CheckShowBlock(false);
        yield return Yielders.Get(time);
        CheckShowBlock(true);
    }

    private void SizeCollider(int row)
    {
        (Vector3 Centre, Vector3 Size)? box = row switch
        {
            1 => (new Vector3(75f, 0f, 0f), new Vector3(300f, 200f, 0f)),
            2 => (Vector3.Zero, new Vector3(150f, 200f, 0f)),
            3 => (new Vector3(0f, -40f, 0f), new Vector3(150f, 150f, 0f)),
            4 => (new Vector3(0f, -75f, 0f), new Vector3(150f, 100f, 0f)),
            _ => null,
        };
        if (box is { } b && BoxCollider is { } collider)
        {
            collider.Center = b.Centre;
            collider.Size = b.Size;
        }
    }
}
