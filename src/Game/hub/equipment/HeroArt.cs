/*
 * Assembles the hero's SkeletonData from drawn parts and registers it under one path. Build adds
 * the slots, then one attachment and one skin of the same name per body part, and last the
 * attachments that have no skin and are put on by name, as EquipmentManager.UpdateSlots does with
 * the armour and crown. Shapes use the picture's own coordinates with y down, while each part's
 * offset is measured from the figure's origin with y up. Load works only after Register.
 */
using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// The hub's hero as a skeletal character: its slots back to front, the part skins that dressing asks for
/// (model 1 with body 2, and the pieces the other models name that the hub uses), the leather armour and the
/// crown, each picture a recipe. The figure stands on its origin's centre, about 560 units tall.
/// </summary>
public static class HeroArt
{
    public const string Path = "UI/Hub/Hero";

    /// <summary>
    /// The base tone of each part; Attachment derives the lighter top and the darker outline from
    /// it.
    /// </summary>
    private static readonly Color Skin = Color.FromHex("#F1C9A5");
    private static readonly Color Hair = Color.FromHex("#5A3825");
    private static readonly Color Cloak = Color.FromHex("#8C2F4B");
    private static readonly Color Tunic = Color.FromHex("#3F6E8C");
    private static readonly Color Leather = Color.FromHex("#8A5A33");
    private static readonly Color Trousers = Color.FromHex("#3B2F4A");

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // Only the factory is registered here; the skeleton is built when the factory runs.
        runtime.Resources.RegisterAsset(Path, static () => Build());
    }

    public static SkeletonData Load() =>
        Resources.Load<SkeletonData>(Path) ?? throw new InvalidOperationException($"The hero '{Path}' is not registered; call GameContent.Register first.");

    private static SkeletonData Build()
    {
        var data = new SkeletonData("Hero");
        // The order decides what covers what: armour comes after the body but before the arm, so
        // sleeves of skin lie over the vest, and the crown's slot follows hair and hat so that it
        // shows on top.
        foreach (var slot in new[] { "cloak", "leg", "body", EquipmentManager.ArmorSlot, "arm", CharacterSkins.WeaponSlot, "face", "eye", "mouth", "hair", "hat", EquipmentManager.HatSlot, "accessory", CharacterSkins.SpareSlot })
        {
            data.AddSlot(slot);
        }

        Part(data, "cloak", "Cloak/Cloak1", new Vector2(0f, 20f), 300, 400, CloakShape(), Cloak);
        // Offsets mark a picture's centre: 170 tall at -190 covers -275 to -105. With the hair's
        // top at 225 + 60 = 285, that makes the 560-unit figure.
        Part(data, "leg", "Leg/Leg2", new Vector2(0f, -190f), 170, 170, Legs(), Trousers);
        // Its lower edge is at -135, so it overlaps the legs by 30 units and hides the joint.
        Part(data, "body", "Body/Body2", new Vector2(0f, -20f), 220, 230, new RoundedRectShape(new Rect(10f, 0f, 200f, 230f), 50f), Tunic);
        Part(data, "arm", "Arm/Arm1", new Vector2(0f, 0f), 330, 220, Arms(), Skin);
        Part(data, "face", "Face/Face1", new Vector2(0f, 170f), 180, 180, new CircleShape(new Vector2(90f), 86f), Skin);
        Part(data, "eye", "Eye/Eye1", new Vector2(0f, 175f), 110, 30, new CircleShape(new Vector2(20f, 15f), 12f).Union(new CircleShape(new Vector2(90f, 15f), 12f)), Theme.Colors.TextOnAccent);
        // The arc is centred on the picture's top edge and runs from 30 to 150 degrees, which with
        // y down curves like a smile.
        Part(data, "mouth", "Mouth/Mouth1", new Vector2(0f, 128f), 60, 24, new ArcShape(new Vector2(30f, 0f), 22f, 6f, 30f, 120f), Theme.Colors.Danger);
        Part(data, "hair", "Hair/Hair1", new Vector2(0f, 225f), 200, 120, HairShape(), Hair);
        Part(data, "hat", "Hat/Hat1", new Vector2(0f, 238f), 190, 40, new RoundedRectShape(new Rect(0f, 6f, 190f, 28f), 14f), Theme.Colors.Success);
        Part(data, "accessory", "Accessory/Accessory1", new Vector2(0f, -105f), 230, 40, new RoundedRectShape(new Rect(0f, 4f, 230f, 32f), 10f), Theme.Colors.AccentDark);
        // The same outline, offset and size as the sword attachment below, so swapping one for the
        // other changes only the colour.
        Part(data, CharacterSkins.WeaponSlot, "Weapon/Weapon1", new Vector2(190f, -40f), 80, 300, Sword(), Color.FromHex("#D9E2F0"));

        data.AddAttachment(Attachment(CharacterSkins.SwordAttachment, new Vector2(190f, -40f), 80, 300, Sword(), Theme.Colors.Day));
        // At 240 wide it overhangs the 220-wide tunic by 10 units on each side and so covers its
        // edges.
        data.AddAttachment(Attachment("Armor/LeatherArmor", new Vector2(0f, -15f), 240, 230, LeatherVest(), Leather));
        data.AddAttachment(Attachment("Armor/HeroCrown", new Vector2(0f, 290f), 160, 110, Crown(), Theme.Colors.Day));
        return data;
    }

    /// <summary>
    /// The name serves as both attachment and skin, so whoever asks for the skin gets this picture
    /// in this slot.
    /// </summary>
    private static void Part(SkeletonData data, string slot, string skin, Vector2 at, int width, int height, IShape shape, Color color)
    {
        data.AddAttachment(Attachment(skin, at, width, height, shape, color));
        data.AddSkin(skin, (slot, skin));
    }

    /// <summary>
    /// Sprite and attachment share one size, so a unit of the figure equals a unit of the picture,
    /// and the gradient spans the full height. The outline uses the same shape and is drawn over
    /// the fill.
    /// </summary>
    private static Attachment Attachment(string name, Vector2 at, int width, int height, IShape shape, Color color)
    {
        var sprite = new Sprite(name, width, height, new LayeredRecipe(
            new FillLayer(shape, LinearGradientPaint.Vertical(0f, height, Color.Lerp(color, Color.White, 0.18f), color)),
            new StrokeLayer(shape, 4f, Color.Lerp(color, Color.Black, 0.35f))));
        return new Attachment(name, sprite, at, new Vector2(width, height));
    }

    /// <summary>
    /// The corners reach within 4 units of the picture's edges; shrinking by 2 leaves more room for
    /// the outline.
    /// </summary>
    private static IShape CloakShape() => new PolygonShape([new Vector2(70f, 0f), new Vector2(230f, 0f), new Vector2(296f, 396f), new Vector2(4f, 396f)]).Inflated(-2f);

    private static IShape Legs() =>
        new RoundedRectShape(new Rect(22f, 0f, 56f, 170f), 18f).Union(new RoundedRectShape(new Rect(92f, 0f, 56f, 170f), 18f));

    /// <summary>
    /// The right arm mirrors the left about x 165, half the picture's width of 330: 56 pairs with
    /// 274, and 26 with 304.
    /// </summary>
    private static IShape Arms() =>
        new CapsuleShape(new Vector2(56f, 40f), new Vector2(26f, 190f), 24f).Union(new CapsuleShape(new Vector2(274f, 40f), new Vector2(304f, 190f), 24f));

    /// <summary>
    /// The second ellipse cuts away everything from y 78 down in the middle, leaving a fringe with
    /// locks at the sides of the face.
    /// </summary>
    private static IShape HairShape() =>
        new EllipseShape(new Vector2(100f, 70f), new Vector2(96f, 56f)).Subtract(new EllipseShape(new Vector2(100f, 118f), new Vector2(78f, 40f)));

    /// <summary>
    /// Blade, guard and grip overlap around y 232, so they form one outline. The grip's round end
    /// stops at 298, inside the 300-unit picture.
    /// </summary>
    private static IShape Sword() =>
        new PolygonShape([new Vector2(30f, 10f), new Vector2(50f, 10f), new Vector2(50f, 220f), new Vector2(40f, 236f), new Vector2(30f, 220f)])
            .Union(new CapsuleShape(new Vector2(8f, 232f), new Vector2(72f, 232f), 8f)).Union(new CapsuleShape(new Vector2(40f, 240f), new Vector2(40f, 290f), 8f));

    /// <summary>
    /// The triangle cuts a V-shaped neck 68 units wide and 70 deep, through which the tunic shows.
    /// </summary>
    private static IShape LeatherVest() =>
        new RoundedRectShape(new Rect(4f, 0f, 232f, 226f), 46f).Subtract(new PolygonShape([new Vector2(86f, 0f), new Vector2(154f, 0f), new Vector2(120f, 70f)]));

    /// <summary>
    /// Three points, even about x 80, with the middle one highest at y 6.
    /// </summary>
    private static IShape Crown() =>
        new PolygonShape([new Vector2(8f, 100f), new Vector2(8f, 24f), new Vector2(44f, 62f), new Vector2(80f, 6f), new Vector2(116f, 62f), new Vector2(152f, 24f), new Vector2(152f, 100f)]);
}
