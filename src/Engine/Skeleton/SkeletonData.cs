using System.Numerics;

namespace Engine;

/// <summary>A picture a slot can show: a sprite placed in the character's space (y up, around its origin).</summary>
/// <param name="Rotation">Degrees, counter-clockwise.</param>
public sealed record Attachment(string Name, Sprite? Sprite, Vector2 Position, Vector2 Size, float Rotation = 0f)
{
    public Color Color { get; init; } = Color.White;
}

/// <summary>
/// A set of attachments by slot: a part of a look ("Hair/Hair2") or a whole look combined from parts. Adding
/// a skin copies its attachments, the added ones winning where both fill the same slot.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<string, string> _attachments = new(StringComparer.Ordinal);
    private readonly List<string> _slotOrder = [];

    public Skin(string name) => Name = name;

    public string Name { get; }

    /// <summary>Slot name and attachment name, in the order the slots were first filled.</summary>
    public IEnumerable<(string Slot, string Attachment)> Attachments => _slotOrder.Select(s => (s, _attachments[s]));

    public string? AttachmentFor(string slot) => _attachments.GetValueOrDefault(slot);

    public Skin SetAttachment(string slot, string attachment)
    {
        ArgumentException.ThrowIfNullOrEmpty(slot);
        ArgumentException.ThrowIfNullOrEmpty(attachment);
        if (_attachments.TryAdd(slot, attachment))
        {
            _slotOrder.Add(slot);
        }
        else
        {
            _attachments[slot] = attachment;
        }

        return this;
    }

    /// <summary>Copies another skin's attachments in; none (a skin that was not found) adds nothing.</summary>
    public Skin AddSkin(Skin? other)
    {
        if (other is null)
        {
            return this;
        }

        foreach (var (slot, attachment) in other.Attachments)
        {
            SetAttachment(slot, attachment);
        }

        return this;
    }

    public override string ToString() => Name;
}

/// <summary>
/// A skeletal character's art: its slots in draw order (back to front), the attachments the slots can show
/// and the named skins that fill them. Authored in code; authoring mistakes throw at once.
/// </summary>
public sealed class SkeletonData : Asset
{
    private readonly List<string> _slots = [];
    private readonly Dictionary<string, Attachment> _attachments = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Skin> _skins = new(StringComparer.Ordinal);

    public SkeletonData(string name) => Name = name;

    public IReadOnlyList<string> Slots => _slots;

    public IReadOnlyCollection<Skin> Skins => _skins.Values;

    public SkeletonData AddSlot(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_slots.Contains(name))
        {
            throw new ArgumentException($"'{Name}' already has a slot '{name}'.", nameof(name));
        }

        _slots.Add(name);
        return this;
    }

    public SkeletonData AddAttachment(Attachment attachment)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        if (!_attachments.TryAdd(attachment.Name, attachment))
        {
            throw new ArgumentException($"'{Name}' already has an attachment '{attachment.Name}'.", nameof(attachment));
        }

        return this;
    }

    /// <summary>Adds a skin filling slots with attachments already added.</summary>
    public SkeletonData AddSkin(string name, params (string Slot, string Attachment)[] attachments)
    {
        ArgumentNullException.ThrowIfNull(attachments);
        var skin = new Skin(name);
        foreach (var (slot, attachment) in attachments)
        {
            if (!_slots.Contains(slot) || !_attachments.ContainsKey(attachment))
            {
                throw new ArgumentException($"The skin '{name}' of '{Name}' names the slot '{slot}' or the attachment '{attachment}', which it does not have.", nameof(attachments));
            }

            skin.SetAttachment(slot, attachment);
        }

        if (!_skins.TryAdd(name, skin))
        {
            throw new ArgumentException($"'{Name}' already has a skin '{name}'.", nameof(name));
        }

        return this;
    }

    public bool HasSlot(string name) => _slots.Contains(name);

    /// <summary>The skin of that name; a missing one is logged as an error and gives none.</summary>
    public Skin? FindSkin(string name)
    {
        if (_skins.TryGetValue(name, out var skin))
        {
            return skin;
        }

        Log.Error($"The character '{Name}' has no skin '{name}'.");
        return null;
    }

    public Attachment? FindAttachment(string name) => _attachments.GetValueOrDefault(name);
}
