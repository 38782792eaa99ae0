using Engine;

namespace Game.Duskfang;

/// <summary>The sprite choices of a job's three portrait layers.</summary>
[Serializable]
public sealed class JobSpriteSet
{
    public List<Sprite> layer1Sprites = [];
    public List<Sprite> layer2Sprites = [];
    public List<Sprite> layer3Sprites = [];

    public Sprite? GetRandomLayer1Sprite() => GetRandomSpriteFromArray(layer1Sprites);

    public Sprite? GetRandomLayer2Sprite() => GetRandomSpriteFromArray(layer2Sprites);

    public Sprite? GetRandomLayer3Sprite() => GetRandomSpriteFromArray(layer3Sprites);

    public Sprite? GetLayer1SpriteAtIndex(int index) => GetSpriteAtIndex(layer1Sprites, index);

    public Sprite? GetLayer2SpriteAtIndex(int index) => GetSpriteAtIndex(layer2Sprites, index);

    public Sprite? GetLayer3SpriteAtIndex(int index) => GetSpriteAtIndex(layer3Sprites, index);

    /// <summary>The sprite at the index, or none when the list is missing or the index is outside it.</summary>
    public static Sprite? GetSpriteAtIndex(List<Sprite>? sprites, int index) =>
        sprites is not null && index >= 0 && index < sprites.Count ? sprites[index] : null;

    internal static Sprite? GetRandomSpriteFromArray(List<Sprite>? sprites) =>
        sprites is { Count: > 0 } ? sprites[Rng.Range(0, sprites.Count)] : null;
}
