namespace LevelDesigner;

/// <summary>Where the level sources and the game's level table live in the repository.</summary>
public sealed class Repository
{
    private const string Marker = "Duskfang.slnx";

    public Repository(string root)
    {
        Root = root;
    }

    public string Root { get; }

    public string LevelSources => Path.Combine(Root, "tools", "LevelDesigner", "Levels");

    public string LevelTable => Path.Combine(Root, "src", "Game", "Resources", "LevelDuskfang", "Level.json");

    public string NameTable => Path.Combine(Root, "src", "Game", "Resources", "LevelDuskfang", "Name.json");

    /// <summary>The repository that holds <paramref name="start"/>: the nearest folder upwards with the solution file.</summary>
    public static Repository Locate(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, Marker)))
            {
                return new Repository(folder.FullName);
            }
        }
        throw new DirectoryNotFoundException($"no {Marker} above {start}");
    }
}
