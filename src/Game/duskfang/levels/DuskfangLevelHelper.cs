using Engine;

namespace Game.Duskfang;

/// <summary>
/// Reads levels from the table "Level" (the data folder's "LevelDuskfang/Level.txt" first, else the resource).
/// Every load reads the file anew, so an edited table counts from the next read on; it is parsed again only when
/// its bytes changed.
/// </summary>
public static partial class DuskfangLevelHelper
{
    private const string LevelTable = "Level";

    /// <summary>The level table's path, as messages name it.</summary>
    public const string TablePath = DuskfangSaveDataManager.TableFolder + LevelTable;

    /// <summary>
    /// The rows of one level in table order, with their automatic names; empty when the level has none. A
    /// missing or malformed table throws to the caller.
    /// </summary>
    public static List<DuskfangLevelElement> LoadLevel(int level)
    {
        var manager = DuskfangSaveDataManager.Instance!;
        var rows = ReadTable(manager).CopyRowsOf(level);
        manager.NameLevels.ResetAutoName(rows, level);
        return rows;
    }

    /// <summary>The table as it stands now, for a caller that asks about many levels in one go.</summary>
    public static LevelTable ReadTable() => ReadTable(DuskfangSaveDataManager.Instance!);

    private static LevelTable ReadTable(DuskfangSaveDataManager manager)
    {
        using var bytes = manager.LoadConfigBytes(LevelTable);
        try
        {
            return LevelTableCache.Read(bytes, ParseTable);
        }
        catch (InvalidDataException e)
        {
            // Text that is not valid in its encoding says where the bad byte is, not in which file.
            throw new InvalidDataException($"The table '{TablePath}' is unreadable: {e.Message}", e);
        }
    }

    // The parser's message says what is wrong but not in which file; a broken import or hand edit must be findable.
    private static DuskfangLevelContainer ParseTable(string text)
    {
        try
        {
            return DuskfangLevelContainer.Parse(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new System.Text.Json.JsonException($"The level table \"{TablePath}\" cannot be read: {e.Message}", e);
        }
    }

    public static int GetTotalBadCards(List<DuskfangLevelElement> elements)
    {
        ArgumentNullException.ThrowIfNull(elements);
        return elements.Count(e => !e.good);
    }

    // The three queries never fail: whatever goes wrong is logged and answered with the fallback.
    private static T Query<T>(string failurePrefix, T fallback, Func<List<DuskfangLevelElement>, T> answer)
    {
        try
        {
            var text = DuskfangSaveDataManager.Instance!.LoadConfigData(LevelTable);
            if (string.IsNullOrEmpty(text))
            {
                Log.Error("Level data file not found or empty");
                return fallback;
            }

            return answer(DuskfangLevelContainer.Parse(text).elements);
        }
#pragma warning disable CA1031 // every failure of a query is answered, none is passed on
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Error(failurePrefix + e.Message);
            return fallback;
        }
    }
}
