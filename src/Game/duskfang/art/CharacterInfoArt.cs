/*
 * Fills one CharacterInfo with the sprite lists that portraits are put together from, keyed by
 * colour, gender, job and item. Register hands Build over as a factory, so the tables are composed
 * when the resource is asked for and not at registration. The recipes come from the Portrait
 * classes, and Sprites wraps each in a named sprite.
 */
using System.Globalization;
using Engine;

namespace Game.Duskfang;

/// <summary>The game's portrait tables: every colour, gender, job and item with its sprites, each a recipe.</summary>
public static class CharacterInfoArt
{
    public const string Path = "Duskfang/CharacterInfo";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterAsset(Path, Build);
    }

    public static CharacterInfo Build()
    {
        var info = new CharacterInfo { Name = Path };
        // Goes through the enum, so a new colour gets an entry by itself, provided
        // PortraitBackdrops.For can answer for it. Jobs and items below work the same way.
        foreach (var color in Enum.GetValues<DuskfangColor>())
        {
            info.colorSprites[color] = Sprites($"Color/{color}", PortraitBackdrops.For(color));
        }

        // Genders are listed by hand because each has its own array of looks; a new gender value
        // has no entry until a line is added here.
        info.genderSprites[DuskfangGender.None] = Heads(DuskfangGender.None, PortraitHeads.Neutral);
        info.genderSprites[DuskfangGender.Male] = Heads(DuskfangGender.Male, PortraitHeads.Male);
        info.genderSprites[DuskfangGender.Female] = Heads(DuskfangGender.Female, PortraitHeads.Female);
        info.genderSprites[DuskfangGender.Random] = Heads(DuskfangGender.Random, PortraitHeads.Playful);
        foreach (var job in Enum.GetValues<DuskfangJob>())
        {
            var look = PortraitJobs.For(job);
            info.jobSprites[job] = new JobSpriteSet
            {
                layer1Sprites = Sprites($"Job/{job}/1", look.Outfits),
                layer2Sprites = Sprites($"Job/{job}/2", look.Details),
                layer3Sprites = Sprites($"Job/{job}/3", look.Hats),
            };
        }

        foreach (var item in Enum.GetValues<DuskfangItem>())
        {
            info.itemSprites[item] = Sprites($"Item/{item}", PortraitItems.For(item));
        }

        return info;
    }

    private static List<Sprite> Heads(DuskfangGender gender, HeadLook[] looks) =>
        Sprites($"Gender/{gender}", [.. looks.Select(PortraitHeads.Draw)]);

    /// <summary>
    /// The name ends in the recipe's position in its array, for example Portrait/Gender/Male/0, so
    /// reordering an array changes which drawing a name and list index mean. The invariant culture
    /// keeps the names equal on all machines.
    /// </summary>
    private static List<Sprite> Sprites(string name, Sketch[] recipes) =>
        [.. recipes.Select((recipe, i) => new Sprite(string.Create(CultureInfo.InvariantCulture, $"Portrait/{name}/{i}"), PortraitPalette.Size, PortraitPalette.Size, recipe))];
}
