/*
 * Keeps level sources as JSON files in one folder, with each file name derived from the level
 * number. LoadAll parses every matching file through LevelSource and holds its name against the
 * level inside. Save writes under the very name that check expects, replacing an earlier file of
 * the same level.
 */
using System.Globalization;

namespace LevelDesigner.Content;

/// <summary>The folder of level sources, one file per level named "level-007.json".</summary>
public sealed class LevelLibrary
{
    public LevelLibrary(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    public static string FileName(int level) => string.Create(CultureInfo.InvariantCulture, $"level-{level:000}.json");

    public string PathOf(int level) => Path.Combine(Folder, FileName(level));

    /// <summary>Every source in level order. A file whose name does not match its level is an error.</summary>
    public IReadOnlyList<LevelSource> LoadAll()
    {
        var sources = new List<LevelSource>();
        foreach (var path in Directory.GetFiles(Folder, "level-*.json"))
        {
            LevelSource source;
            try
            {
                source = LevelSource.Parse(File.ReadAllText(path));
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException)
            {
                // Rethrown with the file name, since a parse error alone does not tell which file
                // is broken.
                throw new InvalidDataException($"{Path.GetFileName(path)}: {e.Message}", e);
            }
            // Level 7 must sit in level-007.json, so level-7.json is refused, and no two files can
            // hold the same level.
            if (Path.GetFileName(path) != FileName(source.Level))
            {
                throw new InvalidDataException($"{Path.GetFileName(path)} holds level {source.Level}");
            }
            sources.Add(source);
        }
        return [.. sources.OrderBy(s => s.Level)];
    }

    public void Save(LevelSource source)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(PathOf(source.Level), source.ToJson());
    }
}
