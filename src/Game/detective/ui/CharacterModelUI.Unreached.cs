/*
 * Draws one random look and puts it on the image parts declared in the other half of the class.
 * Sprites go through CharacterModel.Set, which loads by path and hands the result, null included,
 * to a part that exists. A number that several layers share is drawn once, so that hair colour and
 * shadow, or the layers of one haircut, stay in step.
 */
using Engine;

namespace Game.Detective;

public sealed partial class CharacterModelUI
{
    /// <summary>Draws a new look, in the order colour, look, eyebrows, eyes, hair, outfit; a back-hair part without its sprite is hidden.</summary>
    public void SetCharacterTheme()
    {
        if (_colorHairs.Length > 0)
        {
            // One index serves both arrays, so _colorHairShadows needs at least as many entries as
            // _colorHairs.
            var c = Rng.Range(0, _colorHairs.Length);
            Tint(_hairColor, _colorHairs[c]);
            Tint(_hairBack, _colorHairs[c]);
            Tint(_hairShadow, _colorHairShadows[c]);
            Tint(_hairBackShadow, _colorHairShadows[c]);
        }

        var look = Rng.Range(0, 2) == 0 ? "Boy" : "Girl";
        if (look == "Girl")
        {
            CharacterModel.Set(_body, "CharacterTheme/Body/Body_Girl_Color");
            CharacterModel.Set(_bodyLine, "CharacterTheme/Body/Body_Girl_Line");
            CharacterModel.Set(_head, "CharacterTheme/Body/Head_Girl_Color");
            CharacterModel.Set(_headLine, "CharacterTheme/Body/Head_Girl_Line");
        }

        CharacterModel.Set(_eyeBrow, $"CharacterTheme/Eyebrow_{look}/Eyebrow_{look}_{CharacterModel.Draw(1, 9)}");
        CharacterModel.Set(_eyes, $"CharacterTheme/Eyes_{look}/Eyes_{look}_{CharacterModel.Draw(1, 9)}");
        // Drawn once and reused: a 4 with "Girl" gives 4_Hair_Girl_Color, 4_Hair_Girl_Line and
        // 4_Hair_Girl_Shadow, layers of the same haircut.
        var hair = CharacterModel.Draw(1, 9);
        CharacterModel.Set(_hairColor, $"CharacterTheme/Hair_{look}/{hair}_Hair_{look}_Color");
        CharacterModel.Set(_hairLine, $"CharacterTheme/Hair_{look}/{hair}_Hair_{look}_Line");
        CharacterModel.Set(_hairShadow, $"CharacterTheme/Hair_{look}/{hair}_Hair_{look}_Shadow");
        BackHair(_hairBack, $"CharacterTheme/Hair_{look}/{hair}_Hair_Girl_Color_Back");
        BackHair(_hairBackLine, $"CharacterTheme/Hair_{look}/{hair}_Hair_{look}_Line_Back");
        BackHair(_hairBackShadow, $"CharacterTheme/Hair_{look}/{hair}_Hair_{look}_Shadow_Back");
        CharacterModel.Set(_outfit, $"CharacterTheme/Outfit_{look}/Outfit_{look}_{CharacterModel.Draw(1, 19)}");
    }

    private static void Tint(Image? part, Color color)
    {
        if (part.Exists())
        {
            part!.Color = color;
        }
    }

    private static void BackHair(Image? part, string path)
    {
        // Set stands first so that the sprite is assigned in either case; a null result then hides
        // the whole object.
        if (CharacterModel.Set(part, path) is null && part.Exists())
        {
            part!.SceneObject.SetActive(false);
        }
    }
}
