/*
 * Dresses a skeletal character through the app manager and reads back which attachment each slot
 * shows. A test normally builds its art in memory with Art, gives it to the skeleton, calls one of
 * the skin, slot or hair colour methods, then reads the slots through Shown or Outfit. The art has
 * to be assigned before the call, as it supplies the slots, skins and attachments that are looked
 * up. Problems are logged and not thrown, so they are checked through the host's error list.
 */
using System.Numerics;
using Engine;
using Game.App;
using Harness;

namespace Game.Tests.Periphery;

public sealed class CharacterSkinTests : IDisposable
{
    /// <summary>
    /// Outfit reports the slots in this order, so the expected arrays below must follow it. Each
    /// name is also the lower-case folder of its part skins.
    /// </summary>
    private static readonly string[] PartSlots = ["accessory", "hat", "hair", "face", "eye", "arm", "body", "leg", "mouth", "cloak", "weapon"];

    private readonly GameHost _game = new();
    private readonly SceneObject _character = new("Hero");
    private readonly SkeletalCharacter _skeleton;

    public CharacterSkinTests() => _skeleton = _character.AddComponent<SkeletalCharacter>();

    public void Dispose() => _game.Dispose();

    private static AppManager App => AppManager.Instance!;

    /// <summary>Art with one part skin per name, each filling its part's slot with an attachment of the same name,
    /// the spare and weapon slots filled by the accessory, and the slots the hub and the hair colours use.</summary>
    private static SkeletonData Art(params string[] missing)
    {
        var data = new SkeletonData("HeroArt");
        // "Hat" and "hat" are two different slots, since names are compared with case.
        foreach (var slot in PartSlots.Concat(["non", "vu_khi", "Hat", "Armor", "toc_ngan_color", "toc_ngan_shadow"]))
        {
            data.AddSlot(slot);
        }

        foreach (var name in new[] { "Accessory/Spare", "Weapon/Kiem", "Weapon/Held", "Armor/LeatherArmor", "Armor/HeroCrown" })
        {
            data.AddAttachment(new Attachment(name, null, Vector2.Zero, Vector2.One));
        }

        // Covers only the model and body pairs the tests wear; another pair needs its parts added
        // here. Distinct is needed because models share parts such as "Face/Face1", which would
        // otherwise be added more than once.
        var parts = CharacterSkins.PartSkins(1, 1).Concat(CharacterSkins.PartSkins(2, 1)).Concat(CharacterSkins.PartSkins(5, 2)).Distinct();
        // A name passed as missing gets neither an attachment nor a skin.
        foreach (var part in parts.Except(missing))
        {
            data.AddAttachment(new Attachment(part, null, Vector2.Zero, Vector2.One));
            // The slot is the text before the slash in lower case, so "Hair/Hair1" goes to "hair".
            // A part name must contain a slash.
            var slot = part[..part.IndexOf('/', StringComparison.Ordinal)].ToLowerInvariant();
            // Only the accessory skin fills "non" and "vu_khi". Their content afterwards tells
            // whether a call left them alone, cleared them or put something else there.
            data.AddSkin(part, part == "Accessory/Accessory1"
                ? [(slot, part), ("non", "Accessory/Spare"), ("vu_khi", "Weapon/Held")]
                : [(slot, part)]);
        }

        return data;
    }

    /// <summary>
    /// Single throws when no slot or more than one has the name, so a misspelt slot fails the test
    /// and is not taken for an empty one.
    /// </summary>
    private string? Shown(string slot) => _skeleton.Slots.Single(s => s.Name == slot).AttachmentName;

    private List<string?> Outfit() => [.. PartSlots.Select(Shown)];

