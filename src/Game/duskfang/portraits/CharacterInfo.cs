using Engine;

namespace Game.Duskfang;

/// <summary>
/// The portrait tables: sprite lists per worn item, colour and gender, and three layer lists per job. A card
/// draws its choices once (<see cref="GetDisplaySpriteIndexFromElement"/>) so that all its portraits and its
/// detail panel look alike.
/// </summary>
public sealed partial class CharacterInfo : Asset
{
    public SerializableDictionary<DuskfangItem, List<Sprite>> itemSprites = new();
    public SerializableDictionary<DuskfangColor, List<Sprite>> colorSprites = new();
    public SerializableDictionary<DuskfangGender, List<Sprite>> genderSprites = new();
    public SerializableDictionary<DuskfangJob, JobSpriteSet> jobSprites = new();

    /// <summary>Random choices for an element, drawn in the order item, colour, gender, job layers 1 to 3, only where a table has sprites.</summary>
    public CharacterDisplaySpriteIndex GetDisplaySpriteIndexFromElement(DuskfangLevelElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var indices = new CharacterDisplaySpriteIndex
        {
            itemIndex = RandomIndex(itemSprites, element.item),
            colorIndex = RandomIndex(colorSprites, element.color),
            genderIndex = RandomIndex(genderSprites, element.gender),
        };
        if (jobSprites.TryGetValue(element.job, out var job) && job is not null)
        {
            indices.job1Index = RandomIndex(job.layer1Sprites);
            indices.job2Index = RandomIndex(job.layer2Sprites);
            indices.job3Index = RandomIndex(job.layer3Sprites);
        }

        return indices;
    }

    public Sprite? GetItemSprite(DuskfangItem item) => RandomSprite(itemSprites, item);

    public Sprite? GetColorSprite(DuskfangColor color) => RandomSprite(colorSprites, color);

    public Sprite? GetGenderSprite(DuskfangGender gender) => RandomSprite(genderSprites, gender);

    public Sprite? GetItemSpriteFromIndex(DuskfangItem item, int index) => SpriteAt(itemSprites, item, index);

    public Sprite? GetColorSpriteFromIndex(DuskfangColor color, int index) => SpriteAt(colorSprites, color, index);

    public Sprite? GetGenderSpriteFromIndex(DuskfangGender gender, int index) => SpriteAt(genderSprites, gender, index);

    public JobSpriteSet? GetJobSprites(DuskfangJob job) => jobSprites.TryGetValue(job, out var set) ? set : null;

    private static int RandomIndex<TKey>(SerializableDictionary<TKey, List<Sprite>> table, TKey key) =>
        table.TryGetValue(key, out var sprites) ? RandomIndex(sprites) : 0;

    private static int RandomIndex(List<Sprite>? sprites) => sprites is { Count: > 0 } ? Rng.Range(0, sprites.Count) : 0;

    private static Sprite? RandomSprite<TKey>(SerializableDictionary<TKey, List<Sprite>> table, TKey key) =>
        table.TryGetValue(key, out var sprites) ? JobSpriteSet.GetRandomSpriteFromArray(sprites) : null;

    // An index outside a non-empty list falls back to a random sprite of it.
    private static Sprite? SpriteAt<TKey>(SerializableDictionary<TKey, List<Sprite>> table, TKey key, int index)
    {
        if (!table.TryGetValue(key, out var sprites) || sprites is null)
        {
            return null;
        }

        return JobSpriteSet.GetSpriteAtIndex(sprites, index) ?? JobSpriteSet.GetRandomSpriteFromArray(sprites);
    }
}
