/*
 * Creates a Character on a new square node and fills its image fields. Build calls Layer once per
 * image, and each layer starts inactive, so a new portrait shows none of them.
 */
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>A layered portrait: six images stacked in drawing order, colour at the back and the worn item in front.</summary>
public static class PortraitTemplate
{
    public static Character Build(UINode parent, string name, float size)
    {
        var node = parent.Child(name).Size(size, size);
        var character = node.Add<Character>();
        character.CharacterInfo = Resources.Load<CharacterInfo>(CharacterInfoArt.Path);
        // The order of these calls is the stacking order, since each adds its child after the
        // earlier ones; swapping two changes which covers which.
        character.colorImage = Layer(node, "Color");
        character.genderImage = Layer(node, "Gender");
        character.jobLayer1Image = Layer(node, "Job1");
        character.jobLayer2Image = Layer(node, "Job2");
        character.jobLayer3Image = Layer(node, "Job3");
        character.itemImage = Layer(node, "Item");
        return character;
    }

    private static Image Layer(UINode portrait, string name)
    {
        var image = portrait.Child(name).Stretch().Add<Image>();
        // The layers take no taps themselves.
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.SceneObject.SetActive(false);
        return image;
    }
}
