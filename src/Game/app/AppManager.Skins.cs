using Engine;

namespace Game.App;

/// <summary>Dressing skeletal characters. The engine draws one kind of skeletal character in the UI and in the
/// world alike, so the UI and world forms differ only in whether the weapon slot is emptied afterwards.</summary>
public sealed partial class AppManager
{
    /// <summary>Dresses a character drawn in the UI; its weapon slot ends empty. Hair colour and hat are not used.</summary>
    public void SetSkinUI(SceneObject character, int spine, int hairColor, int hat, int weapon, int body)
    {
        if (SkeletonOf(character) is { } skeleton)
        {
            SetSkinSkeleton(skeleton, spine, hairColor, hat, weapon, body, keepWeapon: false);
        }
    }

    /// <summary>Dresses a character in the world, its weapon slot kept.</summary>
    public void SetSkin(SceneObject character, int spine, int hairColor, int hat, int weapon, int body)
    {
        if (SkeletonOf(character) is { } skeleton)
        {
            SetSkinSkeleton(skeleton, spine, hairColor, hat, weapon, body, keepWeapon: true);
        }
    }

    public void SetSkinSkeleton(SkeletalCharacter skeleton, int spine, int hairColor, int hat, int weapon, int body, bool keepWeapon) =>
        CharacterSkins.Dress(skeleton, spine, weapon, body, keepWeapon);

    public void SetColorHair(SkeletalCharacter skeleton, int spine, Color color) => CharacterSkins.TintHair(skeleton, spine, color);

    /// <summary>Shows an attachment in a slot of a UI character, or clears the slot for no attachment; an object
    /// without a skeletal character is left alone.</summary>
    public void SetSlotUI(SceneObject character, string slot, string? attachment) =>
        character.GetComponent<SkeletalCharacter>()?.SetAttachment(slot, attachment);

    /// <summary>The same for a character in the world.</summary>
    public void SetSlot(SceneObject character, string slot, string? attachment) => SetSlotUI(character, slot, attachment);

    private static SkeletalCharacter? SkeletonOf(SceneObject character)
    {
        ArgumentNullException.ThrowIfNull(character);
        var skeleton = character.GetComponent<SkeletalCharacter>();
        if (skeleton is null)
        {
            Log.Error($"The object '{character.Name}' has no skeletal character to dress.");
        }

        return skeleton;
    }
}