    [Fact]
    public void Model_1_wears_its_hat_the_given_body_and_keeps_the_spare_slot()
    {
        _skeleton.Data = Art();

        App.SetSkin(_character, 1, hairColor: 3, hat: 0, weapon: 1, body: 1);

        Assert.Equal<string?>(
            ["Accessory/Accessory1", "Hat/Hat1", "Hair/Hair1", "Face/Face1", "Eye/Eye1", "Arm/Arm1", "Body/Body1", "Leg/Leg2", "Mouth/Mouth1", "Cloak/Cloak1", "Weapon/Weapon1"],
            Outfit());
        Assert.Equal("Accessory/Spare", Shown("non"));
        Assert.Equal(CharacterSkins.CustomSkin, _skeleton.Skin!.Name);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Model_2_always_wears_hair_2_and_body_3_and_clears_the_spare_slot()
    {
        _skeleton.Data = Art();

        // Body 7 is passed to show that it is ignored: this model gets body 3 whatever the
        // argument. Its hat and weapon slots stay empty as well.
        App.SetSkin(_character, 2, hairColor: 0, hat: 0, weapon: 1, body: 7);

        Assert.Equal<string?>(
            ["Accessory/Accessory1", null, "Hair/Hair2", "Face/Face1", "Eye/Eye2", "Arm/Arm2", "Body/Body3", "Leg/Leg3", "Mouth/Mouth1", "Cloak/Cloak2", null],
            Outfit());
        Assert.Null(Shown("non"));
    }

    [Fact]
    public void Another_model_number_wears_the_hair_of_its_number_and_the_given_body()
    {
        _skeleton.Data = Art();

        App.SetSkin(_character, 5, hairColor: 0, hat: 0, weapon: 1, body: 2);

        // Hair follows the model number and body the argument, while the eye is the same one model
        // 2 wears.
        Assert.Equal(("Hair/Hair5", "Body/Body2", "Eye/Eye2"), (Shown("hair"), Shown("body"), Shown("eye")));
        Assert.Null(Shown("non"));
    }

    [Theory]
    [InlineData(false, 2, "Weapon/Kiem")]
    [InlineData(false, 1, "Weapon/Held")]
    [InlineData(true, 2, null)]
    [InlineData(true, 1, null)]
    public void The_sword_of_weapon_2_shows_in_the_world_and_the_ui_form_empties_the_weapon_slot(bool ui, int weapon, string? expected)
    {
        _skeleton.Data = Art();

        if (ui)
        {
            App.SetSkinUI(_character, 1, 0, 0, weapon, 1);
        }
        else
        {
            App.SetSkin(_character, 1, 0, 0, weapon, 1);
        }

        // Weapon 1 leaves "Weapon/Held" from the accessory skin, and weapon 2 replaces it with
        // "Weapon/Kiem". The UI form clears the slot after the skin has filled it, so both weapons
        // end as null.
        Assert.Equal(expected, Shown("vu_khi"));
    }

    [Fact]
    public void A_missing_part_skin_is_logged_and_skipped_and_the_rest_goes_on()
    {
        _skeleton.Data = Art("Hair/Hair1");

        App.SetSkin(_character, 1, 0, 0, 1, 1);

        Assert.Contains(_game.Errors, e => e.Contains("Hair/Hair1", StringComparison.Ordinal));
        Assert.Null(Shown("hair"));
        // Hat and cloak lie on either side of hair in the part list, so the missing skin must not
        // cut the outfit short.
        Assert.Equal(("Hat/Hat1", "Cloak/Cloak1"), (Shown("hat"), Shown("cloak")));
    }

    [Fact]
    public void Art_without_the_weapon_slot_logs_it_and_still_dresses_the_character()
    {
        // This art has a single slot and a single part skin, so both the weapon slot and the spare
        // slot are absent and each has to be logged.
        var data = new SkeletonData("Plain").AddSlot("hair").AddAttachment(new Attachment("Hair/Hair5", null, Vector2.Zero, Vector2.One));
        data.AddSkin("Hair/Hair5", ("hair", "Hair/Hair5"));
        _skeleton.Data = data;

        App.SetSkinUI(_character, 5, 0, 0, 2, 1);

        Assert.Equal("Hair/Hair5", Shown("hair"));
        Assert.Contains(_game.Errors, e => e.Contains("'vu_khi'", StringComparison.Ordinal));
        Assert.Contains(_game.Errors, e => e.Contains("'non'", StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_without_a_skeletal_character_is_logged_and_left_alone()
    {
        var plain = new SceneObject("Plain");

        App.SetSkinUI(plain, 1, 0, 0, 1, 1);
        App.SetSlotUI(plain, "Hat", "Armor/HeroCrown");

        // The two calls together must log exactly one such line.
        Assert.Single(_game.Errors, e => e.Contains("'Plain' has no skeletal character", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Armor/HeroCrown", "Armor/HeroCrown")]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_slot_shows_the_attachment_or_is_cleared_for_none(string? attachment, string? expected)
    {
        _skeleton.Data = Art();
        // Fills the slot first, because a null result would prove nothing about clearing if the
        // slot had been empty from the start.
        App.SetSlotUI(_character, "Hat", "Armor/LeatherArmor");

        App.SetSlotUI(_character, "Hat", attachment);

        Assert.Equal(expected, Shown("Hat"));
    }

    [Fact]
    public void An_attachment_the_art_lacks_is_logged_and_the_slot_keeps_what_it_showed()
    {
        _skeleton.Data = Art();
        App.SetSlot(_character, "Armor", "Armor/LeatherArmor");

        App.SetSlot(_character, "Armor", "Armor/Golden");

        // A failed lookup must not clear the slot: the armour shown before stays.
        Assert.Equal("Armor/LeatherArmor", Shown("Armor"));
        Assert.Contains(_game.Errors, e => e.Contains("Armor/Golden", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    public void A_hair_colour_tints_only_the_hair_slots_of_the_model(int model, int tinted)
    {
        _skeleton.Data = Art();

        App.SetColorHair(_skeleton, model, Color.Black);

        // Counts over all slots, so a tint on a slot outside the hair would be noticed. Models 1
        // and 9 tint nothing and log nothing.
        Assert.Equal(tinted, _skeleton.Slots.Count(s => s.Color == Color.Black));
        Assert.Empty(_game.Errors);
    }
}
