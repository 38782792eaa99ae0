using LevelDesigner;
using LevelDesigner.Content;

namespace Harness;

/// <summary>
/// The level designer's sources of the shipped levels, read once from the repository the tests were built in:
/// the sides, portraits and clues as the designer wrote them, which the game's table is built from.
/// </summary>
public static class LevelSources
{
    private static readonly Lazy<IReadOnlyDictionary<int, Level>> Levels = new(Load);

    public static Level Of(int number) =>
        Levels.Value.TryGetValue(number, out var level) ? level : throw new HarnessException($"The level designer has no level {number}.");

    private static Dictionary<int, Level> Load()
    {
        var library = new LevelLibrary(Repository.Locate(AppContext.BaseDirectory).LevelSources);
        return library.LoadAll().ToDictionary(s => s.Level, s => s.ToLevel());
    }
}
