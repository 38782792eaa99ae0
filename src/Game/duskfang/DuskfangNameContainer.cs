namespace Game.Duskfang;

/// <summary>The name table with its two gender lists, which refer to rows of <see cref="elements"/>.</summary>
[Serializable]
public sealed class DuskfangNameContainer
{
    public List<DuskfangNameElement> elements = [];

    private readonly List<DuskfangNameElement> maleNames = [];
    private readonly List<DuskfangNameElement> femaleNames = [];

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
}
