using Engine;

namespace Game.Duskfang;

/// <summary>
/// The name table with its two gender lists, which refer to rows of <see cref="elements"/>. A level's cards
/// draw consecutive names from each list, starting at an offset set by the level number, so a level gets the
/// same names on every load.
/// </summary>
[Serializable]
public sealed partial class DuskfangNameContainer
{
    public List<DuskfangNameElement> elements = [];

    /// <exception cref="System.Text.Json.JsonException">The text is not an array of names.</exception>
    public static List<DuskfangNameElement> ParseRows(string text) => PlainJson.FromJsonArray<DuskfangNameElement>(text, nameof(elements));

    private readonly List<DuskfangNameElement> maleNames = [];
    private readonly List<DuskfangNameElement> femaleNames = [];
    private int currentMaleIndex;
    private int currentFemaleIndex;

    public IReadOnlyList<DuskfangNameElement> MaleNames => maleNames;

    public IReadOnlyList<DuskfangNameElement> FemaleNames => femaleNames;

    /// <summary>Rebuilds the two gender lists from the rows, in file order.</summary>
    public void LoadGenderNames()
    {
        maleNames.Clear();
        femaleNames.Clear();
        foreach (var row in elements)
        {
            if (string.Equals(row.gender, "male", StringComparison.OrdinalIgnoreCase))
            {
                maleNames.Add(row);
            }
            else if (string.Equals(row.gender, "female", StringComparison.OrdinalIgnoreCase))
            {
                femaleNames.Add(row);
            }
        }
    }

    /// <summary>Names every row of a level, both lists starting at the level's own offset.</summary>
    public void ResetAutoName(List<DuskfangLevelElement> rows, int level)
    {
        LoadGenderNames();
        currentMaleIndex = Offset(level, maleNames.Count);
        currentFemaleIndex = Offset(level, femaleNames.Count);
        SetNameForCards(rows);
    }

    /// <summary>Names the rows in list order; a row that gets no name keeps the one it has.</summary>
    public void SetNameForCards(List<DuskfangLevelElement> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        foreach (var element in rows)
        {
            if (GetName(element) is { } name)
            {
                element.calculateName = name.name;
            }
        }
    }

    /// <summary>
    /// The next name of the row's list: Male takes the male list, Female and Random the female one, and None
    /// tosses a coin. None when that list is empty.
    /// </summary>
    public DuskfangNameElement? GetName(DuskfangLevelElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (maleNames.Count == 0 || femaleNames.Count == 0)
        {
            LoadGenderNames();
        }

        var male = element.gender switch
        {
            DuskfangGender.Male => true,
            DuskfangGender.None => Rng.Range(0, 2) == 0,
            _ => false,
        };
        return male ? Next(maleNames, ref currentMaleIndex) : Next(femaleNames, ref currentFemaleIndex);
    }

    private static int Offset(int level, int count) => count == 0 ? 0 : ((level % count) + count) % count;

    private static DuskfangNameElement? Next(List<DuskfangNameElement> names, ref int index)
    {
        if (names.Count == 0)
        {
            return null;
        }

        // Kept in range also when the rows changed since the offsets were set.
        var name = names[index % names.Count];
        index = ((index % names.Count) + 1) % names.Count;
        return name;
    }
}
