/*
 * Builds the layered figure behind the board's portraits as vector sketches, so that a character
 * is put together by choosing named skins. Register hands the builder to the resource store under
 * Path; Build then adds the slots in drawing order, and after them the attachments and the skins
 * that place them in slots. Every sketch is drawn on the same square canvas and attached with no
 * offset, so parts line up by their coordinates alone, and a shape moved in one part can lose its
 * fit with the others.
 */
using System.Numerics;
using Engine;
using Game.App;
using Game.Duskfang;
using Game.Framework;
using static Game.Duskfang.Shapes;
using static Game.Duskfang.PortraitPalette;

namespace Game.Detective;

/// <summary>
/// The skeletal figure the board's portraits are dressed from: one part skin per name the dressing asks for. Each
/// model number has a head of its own (a cut, a skin and a hair tone: the hair skins), and models 1 and 2 wear
/// their own outfits, so every model is a character of its own: model 1 the investigator in her cap with a
/// magnifier pin, model 2 in a teal scarf, the rest in coats of the village.
/// </summary>
public static class DetectivePortraitArt
{
    public const string Path = "Detective/PortraitSkeleton";

    /// <summary>The drawn size of the figure, in canvas units around its centre.</summary>
    public const float FigureSize = 150f;

    /// <summary>
    /// Build loops from 1 to this number and reads Heads at model - 1, so Heads needs at least this
    /// many entries; AvatarUI asks for model 8 for "James".
    /// </summary>
    public const int Models = 8;

    /// <summary>
    /// Side of the square canvas behind every coordinate below: the middle is (128, 128) and y
    /// grows downwards, so the hat sits near 34 and the belt-high strips near 238.
    /// </summary>
    private const int Size = 256;

    /// <summary>Back to front.</summary>
    private static readonly string[] Slots = ["face", "cloak", "body", "arm", "leg", "hair", "eye", "mouth", "hat", "accessory", "non", CharacterSkins.WeaponSlot];

    /// <summary>
    /// Position is identity here: entry 0 becomes Hair/Hair1 and entry 7 becomes Hair/Hair8, so
    /// reordering the entries changes the faces of existing characters.
    /// </summary>
    private static readonly HeadLook[] Heads =
    [
        new(HairStyle.Long, SkinLight, HairGinger, true),
        new(HairStyle.Bob, SkinTan, HairBlack, true),
        new(HairStyle.Curly, SkinBrown, HairBlack, false),
        new(HairStyle.Bun, SkinLight, HairGrey, true),
        new(HairStyle.Quiff, SkinLight, HairBlonde, false),
        new(HairStyle.CurlyLong, SkinDeep, HairBlack, true),
        new(HairStyle.Spiky, SkinTan, HairPlum, false),
        new(HairStyle.Crop, SkinBrown, HairBrown, false),
    ];

