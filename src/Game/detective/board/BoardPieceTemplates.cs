/*
 * Builds the node trees for a board item: Icon makes one slot's picture and Avatar makes the
 * draggable body that holds such icons. Each adds its nodes under the given parent, stores the
 * ones needed later in its component's fields and returns that component. Sprites are loaded while
 * an icon is built, so DetectiveArt.Register has to run first. Avatar leaves its containers empty;
 * CharacterAvatar.InitAvatar later puts the own icon into Content and one icon into the container
 * of each later slot.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The two pieces of the board, built hidden inside the in-game screen: the slot icon (a parchment tile with a
/// framed portrait or a case-file badge, the name on a tag, the block stamp and the investigate button) and
/// the avatar (its drop target, the own icon's place and the slot containers of rows 1 to 4, and entry 5 on top
/// for the investigate button).
/// </summary>
public static class BoardPieceTemplates
{
    public const float IconWidth = 120f;
    public const float IconHeight = 190f;
    public const float PortraitSize = 104f;
    public const float TagWidth = 120f;
    public const float TagHeight = 50f;

    /// <summary>Where a name tag stands in its icon unless the slot's row moves it.</summary>
    public const float TagY = -70f;

    public static ObjectIcon Icon(UINode parent)
    {
        var root = parent.Child("ObjectIcon").Size(IconWidth, IconHeight);
        var icon = root.Add<ObjectIcon>();
        icon._bg = root.Child("BG").Size(IconWidth, IconHeight).At(0f, -8f).Image(Color.White, DetectiveArt.Load(DetectiveArt.Tile), ImageType.Sliced);

        var frame = root.Child("AvatarContainer").Size(PortraitSize, PortraitSize).At(0f, 22f);
        frame.Image(Theme.Colors.Background);
        // The frame sprite is used twice: here in the background colour behind the portrait, and
        // again in white on Rim, which is added after the portrait and so lies over it.
        frame.Object.GetComponent<Image>()!.Sprite = DetectiveArt.Load(DetectiveArt.Frame);
        var portrait = frame.Child("Icon").Size(PortraitSize, PortraitSize);
        portrait.Add<UIGraphicsRaycastEmpty>();
        var skeleton = portrait.Add<SkeletalCharacter>();
        skeleton.Data = Resources.Load<SkeletonData>(DetectivePortraitArt.Path);
        // Fits the figure to the portrait: a FigureSize of 208 would give a scale of 104 / 208 =
        // 0.5.
        portrait.Object.Transform.LocalScale = new System.Numerics.Vector3(PortraitSize / DetectivePortraitArt.FigureSize);
        portrait.Add<AvatarUI>();
        frame.Child("Rim").Stretch().Image(Color.White, DetectiveArt.Load(DetectiveArt.Frame));
        icon._avatarContainer = frame;
        icon.Icon = portrait;
        icon._blockAvatar = frame.Child("BlockAvatar").Stretch().Image(Theme.Colors.Danger.WithAlpha(0.45f), DetectiveArt.Load(DetectiveArt.Spark)).Inactive();

        icon._numberContainer = root.Child("NumberContainer").Size(PortraitSize, PortraitSize).At(0f, 22f)
            .Image(Color.White, DetectiveArt.Load(DetectiveArt.CaseFile)).Inactive();

        var tag = root.Child("NameContainer").Size(TagWidth, TagHeight).At(0f, TagY);
        tag.Image(Color.White, DetectiveArt.Load(DetectiveArt.TagOn(1)), ImageType.Sliced);
        icon._nameBG = tag.Object.GetComponent<Image>();
        tag.Child("Name").Stretch(6f).Label("", Theme.TypeSize.Caption - 4, Theme.Colors.TextOnAccent);
        // Found as the tag's first child, so Name has to stay the first node added to it.
        icon._nameText = tag.Object.Transform.GetChild(0).SceneObject.GetComponent<Label>();
        icon._nameContainer = tag;

        icon._block = root.Child("Block").Size(64f, 64f).At(50f, 56f).Image(Color.White, DetectiveArt.Load(DetectiveArt.BlockStamp)).Inactive();
        var investigate = root.Child("ButtonInvestigate").Size(84f, 84f).At(-44f, 70f).Image(Theme.Colors.Accent, ThemeArt.Button, ImageType.Sliced);
        investigate.Child("Icon").Stretch(6f).Image(Color.White, InGameArt.Load(InGameArt.Magnifier));
        investigate.Add<Button>().TargetGraphic = investigate.Object.GetComponent<Image>();
        // Starts hidden; CharacterAvatar.ToggleInvestigate shows it and moves it to container 5,
        // or hides it and moves it back under the icon.
        icon.ButtonInvestigate = investigate.Inactive();

        // Indexed by row, 0 to 4. No tag is registered for row 0, so the clamp gives entries 0 and
        // 1 the same TagRow1 sprite.
        icon._iconPositions = [.. Enumerable.Range(0, 5).Select(row => new IconPosition
        {
            OffAvatar = DetectiveArt.Load(DetectiveArt.TagOff),
            OnAvatar = DetectiveArt.Load(DetectiveArt.TagOn(Math.Clamp(row, 1, 4))),
        })];
        return icon;
    }

    public static CharacterAvatar Avatar(UINode parent)
    {
        var root = parent.Child("CharacterAvatar").Size(IconWidth, IconHeight);
        root.Add<UIGraphicsRaycastEmpty>();
        var avatar = root.Add<CharacterAvatar>();
        root.Add<Draggable>();
        // Gets its centre and size only in InitAvatar, which chooses them by the item's row.
        avatar.BoxCollider = root.Add<BoxCollider>();
        avatar.RectTransform = root.Rect;
        // Starts at 1 because slots find their container by row number; entry 0 stays null.
        for (var row = 1; row <= 4; row++)
        {
            avatar.Contents[row] = root.Child($"Contents{row}").Size(IconWidth, IconHeight).Transform;
        }

        avatar.Content = root.Child("Content").Size(IconWidth, IconHeight).Transform;
        // Added last so that the investigate button lies above the icons in Content and the row
        // containers.
        avatar.Contents[CharacterAvatar.InvestigateContainer] = root.Child("Contents5").Size(IconWidth, IconHeight).Transform;
        return avatar;
    }
}
