namespace Engine;

/// <summary>One slot of a character on screen: the attachment it shows (if any) and its tint.</summary>
[Serializable]
public sealed class Slot
{
    [Serialized]
    private string _name = "";

    [Serialized]
    private string? _attachmentName;

    [Serialized]
    private Color _color = Color.White;

    public Slot()
    {
    }

    internal Slot(string name) => _name = name;

    public string Name => _name;

    /// <summary>The attachment shown, by name; none shows nothing.</summary>
    public string? AttachmentName
    {
        get => _attachmentName;
        internal set => _attachmentName = value;
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }
}

/// <summary>
/// A character drawn as layered sprites: each slot of its <see cref="SkeletonData"/>, back to front, shows one
/// attachment, tinted by the slot. Skins fill the slots; single attachments can be set or cleared. A skin,
/// slot or attachment name the art lacks is logged as an error and skipped, and the character stays as it was.
/// </summary>
public sealed class SkeletalCharacter : Behaviour, ICanvasDrawable
{
    [Serialized]
    private SkeletonData? _data;

    [Serialized]
    private List<Slot> _slots = [];

    [Serialized]
    private Color _color = Color.White;

    public SkeletonData? Data
    {
        get => _data;
        set
        {
            _data = value;
            _slots = value is null ? [] : [.. value.Slots.Select(static s => new Slot(s))];
            Skin = null;
        }
    }

    /// <summary>The skin set last; a clone keeps the attachments it put on but not this reference.</summary>
    public Skin? Skin { get; private set; }

    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>Tints the whole character.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Every slot shows the skin's attachment for it, and slots the skin leaves out show nothing.</summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var slot in _slots)
        {
            slot.AttachmentName = skin?.AttachmentFor(slot.Name);
        }
    }

    public void SetSkin(string skinName)
    {
        if (RequireData()?.FindSkin(skinName) is { } skin)
        {
            SetSkin(skin);
        }
    }

    /// <summary>The slot of that name; a missing one is logged as an error and gives none.</summary>
    public Slot? FindSlot(string name)
    {
        foreach (var slot in _slots)
        {
            if (slot.Name == name)
            {
                return slot;
            }
        }

        Log.Error($"The character '{SceneObject.Name}' ({_data?.Name ?? "no data"}) has no slot '{name}'.");
        return null;
    }

    /// <summary>Shows an attachment in a slot; an empty or missing name clears the slot.</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        if (string.IsNullOrEmpty(attachmentName))
        {
            ClearAttachment(slotName);
            return;
        }

        if (FindSlot(slotName) is not { } slot)
        {
            return;
        }

        if (_data?.FindAttachment(attachmentName) is null)
        {
            Log.Error($"The character '{SceneObject.Name}' ({_data?.Name ?? "no data"}) has no attachment '{attachmentName}'.");
            return;
        }

        slot.AttachmentName = attachmentName;
    }

    public void ClearAttachment(string slotName)
    {
        if (FindSlot(slotName) is { } slot)
        {
            slot.AttachmentName = null;
        }
    }

    public void Draw(DrawList list, in CanvasDrawContext context)
    {
        if (_data is null)
        {
            return;
        }

        var toScreen = Transform.LocalToWorld * context.WorldToScreen;
        foreach (var slot in _slots)
        {
            if (slot.AttachmentName is not { } name || _data.FindAttachment(name) is not { } attachment)
            {
                continue;
            }

            var tint = attachment.Color * slot.Color * _color;
            LocalQuad.Add(list, toScreen, attachment.Position, attachment.Size, attachment.Rotation, tint.WithAlpha(tint.A * context.Alpha), attachment.Sprite, SceneObject);
        }
    }

    private SkeletonData? RequireData()
    {
        if (_data is null)
        {
            Log.Error($"The character '{SceneObject.Name}' has no skeleton data.");
        }

        return _data;
    }
}
