/*
 * Checks how level cards get their names from a name table split into a male and a female list.
 * Most tests write a small table with UseNames, which also loads it, then either call
 * ResetAutoName on rows built in memory or write level rows and read them back through
 * DuskfangLevelHelper.LoadLevel; both routes leave the result in calculateName. The expected names
 * rest on one rule: a list starts at the level number modulo its length and moves on by one for a
 * card of its gender. The table must be loaded before a level is, since the names are handed out
 * from the loaded lists. The last test leaves the hand-made data aside and reads the shipped
 * table.
 */
using Game.Duskfang;
using static Game.Tests.Duskfang.LevelRows;

namespace Game.Tests.Duskfang;

public sealed class DuskfangNameContainerTests : LevelTableFixture
{
    /// <summary>
    /// The two lists differ in length, 5 and 3, so one level number gives them different starting
    /// places and a mix-up of the two offsets shows in the expected names.
    /// </summary>
    private static readonly string[] FiveMale = ["M0", "M1", "M2", "M3", "M4"];
    private static readonly string[] ThreeFemale = ["F0", "F1", "F2"];

    /// <summary>
    /// A row holds the level, the genders in card order and the names expected in that order. The
    /// four males at level 4 start on the last name and wrap to the first. Random and Female cards
    /// share one position in the female list: at level 2 they take F2, F0 and F1 in turn.
    /// </summary>
    public static TheoryData<int, int[], string[]> HandedOut => new()
    {
        // Level 7: the male list starts at 7 mod 5 = 2, the female at 7 mod 3 = 1; both run on independently.
        { 7, [Male, Female, Male, Female], ["M2", "F1", "M3", "F2"] },
        { 0, [Female, Female, Male, Female, Female], ["F0", "F1", "M0", "F2", "F0"] },
        { 4, [Male, Male, Male, Male], ["M4", "M0", "M1", "M2"] },
        // A negative level still starts inside the lists: -1 mod 5 = 4, -1 mod 3 = 2.
        { -1, [Male, Female], ["M4", "F2"] },
        // Random takes the female list, always.
        { 2, [(int)DuskfangGender.Random, (int)DuskfangGender.Random, Female], ["F2", "F0", "F1"] },
    };

    [Theory]
    [MemberData(nameof(HandedOut))]
    public void A_level_hands_out_consecutive_names_of_each_gender_from_its_own_offset(int level, int[] genders, string[] expected)
    {
        UseNames(FiveMale, ThreeFemale);
        // Straight to the names, since the level table refuses levels below 1.
        List<DuskfangLevelElement> rows = [.. genders.Select((g, i) => new DuskfangLevelElement { level = level, x = i, gender = (DuskfangGender)g })];

        // The rows are changed in place, so the same list is read again for the comparison.
        Duskfang.NameLevels.ResetAutoName(rows, level);

        Assert.Equal(expected, rows.Select(r => r.calculateName));
    }

    /// <summary>
    /// Level 1 with three names starts at 1 mod 3 = 1, which is B, and six cards then go twice
    /// round the list.
    /// </summary>
    [Fact]
    public void A_list_shorter_than_the_level_repeats_its_names()
    {
        UseNames(["A", "B", "C"], ThreeFemale);
        WriteLevels([.. Enumerable.Range(0, 6).Select(i => Row(1, i, 0, gender: Male))]);

        Assert.Equal(["B", "C", "A", "B", "C", "A"], DuskfangLevelHelper.LoadLevel(1).Select(r => r.calculateName));
    }