    /// <summary>
    /// Base tones that the parts share, with shades taken from them by Darker and Lighter. A change
    /// to Tweed, for example, reaches Body2, Leg2, the cap, the cane and the handle of the pin.
    /// </summary>
    private static readonly Color Amber = Color.FromHex("#C9822F");
    private static readonly Color Moss = Color.FromHex("#4E8A5A");
    private static readonly Color Plum = Color.FromHex("#6B3A78");
    private static readonly Color Teal = Color.FromHex("#2F8C8C");
    private static readonly Color Tweed = Color.FromHex("#8A6A4A");
    private static readonly Color Dusk = Color.FromHex("#3B2F6E");

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterAsset(Path, Build);
    }

    private static SkeletonData Build()
    {
        var data = new SkeletonData(Path);
        foreach (var slot in Slots)
        {
            data.AddSlot(slot);
        }

        // The "face" part is only the round backdrop, lying in the rearmost slot; the features of
        // the head come with the hair skins.
        Part(data, "Face/Face1", "face", new Sketch().Fill(Circle(128, 128, 120), new RadialGradientPaint(new Vector2(128, 110), 130f, new Gradient(Dusk.Lighter(0.25f), Dusk))));
        for (var model = 1; model <= Models; model++)
        {
            // Names count from 1 and the array from 0: model 1 draws Heads[0], the long ginger
            // cut, as Hair/Hair1.
            Part(data, $"Hair/Hair{model}", "hair", PortraitHeads.Draw(Heads[model - 1]));
        }

        Part(data, "Body/Body1", "body", PortraitWear.Shirt(Amber).Lapels(Amber, Cloth).Buttons(128, Gold));
        Part(data, "Body/Body2", "body", PortraitWear.Shirt(Tweed).Lapels(Tweed, Cloth));
        Part(data, "Body/Body3", "body", PortraitWear.Shirt(Moss).VNeck(Cloth));
        Part(data, "Arm/Arm1", "arm", new Sketch().Inked(PortraitWear.Collar, Cloth, 2f));
        Part(data, "Arm/Arm2", "arm", new Sketch().Inked(PortraitWear.Collar, Gold, 2f));
        Part(data, "Leg/Leg2", "leg", new Sketch().Inked(Box(60, 238, 136, 10, 4), Tweed.Darker(0.3f), 1.5f));
        Part(data, "Leg/Leg3", "leg", new Sketch().Inked(Box(60, 236, 136, 12, 4), Gold, 1.5f));
        // The cut to a radius of 124 keeps the cloak's square lower corners from sticking out past
        // the backdrop, whose radius is 120.
        Part(data, "Cloak/Cloak1", "cloak", new Sketch().Inked(Box(22, 196, 212, 60, 70, 70, 0, 0).Intersect(Circle(128, 128, 124)), Plum));
        Part(data, "Cloak/Cloak2", "cloak", new Sketch().Inked(Box(70, 176, 116, 22, 11), Teal).Inked(Poly(150, 186, 176, 186, 170, 236, 152, 230), Teal.Darker(0.15f)));
        // Only two white glints, mirrored about x = 128 and set 7 above the eye line, so they
        // depend on PortraitHeads for their place.
        Part(data, "Eye/Eye1", "eye", new Sketch().Fill(Circle(128 - PortraitHeads.EyeDx, PortraitHeads.EyeY - 7, 2.5f), Color.White).Fill(Circle(128 + PortraitHeads.EyeDx, PortraitHeads.EyeY - 7, 2.5f), Color.White));
        Part(data, "Eye/Eye2", "eye", new Sketch().Fill(Ellipse(96, 136, 9, 5), Blush).Fill(Ellipse(160, 136, 9, 5), Blush));
        // A clear dot: the skin exists and fills its slot, yet nothing shows.
        Part(data, "Mouth/Mouth1", "mouth", new Sketch().Fill(Circle(128, 128, 0.5f), Color.Clear));
        Part(data, "Hat/Hat1", "hat", new Sketch().Inked(PortraitWear.Cap(70), Tweed).Inked(Box(60, 64, 136, 12, 6), Tweed.Darker(0.25f)).Fill(Circle(128, 34, 6), Tweed.Darker(0.3f)));
        // The accessory skin fills two slots at once, bow and pin, which Part cannot do, so its
        // attachments and skin are added by hand.
        data.AddAttachment(Attachment("Accessory/Pin", MagnifierPin()));
        data.AddAttachment(Attachment("Weapon/Cane", new Sketch().Inked(Line(220, 140, 236, 250, 8f), Tweed.Darker(0.4f), 1.5f)));
        data.AddAttachment(Attachment(CharacterSkins.SwordAttachment, new Sketch().Inked(Line(222, 130, 238, 250, 6f), Silver, 1.5f)));
        data.AddAttachment(Attachment("Accessory/Bow", BowTie()));
        data.AddSkin("Accessory/Accessory1", ("accessory", "Accessory/Bow"), ("non", "Accessory/Pin"));
        data.AddSkin("Weapon/Weapon1", (CharacterSkins.WeaponSlot, "Weapon/Cane"));
        return data;
    }

    /// <summary>
    /// For a part that fills one slot: the attachment and the skin share the name, so the name
    /// passed here is also the one to dress by.
    /// </summary>
    private static void Part(SkeletonData data, string name, string slot, ISpriteRecipe recipe)
    {
        data.AddAttachment(Attachment(name, recipe));
        data.AddSkin(name, (slot, name));
    }

    /// <summary>
    /// Scales the 256 canvas to 150 units, about 0.59 each, centred on the figure. The sprite's
    /// name carries the path in front, as in Detective/PortraitSkeleton/Body/Body1.
    /// </summary>
    private static Attachment Attachment(string name, ISpriteRecipe recipe) =>
        new(name, new Sprite($"{Path}/{name}", Size, Size, recipe), Vector2.Zero, new Vector2(FigureSize, FigureSize));

    /// <summary>
    /// Two triangles mirrored about x = 128 meet at (128, 200); the knot comes last to cover the
    /// join.
    /// </summary>
    private static Sketch BowTie() => new Sketch()
        .Inked(Poly(128, 200, 108, 190, 108, 212), Theme.Colors.Danger, 1.5f)
        .Inked(Poly(128, 200, 148, 190, 148, 212), Theme.Colors.Danger, 1.5f)
        .Inked(Circle(128, 200, 5), Theme.Colors.Danger.Darker(0.2f), 1.5f);

    /// <summary>
    /// The handle's upper end (96, 224) lies about 7 from the lens centre, inside its radius of 12,
    /// so the lens has to be drawn after it. The gold rim goes on last.
    /// </summary>
    private static Sketch MagnifierPin() => new Sketch()
        .Inked(Line(84, 236, 96, 224, 6f), Tweed.Darker(0.3f), 1.5f)
        .Inked(Circle(100, 218, 12), Silver.WithAlpha(0.6f), 2.5f)
        .Stroke(Circle(100, 218, 12), 3f, Gold);
}
