/*
 * Dresses a slot-based character and checks which attachment each slot shows, what is logged for
 * unknown names and which quads are drawn. Hero builds the shared fixture of slots, attachments
 * and skins; Character puts such data on a new object, and Shown flattens the slots for
 * comparison. A skin maps slots to attachments and can be merged from others before SetSkin
 * applies it. Errors are read from the host, which lives as long as the test.
 */
using System.Numerics;
using Harness;

namespace Engine.Tests.Skeleton;

public sealed class SkeletalCharacterTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// All parts are 100 x 50; y lifts the part's centre above the character's position.
    /// </summary>
    private static Attachment Part(string name, float y = 0f) => new(name, null, new Vector2(0f, y), new Vector2(100f, 50f));

    /// <summary>
    /// The order of the AddSlot calls is the drawing order, back to front. Slot names and
    /// attachment paths are independent, so a skin or SetAttachment has to name both, as with the
    /// slot "non" and "Accessory/Scarf".
    /// </summary>
    private static SkeletonData Hero() => new SkeletonData("Hero")
        .AddSlot("Body").AddSlot("Hair").AddSlot("Hat").AddSlot("vu_khi").AddSlot("non")
        .AddAttachment(Part("Body/Body1")).AddAttachment(Part("Body/Body3"))
        .AddAttachment(Part("Hair/Hair1", 60f)).AddAttachment(Part("Hair/Hair2", 60f))
        .AddAttachment(Part("Hat/Hat1", 90f)).AddAttachment(Part("Weapon/Kiem")).AddAttachment(Part("Armor/HeroCrown", 95f))
        .AddAttachment(Part("Accessory/Scarf"))
        .AddSkin("Accessory/Accessory1", ("non", "Accessory/Scarf"), ("Body", "Body/Body1"))
        .AddSkin("Hair/Hair1", ("Hair", "Hair/Hair1"))
        .AddSkin("Hair/Hair2", ("Hair", "Hair/Hair2"))
        .AddSkin("Hat/Hat1", ("Hat", "Hat/Hat1"))
        .AddSkin("Body/Body3", ("Body", "Body/Body3"));

    private static SkeletalCharacter Character(SkeletonData data)
    {
        var character = new SceneObject("Portrait").AddComponent<SkeletalCharacter>();
        // The data has to be set before a skin or attachment is chosen by name, since those names
        // are looked up in it.
        character.Data = data;
        return character;
    }

    private static Dictionary<string, string?> Shown(SkeletalCharacter character) =>
        character.Slots.ToDictionary(s => s.Name, s => s.AttachmentName);

    [Fact]
    public void A_skin_combined_from_part_skins_lets_later_parts_win_and_leaves_unfilled_slots_empty()
    {
        var data = Hero();
        var character = Character(data);
        var custom = new Skin("custom");
        // Accessory1 brings Body1, which Body3 replaces at the end, and Hair2 likewise replaces
        // Hair1. No part fills Hat or vu_khi.
        foreach (var part in new[] { "Accessory/Accessory1", "Hair/Hair1", "Hair/Hair2", "Body/Body3" })
        {
            custom.AddSkin(data.FindSkin(part));
        }

        character.SetSkin(custom);

        Assert.Same(custom, character.Skin);
        Assert.Equal(
            new Dictionary<string, string?> { ["Body"] = "Body/Body3", ["Hair"] = "Hair/Hair2", ["Hat"] = null, ["vu_khi"] = null, ["non"] = "Accessory/Scarf" },
            Shown(character));
        // A replaced entry keeps the place where its slot first came in: Body stays second
        // although Body3 was merged last.
        Assert.Equal([("non", "Accessory/Scarf"), ("Body", "Body/Body3"), ("Hair", "Hair/Hair2")], custom.Attachments);
    }

    [Fact]
    public void Attachments_are_set_and_cleared_one_slot_at_a_time()
    {
        var character = Character(Hero());
        character.SetSkin("Hat/Hat1");

        character.SetAttachment("vu_khi", "Weapon/Kiem");
        // A single attachment overrides what the skin put in the slot, and it need not belong to
        // any skin.
        character.SetAttachment("Hat", "Armor/HeroCrown");
        // This slot is already empty; clearing it again must not log an error, as the last
        // assertion checks.
        character.ClearAttachment("non");
        Assert.Equal("Weapon/Kiem", character.FindSlot("vu_khi")!.AttachmentName);
        Assert.Equal("Armor/HeroCrown", character.FindSlot("Hat")!.AttachmentName);

        character.SetAttachment("vu_khi", "");
        Assert.Null(character.FindSlot("vu_khi")!.AttachmentName);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Missing_skins_slots_and_attachments_are_logged_and_skipped()
    {
        var data = Hero();
        var character = Character(data);
        character.SetSkin("Hair/Hair1");
        // The unknown skin is logged by the lookup and adds nothing, so the merge goes on and
        // custom holds just the hat. It is not applied to the character, whose Hat slot stays
        // empty.
        var custom = new Skin("custom").AddSkin(data.FindSkin("Hair/Hair9")).AddSkin(data.FindSkin("Hat/Hat1"));

        character.SetSkin("Cloak/Cloak1");
        // The attachment exists here, so the error can only be about the slot; the next call has
        // it the other way round.
        character.SetAttachment("Cape", "Hat/Hat1");
        character.SetAttachment("Hat", "Armor/Missing");
        character.ClearAttachment("Cape");

        Assert.Equal([("Hat", "Hat/Hat1")], custom.Attachments);
        Assert.Equal("Hair/Hair1", character.FindSlot("Hair")!.AttachmentName);
        Assert.Null(character.FindSlot("Hat")!.AttachmentName);
        // Messages are cut to start at "no " and lose their final full stop, so text before that
        // does not matter, but the order of the five failing calls does.
        Assert.Equal(
            ["no skin 'Hair/Hair9'", "no skin 'Cloak/Cloak1'", "no slot 'Cape'", "no attachment 'Armor/Missing'", "no slot 'Cape'"],
            _host.Errors.Select(e => e[e.IndexOf("no ", StringComparison.Ordinal)..].TrimEnd('.')));
    }

    [Fact]
    public void The_character_draws_its_slots_back_to_front_as_tinted_quads()
    {
        var character = Character(Hero());
        character.SetSkin(new Skin("look").AddSkin(character.Data!.FindSkin("Accessory/Accessory1")).AddSkin(character.Data.FindSkin("Hair/Hair2")));
        character.FindSlot("Hair")!.Color = new Color(0.5f, 0.25f, 1f);
        character.Color = new Color(1f, 1f, 1f, 0.5f);
        character.Transform.LocalPosition = new Vector3(200f, 300f, 0f);

        var list = new DrawList();
        character.Draw(list, new CanvasDrawContext(Matrix4x4.Identity, 0.8f));

        Assert.Equal(3, list.Count);
        // The skins were merged with "non" first, yet the quads follow slot order: Body, Hair,
        // non. The empty Hat and vu_khi slots draw nothing.
        var hair = list.Commands[1];
        Assert.Equal((0.5f, 0.25f, 1f), (hair.Color.R, hair.Color.G, hair.Color.B));
        // Alpha is the product of slot, character and context: 1 * 0.5 * 0.8.
        Assert.Equal(0.4f, hair.Color.A, 4);
        // The hair's centre is (200, 300 + 60); half its size, 50 x 25, leads to the upper left
        // corner at P0 and the lower right one at P2, with Y pointing up.
        Assert.Equal(new Vector2(150f, 385f), hair.P0);
        Assert.Equal(new Vector2(250f, 335f), hair.P2);
        Assert.All(list.Commands.ToArray(), c => Assert.Same(character.SceneObject, c.Source));
    }

    [Fact]
    public void A_clone_of_a_dressed_character_stays_dressed_and_tinted()
    {
        var character = Character(Hero());
        character.SetSkin("Hair/Hair2");
        character.FindSlot("Hair")!.Color = new Color(1f, 0f, 0f);

        var clone = Scene.Instantiate(character.SceneObject).GetComponent<SkeletalCharacter>()!;
        // Clearing the original after cloning shows that the clone has slot state of its own.
        character.ClearAttachment("Hair");

        Assert.Equal("Hair/Hair2", clone.FindSlot("Hair")!.AttachmentName);
        Assert.Equal(new Color(1f, 0f, 0f), clone.FindSlot("Hair")!.Color);
    }
}
