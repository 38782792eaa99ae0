using System.Globalization;
using Engine;

namespace Game.App;

/// <summary>
/// How a skeletal character is dressed: the part skins that make up each figure (model number), the weapon
/// slot, the hair slots a colour tints. A part skin, slot or attachment the art lacks is logged by the character
/// and skipped, so the rest of the outfit still goes on.
/// </summary>
public static class CharacterSkins
{
    public const string CustomSkin = "custom";
    public const string WeaponSlot = "vu_khi";
    public const string SwordAttachment = "Weapon/Kiem";

    /// <summary>The slot that every figure but model 1 leaves empty.</summary>
    public const string SpareSlot = "non";

    private static readonly string[][] HairSlotsByModel =
    [
        [],
        [],
        ["duoi_toc_color", "toc_sau_color", "toc_mai_trai_color", "toc_bat_trai_color", "toc_mai_phai_color"],
        [
            "duoi_toc_color2", "duoi_toc_shadow2", "toc_bat_trai_color2", "toc_bat_trai_shadow2", "toc_sau_color2", "toc_sau_shadow2",
            "toc_mai_phai_color2", "toc_mai_phai_shadow2", "toc_mai_trai_color2", "toc_mai_trai_shadow2",
        ],
        [
            "toc_sau_color3", "toc_sau_shadow3", "toc_truoc_color", "toc_truoc_shadow", "toc_bat_trai_color3", "toc_bat_trai_shadow3",
            "toc_bat_phai_color", "toc_bat_phai_shadow", "toc_mai_color", "toc_mai_shadow",
        ],
        [
            "toc_bat_trai_color4", "toc_bat_trai_shadow4", "toc_sau_color4", "toc_sau_shadow4", "toc_bat_phai_line3", "toc_bat_phai_line4",
            "toc_mai_color2", "toc_mai_shadow2", "duoi_toc_line5", "duoi_toc_line4",
        ],
        ["toc_mai_color3", "toc_mai_shadow3", "toc_sau_color5", "toc_sau_shadow5"],
        ["toc_ngan_color", "toc_ngan_shadow"],
        ["toc_mai_color4", "toc_mai_line5", "toc_sau_color6", "toc_sau_shadow6"],
    ];

    /// <summary>The part skins of a figure in the order they are combined; a later one wins a slot.</summary>
    public static IReadOnlyList<string> PartSkins(int model, int body) => model switch
    {
        2 => ["Accessory/Accessory1", "Hair/Hair2", "Face/Face1", "Eye/Eye2", "Arm/Arm2", "Body/Body3", "Leg/Leg3", "Mouth/Mouth1", "Cloak/Cloak2"],
        1 =>
        [
            "Accessory/Accessory1", "Hat/Hat1", "Hair/Hair1", "Face/Face1", "Eye/Eye1", "Arm/Arm1", Numbered("Body/Body", body), "Leg/Leg2",
            "Mouth/Mouth1", "Cloak/Cloak1", "Weapon/Weapon1",
        ],
        _ =>
        [
            "Accessory/Accessory1", Numbered("Hair/Hair", model), "Face/Face1", "Eye/Eye2", "Arm/Arm1", Numbered("Body/Body", body), "Leg/Leg2",
            "Mouth/Mouth1", "Cloak/Cloak1",
        ],
    };

    /// <summary>The slots a hair colour tints for a figure; none for model 1 and numbers without hair slots.</summary>
    public static IReadOnlyList<string> HairSlots(int model) => model >= 0 && model < HairSlotsByModel.Length ? HairSlotsByModel[model] : [];

    /// <summary>Puts the figure's combined skin on; weapon 2 shows the sword unless the weapon slot is emptied after.</summary>
    public static void Dress(SkeletalCharacter character, int model, int weapon, int body, bool keepWeapon)
    {
        ArgumentNullException.ThrowIfNull(character);
        if (character.Data is not { } data)
        {
            Log.Error($"The character '{character.SceneObject.Name}' has no skeleton data, so it cannot be dressed.");
            return;
        }

        var skin = new Skin(CustomSkin);
        foreach (var part in PartSkins(model, body))
        {
            skin.AddSkin(data.FindSkin(part));
        }

        character.SetSkin(skin);
        if (model != 1)
        {
            character.ClearAttachment(SpareSlot);
        }

        if (weapon == 2)
        {
            character.SetAttachment(WeaponSlot, SwordAttachment);
        }

        if (!keepWeapon)
        {
            character.ClearAttachment(WeaponSlot);
        }
    }

    public static void TintHair(SkeletalCharacter character, int model, Color color)
    {
        ArgumentNullException.ThrowIfNull(character);
        foreach (var name in HairSlots(model))
        {
            if (character.FindSlot(name) is { } slot)
            {
                slot.Color = color;
            }
        }
    }

    private static string Numbered(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);
}
