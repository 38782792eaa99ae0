/*
 * Checks how a portrait is put together from colour, gender, job and item sprites, and the lookup
 * tables behind it. Most tests use SmallInfo, a small table with deliberate gaps, and Portrait, a
 * character with six image layers; they set an element with chosen indices and read the visible
 * sprite names through Shown. Others call the CharacterInfo lookups directly, or test the ordered
 * dictionary that holds the tables. The last ones load the shipped art, check that it is complete,
 * and compare the drawn pixels by hash to find looks that come out the same.
 */
using System.Security.Cryptography;
using Engine;
using Game.Duskfang;
using Harness;

namespace Game.Tests.Duskfang;

public sealed class PortraitTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test starts with a freshly
    /// booted host, and Dispose shuts it down.
    /// </summary>
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The sprites have no picture of their own to compare; the tests tell them apart by name.
    /// </summary>
    private static Sprite S(string name) => new(name, 8, 8, new Sketch());

    private static List<Sprite> Three(string prefix) => [S(prefix + 0), S(prefix + 1), S(prefix + 2)];

    /// <summary>
    /// The gaps matter as much as the entries. Ribbon has an entry with an empty list, while
    /// Wizard, Monk and Blue have no entry at all. The random gender and the second job layer hold
    /// one sprite each, so their result is certain even when the choice is random.
    /// </summary>
    private static CharacterInfo SmallInfo()
    {
        var info = new CharacterInfo();
        info.itemSprites[DuskfangItem.Glass] = Three("glass");
        info.itemSprites[DuskfangItem.Ribbon] = [];
        info.colorSprites[DuskfangColor.Red] = Three("red");
        info.genderSprites[DuskfangGender.Female] = Three("female");
        info.genderSprites[DuskfangGender.Random] = [S("random")];
        info.jobSprites[DuskfangJob.Chef] = new JobSpriteSet { layer1Sprites = Three("coat"), layer2Sprites = [S("buttons")], layer3Sprites = Three("toque") };
        return info;
    }

    /// <summary>
    /// Null is accepted so that a test can build a portrait without tables. The six layers are
    /// child nodes with an image each, assigned by hand.
    /// </summary>
    private static Character Portrait(CharacterInfo? info)
    {
        var node = Game.Framework.UINode.Root("Portrait");
        var character = node.Add<Character>();
        character.CharacterInfo = info;
        Image Layer(string name) => node.Child(name).Add<Image>();
        character.colorImage = Layer("Color");
        character.genderImage = Layer("Gender");
        character.jobLayer1Image = Layer("Job1");
        character.jobLayer2Image = Layer("Job2");
        character.jobLayer3Image = Layer("Job3");
        character.itemImage = Layer("Item");
        return character;
    }

    /// <summary>
    /// Gives the expected names the same type as Shown, so xUnit compares them as sequences and
    /// null can stand for an empty layer.
    /// </summary>
    private static IEnumerable<string?> Names(params string?[] names) => names;

    /// <summary>
    /// The order is colour, gender, three job layers, item, and tests pick layers by that position.
    /// Null means that the layer is hidden or that it is active without a sprite, so a test that
    /// needs to know which must look at the layer itself.
    /// </summary>
    private static IEnumerable<string?> Shown(Character c) =>
        [.. new[] { c.colorImage, c.genderImage, c.jobLayer1Image, c.jobLayer2Image, c.jobLayer3Image, c.itemImage }
            .Select(i => i!.SceneObject.ActiveSelf ? i.Sprite?.Name : null)];

    private static DuskfangLevelElement Element(DuskfangJob job = DuskfangJob.Chef, DuskfangItem item = DuskfangItem.Glass, DuskfangGender gender = DuskfangGender.Female) =>
        new() { job = job, item = item, color = DuskfangColor.Red, gender = gender };

    [Fact]
    public void A_portrait_shows_the_sprites_its_indices_choose()
    {
        var character = Portrait(SmallInfo());

        // The indices come in the same order as the layers: 2 for colour, 1 for gender, 0, 0 and 2
        // for the job layers and 1 for the item.
        character.SetCharacterWithIndices(Element(), new CharacterDisplaySpriteIndex(2, 1, 0, 0, 2, 1));

        Assert.Equal(Names("red2", "female1", "coat0", "buttons", "toque2", "glass1"), Shown(character));
    }

    [Fact]
    public void A_job_without_an_entry_shows_no_job_layers_and_an_empty_item_list_no_item()
    {
        var character = Portrait(SmallInfo());

        // The indices are all 0 here, so the empty layers come from the missing Wizard entry and
        // the empty Ribbon list, not from an index out of range.
        character.SetCharacterWithIndices(Element(DuskfangJob.Wizard, DuskfangItem.Ribbon), new CharacterDisplaySpriteIndex());

        Assert.Equal(Names("red0", "female0", null, null, null, null), Shown(character));
    }

    [Fact]
    public void A_job_index_past_its_layer_hides_the_layer_while_an_item_index_past_its_list_picks_one_of_it()
    {
        var character = Portrait(SmallInfo());

        // Index 5 is past the three sprites of these lists and -1 is below them. A job layer is
        // then hidden, but item and colour fall back to some sprite of their list, so the checks
        // below accept any of the three.
        character.SetCharacterWithIndices(Element(), new CharacterDisplaySpriteIndex { job1Index = 5, job3Index = 5, itemIndex = 5, colorIndex = -1 });

        var shown = Shown(character).ToList();
        Assert.Null(shown[2]);
        Assert.Null(shown[4]);
        Assert.Contains(shown[5], new[] { "glass0", "glass1", "glass2" });
        Assert.Contains(shown[0], new[] { "red0", "red1", "red2" });
    }

    [Fact]
    public void A_random_gender_draws_from_its_own_list()
    {
        var character = Portrait(SmallInfo());

        character.SetCharacterWithIndices(Element(gender: DuskfangGender.Random), new CharacterDisplaySpriteIndex());

        Assert.Equal("random", Shown(character).ElementAt(1));
    }

    [Fact]
    public void Two_portraits_drawn_with_the_same_choices_look_the_same()
    {
        var info = SmallInfo();
        var element = Element();
        // The choices are drawn once and handed to both portraits. Drawing them separately could
        // give two different looks for the same card.
        var indices = info.GetDisplaySpriteIndexFromElement(element);
        var a = Portrait(info);
        var b = Portrait(info);

        a.SetCharacterWithIndices(element, indices);
        b.SetCharacterWithIndices(element, indices);

        Assert.Equal(Shown(a), Shown(b));
    }

    [Fact]
    public void The_choices_are_drawn_in_order_item_colour_gender_job_layers_and_only_where_a_table_has_sprites()
    {
        var info = SmallInfo();
        // A second source with the same seed replays the game's draws. The two agree only while
        // the game's source hasn't been used before this point, so an extra draw at boot would
        // break the test.
        var replay = new RandomSource(12345);
        var indices = info.GetDisplaySpriteIndexFromElement(Element());

        // C# evaluates a tuple from left to right, so the first tuple fixes the order of the
        // draws. The upper bound is exclusive: Range(0, 3) gives 0 to 2, and Range(0, 1) can only
        // give 0.
        Assert.Equal(
            (replay.Range(0, 3), replay.Range(0, 3), replay.Range(0, 3), replay.Range(0, 3), replay.Range(0, 1), replay.Range(0, 3)),
            (indices.itemIndex, indices.colorIndex, indices.genderIndex, indices.job1Index, indices.job2Index, indices.job3Index));

        var bare = info.GetDisplaySpriteIndexFromElement(Element(DuskfangJob.Wizard, DuskfangItem.Ribbon));
        // An index with nothing to choose from is 0. Colour and gender are left out because they
        // do have sprites here and are drawn at random.
        Assert.Equal((0, 0, 0), (bare.itemIndex, bare.job1Index, bare.job3Index));
    }

    [Fact]
    public void A_portrait_without_its_tables_or_element_warns_and_stays_as_it_was()
    {
        var character = Portrait(null);

        character.SetCharacterWithIndices(Element(), new CharacterDisplaySpriteIndex());
        // The first portrait lacks its tables; this one has them but was never given an element.
        // Both cases log the same warning, hence the count of two.
        Portrait(SmallInfo()).ShowCharacterWithIndices(new CharacterDisplaySpriteIndex());

        Assert.Equal(2, _game.Logs.Matching(LogLevel.Warning, "Character info or character element is missing!").Count);
        // Shown would give null for a hidden layer as well, so the layer is checked directly:
        // still active and still without a sprite.
        Assert.True(character.colorImage!.SceneObject.ActiveSelf);
        Assert.Null(character.colorImage.Sprite);
    }

    [Fact]
    public void Fresh_random_choices_still_come_from_the_element_lists()
    {
        var character = Portrait(SmallInfo());

        // SetCharacter draws its own indices, so only the start of a name can be checked, except
        // for the second job layer with its single sprite.
        character.SetCharacter(Element());

        var shown = Shown(character).ToList();
        Assert.StartsWith("red", shown[0], StringComparison.Ordinal);
        Assert.StartsWith("coat", shown[2], StringComparison.Ordinal);
        Assert.Equal("buttons", shown[3]);
    }

    [Fact]
    public void The_job_lookups_share_the_set_or_give_three_empty_places()
    {
        var info = SmallInfo();

        // The result keeps three places whatever happens: index 7 is out of range, so the third is
        // null instead of being dropped.
        Assert.Equal(Names("coat1", "buttons", null), info.GetJobSpritesFromIndices(DuskfangJob.Chef, 1, 0, 7).Select(s => s?.Name));
        Assert.All(info.GetJobSpritesFromIndices(DuskfangJob.Monk, 0, 0, 0).Concat(info.GetRandomJobLayerSprites(DuskfangJob.Monk)), Assert.Null);
        // Assert.All also passes on an empty list, so the count is checked on its own.
        Assert.Equal(3, info.GetRandomJobLayerSprites(DuskfangJob.Monk).Count);
        // The set shares its lists with the table, so changing a list through one changes the
        // other.
        Assert.Same(info.GetJobSprites(DuskfangJob.Chef)!.layer1Sprites, info.GetJobSpriteSetFromIndices(DuskfangJob.Chef, new CharacterDisplaySpriteIndex())!.layer1Sprites);
        Assert.Null(info.GetJobSpriteSetFromIndices(DuskfangJob.Monk, new CharacterDisplaySpriteIndex()));
        Assert.Null(info.GetItemSprite(DuskfangItem.Ribbon));
        Assert.Null(info.GetColorSpriteFromIndex(DuskfangColor.Blue, 0));
    }

    [Fact]
    public void Setting_a_key_keeps_its_place_a_new_key_goes_last_and_a_key_typed_twice_gives_the_first()
    {
        var table = new SerializableDictionary<DuskfangJob, int>();
        table[DuskfangJob.Chef] = 1;
        table[DuskfangJob.Baker] = 2;
        table[DuskfangJob.Chef] = 3;
        // Adding to entries directly goes round the indexer, which would have replaced the value.
        // This gives a second Baker entry, and a lookup stops at the first, so it finds 2 and not
        // 9.
        table.entries.Add(new SerializableKeyValuePair<DuskfangJob, int>(DuskfangJob.Baker, 9));

        Assert.Equal([(DuskfangJob.Chef, 3), (DuskfangJob.Baker, 2), (DuskfangJob.Baker, 9)], table.entries.Select(e => (e.Key, e.Value)));
        Assert.Equal(2, table[DuskfangJob.Baker]);
        Assert.False(table.TryGetValue(DuskfangJob.Monk, out _));
        Assert.Throws<KeyNotFoundException>(() => table[DuskfangJob.Monk]);
    }

    /// <summary>
    /// Titles are at most 20 characters long. Exactly 20 are kept whole, while 21 are cut to the
    /// first 17 followed by three dots. An enum value without a name is titled by its number, and a
    /// null key by the word null.
    /// </summary>
    [Fact]
    public void An_entry_is_titled_after_its_key_cut_past_twenty_characters()
    {
        Assert.Equal("FlightAttendant", new SerializableKeyValuePair<DuskfangJob, int>(DuskfangJob.FlightAttendant, 0).Title);
        Assert.Equal("42", new SerializableKeyValuePair<DuskfangJob, int>((DuskfangJob)42, 0).Title);
        Assert.Equal("null", new SerializableKeyValuePair<string, int>(null!, 0).Title);
        Assert.Equal("abcdefghijklmnopqrst", new SerializableKeyValuePair<string, int>("abcdefghijklmnopqrst", 0).Title);
        Assert.Equal("abcdefghijklmnopq...", new SerializableKeyValuePair<string, int>("abcdefghijklmnopqrstu", 0).Title);

        // The initializer sets Key after the constructor has run with Chef, so the title has to
        // follow the current key and not the first one.
        var entry = new SerializableKeyValuePair<DuskfangJob, int>(DuskfangJob.Chef, 0) { Key = DuskfangJob.Monk };
        Assert.Equal("Monk", entry.Title);
    }

    [Fact]
    public void The_shipped_tables_hold_sprites_for_every_colour_gender_job_and_worn_item()
    {
        var info = Resources.Load<CharacterInfo>(CharacterInfoArt.Path)!;

        Assert.All(Enum.GetValues<DuskfangColor>(), c => Assert.NotEmpty(info.colorSprites[c]));
        Assert.All(Enum.GetValues<DuskfangGender>(), g => Assert.NotEmpty(info.genderSprites[g]));
        Assert.All(Enum.GetValues<DuskfangJob>(), j => Assert.NotEmpty(info.jobSprites[j].layer1Sprites));
        Assert.All(new[] { DuskfangItem.Glass, DuskfangItem.BrownHat, DuskfangItem.Ribbon }, i => Assert.NotEmpty(info.itemSprites[i]));
        // None needs an entry with an empty list, as the indexer throws for a missing key.
        Assert.Empty(info.itemSprites[DuskfangItem.None]);
        // An outfit in the first layer isn't enough to tell a job by, so all but None need a
        // sprite in the second or third layer too.
        Assert.All(Enum.GetValues<DuskfangJob>().Where(j => j != DuskfangJob.None), j => Assert.True(info.jobSprites[j].layer2Sprites.Count + info.jobSprites[j].layer3Sprites.Count > 0, $"{j} has only an outfit"));
    }

    public static TheoryData<string> Looks => ["job", "colour", "item", "gender"];

    // Each look drawn small over one and the same face and backdrop: no two of a kind may come out the same.
    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_look_of_a_kind_draws_a_different_portrait(string kind)
    {
        var info = Resources.Load<CharacterInfo>(CharacterInfoArt.Path)!;
        var backdrop = info.colorSprites[DuskfangColor.Any][0];
        var face = info.genderSprites[DuskfangGender.Male][0];
        var outfit = info.jobSprites[DuskfangJob.None].layer1Sprites[0];
        // Sprites are listed from back to front, and only the kind under test changes within a
        // case. Take(1) allows for empty lists, so the None item is drawn as the bare outfit and a
        // worn item must look different from that. The gender case uses all the sprites of the
        // lists, not just the first, so the faces within one gender must differ as well.
        IEnumerable<Sprite[]> pictures = kind switch
        {
            "job" => Enum.GetValues<DuskfangJob>().Select(j => info.jobSprites[j]).Select(s => new[] { backdrop, face }.Concat(s.layer1Sprites.Take(1)).Concat(s.layer2Sprites.Take(1)).Concat(s.layer3Sprites.Take(1)).ToArray()),
            "colour" => Enum.GetValues<DuskfangColor>().Select(c => new[] { info.colorSprites[c][0], face, outfit }),
            "item" => Enum.GetValues<DuskfangItem>().Select(i => new[] { backdrop, face, outfit }.Concat(info.itemSprites[i].Take(1)).ToArray()),
            _ => Enum.GetValues<DuskfangGender>().SelectMany(g => info.genderSprites[g]).Select(g => new[] { backdrop, g, outfit }),
        };

        var drawn = pictures.Select(Fingerprint).ToList();

        Assert.Equal(drawn.Count, drawn.Distinct().Count());
    }

    /// <summary>
    /// Layers are drawn in order onto one canvas, so later ones cover earlier ones. The scale of 48
    /// over the palette size fits a full portrait into 48 by 48 pixels. Equal pixels give equal
    /// hashes, which turns the search for lookalikes into a comparison of strings.
    /// </summary>
    private static string Fingerprint(Sprite[] layers)
    {
        var canvas = new PixelCanvas(48, 48, 48f / PortraitPalette.Size);
        foreach (var layer in layers)
        {
            layer.Recipe.Draw(canvas);
        }

        return Convert.ToHexString(SHA256.HashData(canvas.ToRgba32()));
    }
}
