using Game.Duskfang;

namespace Game.Tests.Duskfang;

/// <summary>The booted game with its save manager, reading hand-made level and name tables from the data folder.</summary>
public class LevelTableFixture : SaveFileFixture
{
    public const int Male = (int)DuskfangGender.Male;
    public const int Female = (int)DuskfangGender.Female;

    public void WriteLevels(params string[] rows) => WriteData("LevelDuskfang/Level.txt", LevelRows.Table(rows));

    /// <summary>Writes the name table and loads it, as the main menu's save load does.</summary>
    public void UseNames(string table)
    {
        WriteData("LevelDuskfang/Name.txt", table);
        Duskfang.LoadData();
    }

    public void UseNames(string[] male, string[] female) => UseNames(LevelRows.Names(male, female));
}
