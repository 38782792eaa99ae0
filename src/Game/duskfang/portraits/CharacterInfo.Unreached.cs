using Engine;

namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class CharacterInfo
{
    /// <summary>One random sprite per job layer; three empty places when the job has no set.</summary>
    public List<Sprite?> GetRandomJobLayerSprites(DuskfangJob job) => GetJobSprites(job) is { } set
        ? [set.GetRandomLayer1Sprite(), set.GetRandomLayer2Sprite(), set.GetRandomLayer3Sprite()]
        : [null, null, null];

    /// <summary>The sprite at each layer's index; three empty places when the job has no set.</summary>
    public List<Sprite?> GetJobSpritesFromIndices(DuskfangJob job, int job1Index, int job2Index, int job3Index) => GetJobSprites(job) is { } set
        ? [set.GetLayer1SpriteAtIndex(job1Index), set.GetLayer2SpriteAtIndex(job2Index), set.GetLayer3SpriteAtIndex(job3Index)]
        : [null, null, null];

    /// <summary>A set sharing the job's three lists (the indices choose nothing), or none.</summary>
    public JobSpriteSet? GetJobSpriteSetFromIndices(DuskfangJob job, CharacterDisplaySpriteIndex spriteIndices) => GetJobSprites(job) is { } set
        ? new JobSpriteSet { layer1Sprites = set.layer1Sprites, layer2Sprites = set.layer2Sprites, layer3Sprites = set.layer3Sprites }
        : null;
}
