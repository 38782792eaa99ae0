using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The icon in one slot of a board item: a portrait (or a number badge) with the item's name, laid out by the
/// slot's row and the board's layout mode, with block marks and the investigate button.
/// </summary>
public sealed class ObjectIcon : Behaviour
{
    /// <summary>Horizontal step between the slots in layout mode 1 and for the own slot of mode 2.</summary>
    public const float SlotStep = 130f;

    /// <summary>Where a row-1 item's later slots stand beside its own icon in layout mode 2.</summary>
    public const float RowOneSlotX = 150f;

    public SceneObject? Icon;

    public int Position;

    public int TypeObject;

    [Serialized]
    internal Label? _nameText;

    [Serialized]
    internal SceneObject? _nameContainer;

    [Serialized]
    internal SceneObject? _numberContainer;

    [Serialized]
    internal Image? _nameBG;

    [Serialized]
    internal SceneObject? _avatarContainer;

    [Serialized]
    internal SceneObject? _bg;

    [Serialized]
    internal SceneObject? _block;

    [Serialized]
    internal SceneObject? _blockAvatar;

    [Serialized]
    internal List<IconPosition> _iconPositions = [];

    public SceneObject? ButtonInvestigate;

    /// <summary>The icon sits in a slot of a later row.</summary>
    public bool IsSub;

    /// <summary>Read by nothing; the template's character sprites.</summary>
    public Sprite[] characters = [];

    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>Lays the icon out for its slot: index 1 for a filled slot, 0 for an empty one.</summary>
    public void ShowObject(int index, string name, int position, int row, bool showPerson)
    {
        if (index == 0)
        {
            Icon?.SetActive(false);
            _nameContainer?.SetActive(false);
        }

        Position = position;
        TypeObject = row;
        _nameText!.Text = name;
        var mode = DetectiveManager.Instance is { } manager ? manager.Mode : DetectiveManager.DefaultMode;
        if (mode == 1)
        {
            Rect.AnchoredPosition = new Vector2((position - row) * SlotStep, 0f);
        }
        else if (mode == 2 && position is >= 2 and <= 4)
        {
            LayOutLaterRowSlot(index, name, position, row, showPerson);
        }
        else if (mode == 2)
        {
            if (!showPerson)
            {
                _avatarContainer?.SetActive(false);
                _numberContainer?.SetActive(true);
            }

            Rect.AnchoredPosition = new Vector2((position - row) * SlotStep, 0f);
        }

        if (Icon?.GetComponent<AvatarUI>() is { } portrait)
        {
            portrait.Init(name);
        }
    }

    /// <summary>Shows or hides the block marks; a shown mark moves above the board, keeping its place on screen.</summary>
    public void ShowBlock(bool show)
    {
        _block?.SetActive(show);
        _blockAvatar?.SetActive(show);
        if (!_block.Exists())
        {
            return;
        }

        var above = DetectiveGameMode.Instance?.MenuInGameDetectiveUI?.Block;
        _block!.Transform.MoveUnder(show && above.Exists() ? above! : Transform);
    }

    public void HideBG() => _bg?.SetActive(false);

    /// <summary>A mark moved above the board is no longer a child of the icon, so it goes with the icon here.</summary>
    protected override void OnDestroy()
    {
        if (_block.Exists() && !_block!.Transform.IsChildOf(Transform))
        {
            Scene.Destroy(_block);
        }
    }

    private void LayOutLaterRowSlot(int index, string name, int position, int row, bool showPerson)
    {
        Rect.AnchoredPosition = row == 1 ? new Vector2(RowOneSlotX, 0f) : Vector2.Zero;
        _nameContainer?.SetActive(true);
        if (!showPerson)
        {
            _avatarContainer?.SetActive(false);
        }

        IsSub = true;
        var nameRect = (RectTransform?)_nameContainer?.Transform;
        if (position == 3)
        {
            nameRect!.AnchoredPosition = new Vector2(0f, -5f);
            HideBGWhenBare(index, showPerson);
        }
        else if (position == 2 && !showPerson)
        {
            nameRect!.AnchoredPosition = new Vector2(0f, 60f);
            HideBG();
        }
        else
        {
            HideBGWhenBare(index, showPerson);
        }

        if (position < _iconPositions.Count)
        {
            _nameBG!.Sprite = name.Length > 0 ? _iconPositions[position].OnAvatar : _iconPositions[position].OffAvatar;
        }
    }

    private void HideBGWhenBare(int index, bool showPerson)
    {
        if (index == 0 || !showPerson)
        {
            HideBG();
        }
    }
}
