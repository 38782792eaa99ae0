using Engine;

namespace Game.Duskfang;

/// <summary>
/// A layered portrait of one card's character: a colour layer, a gender layer, three job layers and an item
/// layer, each an image whose sprite comes from the <see cref="CharacterInfo"/> tables. A layer without a
/// sprite is hidden, so a portrait shows only what its tables hold.
/// </summary>
public sealed partial class Character : Behaviour
{
    [field: Serialized]
    public CharacterInfo? CharacterInfo { get; set; }

    private DuskfangLevelElement? _characterElement;

    public Image? colorImage;
    public Image? genderImage;
    public Image? jobLayer1Image;
    public Image? jobLayer2Image;
    public Image? jobLayer3Image;
    public Image? itemImage;

    /// <summary>Draws an element with the choices made for its card, so that every portrait of the card looks alike.</summary>
    public void SetCharacterWithIndices(DuskfangLevelElement element, CharacterDisplaySpriteIndex spriteIndices)
    {
        _characterElement = element;
        ShowCharacterWithIndices(spriteIndices);
    }

    public void ShowCharacterWithIndices(CharacterDisplaySpriteIndex spriteIndices)
    {
        ArgumentNullException.ThrowIfNull(spriteIndices);
        if (!TryGetParts(out var info, out var element))
        {
            return;
        }

        Show(itemImage, info.GetItemSpriteFromIndex(element.item, spriteIndices.itemIndex));
        Show(colorImage, info.GetColorSpriteFromIndex(element.color, spriteIndices.colorIndex));
        Show(genderImage, info.GetGenderSpriteFromIndex(element.gender, spriteIndices.genderIndex));
        var job = info.GetJobSprites(element.job);
        Show(jobLayer1Image, job?.GetLayer1SpriteAtIndex(spriteIndices.job1Index));
        Show(jobLayer2Image, job?.GetLayer2SpriteAtIndex(spriteIndices.job2Index));
        Show(jobLayer3Image, job?.GetLayer3SpriteAtIndex(spriteIndices.job3Index));
    }

    public void ShowCharacter()
    {
        if (!TryGetParts(out var info, out var element))
        {
            return;
        }

        Show(itemImage, info.GetItemSprite(element.item));
        Show(colorImage, info.GetColorSprite(element.color));
        Show(genderImage, info.GetGenderSprite(element.gender));
        var job = info.GetJobSprites(element.job);
        Show(jobLayer1Image, job?.GetRandomLayer1Sprite());
        Show(jobLayer2Image, job?.GetRandomLayer2Sprite());
        Show(jobLayer3Image, job?.GetRandomLayer3Sprite());
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (!image.Exists())
        {
            return;
        }

        image.Sprite = sprite;
        image.SceneObject.SetActive(sprite is not null);
    }

    private bool TryGetParts(out CharacterInfo info, out DuskfangLevelElement element)
    {
        info = CharacterInfo!;
        element = _characterElement!;
        if (CharacterInfo is null || _characterElement is null)
        {
            Log.Warning("Character info or character element is missing!");
            return false;
        }

        return true;
    }
}