    [Fact]
    public void The_same_level_gets_the_same_names_on_every_load()
    {
        UseNames(FiveMale, ThreeFemale);
        WriteLevels(Row(3, 0, 0, gender: Male), Row(3, 1, 0, gender: Female), Row(3, 2, 0, gender: Male));

        // ToList copies the names out before the next load, so the first result stands on its own
        // when the two are compared.
        var first = DuskfangLevelHelper.LoadLevel(3).Select(r => r.calculateName).ToList();
        // Another level is loaded in between, so the repeat can't pass just because level 3 was
        // the last one loaded. The table holds no rows for level 8.
        DuskfangLevelHelper.LoadLevel(8);
        var second = DuskfangLevelHelper.LoadLevel(3).Select(r => r.calculateName).ToList();

        Assert.Equal(["M3", "F0", "M4"], first);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// The gender text must be the whole word, with letter case ignored. A row with other text,
    /// such as "m", "f" or an empty one, goes into neither list.
    /// </summary>
    [Theory]
    [InlineData("male", "female", true, true)]
    [InlineData("MALE", "Female", true, true)]
    [InlineData("mAlE", "FEMALE", true, true)]
    [InlineData("m", "female", false, true)]
    [InlineData("unknown", "f", false, false)]
    [InlineData("", "none", false, false)]
    public void Only_male_and_female_in_any_letter_case_fill_the_lists(string maleText, string femaleText, bool maleListed, bool femaleListed)
    {
        UseNames(Names(["Bram"], ["Wren"], maleText, femaleText));

        string[] male = maleListed ? ["Bram"] : [];
        string[] female = femaleListed ? ["Wren"] : [];
        Assert.Equal(male, Duskfang.NameLevels.MaleNames.Select(n => n.name));
        Assert.Equal(female, Duskfang.NameLevels.FemaleNames.Select(n => n.name));
    }

    [Fact]
    public void With_no_female_names_a_female_card_keeps_its_name_while_the_male_list_runs_on()
    {
        UseNames(["Bram", "Otto"], []);
        // The second card is written as raw JSON because Row has no parameter for calculateName.
        // With the female list empty its name "Kept" stays, and the third card, which has none,
        // reads as empty. The males start at 1 mod 2 = 1, so Otto comes first and the list wraps
        // to Bram, untouched by the two female cards between them.
        WriteData("LevelDuskfang/Level.txt", Table(
            Row(1, 0, 0, gender: Male),
            """{"level":1,"x":1,"gender":2,"calculateName":"Kept"}""",
            Row(1, 2, 0, gender: Female),
            Row(1, 3, 0, gender: Male)));

        Assert.Equal(["Otto", "Kept", "", "Bram"], DuskfangLevelHelper.LoadLevel(1).Select(r => r.calculateName));
    }

    [Fact]
    public void A_card_without_gender_tosses_a_coin_and_its_toss_moves_the_lists_on()
    {
        UseNames(FiveMale, ThreeFemale);
        // Level 15 starts both lists at their first name.
        WriteLevels([.. Enumerable.Range(0, 12).Select(i => Row(15, i, 0))]);

        var names = DuskfangLevelHelper.LoadLevel(15).Select(r => r.calculateName).ToList();

        // The first letter of a name tells which list it came from, and so which way that card's
        // toss fell.
        var male = names.Where(n => n.StartsWith('M')).ToList();
        var female = names.Where(n => n.StartsWith('F')).ToList();
        Assert.Equal(12, male.Count + female.Count);
        Assert.NotEmpty(male);
        Assert.NotEmpty(female);
        // The number of males depends on the tosses, so the repeated list is cut to that number.
        // Seven males, for instance, must read M0 to M4, then M0 and M1, with no name skipped for
        // the female cards in between.
        Assert.Equal(FiveMale.Concat(FiveMale).Take(male.Count), male);
        Assert.Equal(ThreeFemale.Concat(ThreeFemale).Concat(ThreeFemale).Concat(ThreeFemale).Take(female.Count), female);
    }

    [Fact]
    public void A_random_gender_is_male_or_female()
    {
        // Distinct and Order reduce forty draws to the genders that came up, in enum order. This
        // fails if Random itself is returned or if one side is missing.
        var drawn = Enumerable.Range(0, 40).Select(_ => DuskfangNameContainer.GetRandomGender()).Distinct().Order();

        Assert.Equal([DuskfangGender.Male, DuskfangGender.Female], drawn);
    }

    [Fact]
    public void The_shipped_name_table_has_forty_short_distinct_names_of_each_gender()
    {
        var table = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "LevelDuskfang", "Name.json"));
        var names = new DuskfangNameContainer { elements = Engine.PlainJson.FromJsonArray<DuskfangNameElement>(table, "elements") };
        // MaleNames and FemaleNames are filled from elements by this call, so it has to come after
        // elements is set.
        names.LoadGenderNames();

        Assert.True(names.MaleNames.Count >= 40, $"{names.MaleNames.Count} male names");
        Assert.True(names.FemaleNames.Count >= 40, $"{names.FemaleNames.Count} female names");
        // The sums agree only if no row was left out of both lists for an unknown gender text.
        Assert.Equal(names.elements.Count, names.MaleNames.Count + names.FemaleNames.Count);
        var all = names.elements.Select(n => n.name).ToList();
        // Names are compared across both genders and without letter case, so a male and a female
        // card can't share one.
        Assert.Equal(all.Count, all.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        // One capital and one to six small letters allow names of two to seven letters, without
        // spaces, hyphens or accents.
        Assert.All(all, n => Assert.Matches("^[A-Z][a-z]{1,6}$", n));
        Assert.Equal(all.Count, names.elements.Select(n => n.id).Distinct().Count());
    }
}
