using System.Text.Json;
using LevelDesigner.Board;

namespace LevelDesigner.Content;

/// <summary>
/// The game's name table and the way the game hands its names out: by gender, from a list of men's and one of
/// women's names in file order, each level starting at its number's place in each list and going on card by
/// card in deal order. Holes draw a name too (their gender Random takes a woman's name).
/// </summary>
public sealed class NameTable
{
    /// <summary>Names that begin alike are mixed up at a glance; two letters tell them apart.</summary>
    public const int LettersThatTellApart = 2;

    private readonly IReadOnlyList<string> _men;
    private readonly IReadOnlyList<string> _women;

    public NameTable(IReadOnlyList<string> men, IReadOnlyList<string> women)
    {
        _men = men;
        _women = women;
    }

    private sealed record Row(string? Id = null, string? Name = null, string? Gender = null);

    /// <summary>Reads the table's JSON array of rows with the keys id, name and gender.</summary>
    public static NameTable Parse(string json)
    {
        var rows = JsonSerializer.Deserialize<Row[]>(json, SourceJson.Options) ?? throw new JsonException("the name table holds no rows");
        return new NameTable(Of("male"), Of("female"));

        List<string> Of(string gender) =>
            [.. rows.Where(r => string.Equals(r.Gender, gender, StringComparison.OrdinalIgnoreCase)).Select(r => r.Name ?? "")];
    }

    public static NameTable Load(string path) => Parse(File.ReadAllText(path));

    /// <summary>The name each cell of the level receives; a cell missing from the answer gets none or a random one.</summary>
    public IReadOnlyDictionary<Cell, string> NamesOf(Level level)
    {
        var men = new Handout(_men, level.Number);
        var women = new Handout(_women, level.Number);
        var names = new Dictionary<Cell, string>();
        foreach (var cell in level.Grid.AllCells)
        {
            var gender = level.CardAt(cell)?.Portrait.Gender ?? Gender.Random;
            var name = gender switch
            {
                Gender.Male => men.Next(),
                Gender.Female or Gender.Random => women.Next(),
                _ => null,
            };
            if (name is not null)
            {
                names[cell] = name;
            }
        }
        return names;
    }

    /// <summary>Why the names of the level could be mixed up; empty when every name stands apart.</summary>
    public IEnumerable<string> ProblemsIn(Level level)
    {
        var names = NamesOf(level);
        foreach (var cell in level.Grid.AllCells.Where(c => !names.ContainsKey(c)))
        {
            yield return level.CardAt(cell)?.Portrait.Gender == Gender.None
                ? $"{cell} has no gender, so the game names it by a coin flip"
                : $"{cell} gets no name: the table has none for its gender";
        }
        var named = level.Grid.AllCells.Where(names.ContainsKey).ToList();
        for (var i = 0; i < named.Count; i++)
        {
            for (var j = i + 1; j < named.Count; j++)
            {
                var (first, second) = (names[named[i]], names[named[j]]);
                if (string.Equals(Opening(first), Opening(second), StringComparison.OrdinalIgnoreCase))
                {
                    yield return $"{first} ({named[i]}) and {second} ({named[j]}) begin alike";
                }
            }
        }
    }

    private static string Opening(string name) => name.Length <= LettersThatTellApart ? name : name[..LettersThatTellApart];

    private sealed class Handout(IReadOnlyList<string> names, int level)
    {
        private int _position = names.Count == 0 ? 0 : ((level % names.Count) + names.Count) % names.Count;

        public string? Next()
        {
            if (names.Count == 0)
            {
                return null;
            }
            var name = names[_position];
            _position = (_position + 1) % names.Count;
            return name;
        }
    }
}
