using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using LevelDesigner.Board;

namespace LevelDesigner.Content;

/// <summary>
/// Writes the game's level table: a JSON array with one row per grid cell of every level, in level order and,
/// within a level, in deal order (column by column), so that the game hands out card names in the order its
/// cards are dealt. Keys follow the order in which the game's row record declares its fields. The game parses
/// the whole table on every level load, so a key whose value is the reader's default is left out: level, x, y
/// and good are always written; the objective only on a level's first row, where the game reads it, and only
/// when it is not the usual one.
/// </summary>
public static class LevelTable
{
    public const string HoleName = "Empty";

    public const string UsualObjective = "Find [number] Werewolves";

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(IEnumerable<Level> levels)
    {
        var rows = levels.OrderBy(l => l.Number).SelectMany(l => l.Grid.AllCells.Select((c, i) => RowOf(l, c, first: i == 0)));
        return "[\n  " + string.Join(",\n  ", rows) + "\n]\n";
    }

    private static string RowOf(Level level, Cell cell, bool first)
    {
        var card = level.CardAt(cell);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("level", level.Number);
            if (first && level.ObjectiveText != UsualObjective)
            {
                json.WriteString("objective", level.ObjectiveText);
            }
            json.WriteNumber("x", cell.Column);
            json.WriteNumber("y", cell.Row);
            if (card?.Clue is not null)
            {
                json.WriteString("clue", level.ClueText(card));
            }
            json.WriteBoolean("good", card is null || !card.IsWerewolf);
            if (card?.Open == true)
            {
                json.WriteBoolean("open", true);
            }
            if (card is null)
            {
                json.WriteString("name", HoleName);
            }
            // A hole is dealt face down, so its looks never show; its gender still draws a name, and Random
            // draws one without the coin flip that would shift the names of the cards after it.
            var portrait = card?.Portrait ?? new Portrait(Gender.Random, Job.None, PortraitColor.Any, Item.None);
            WriteEnumeration(json, "item", (int)portrait.Item);
            WriteEnumeration(json, "color", (int)portrait.Color);
            WriteEnumeration(json, "gender", (int)portrait.Gender);
            WriteEnumeration(json, "job", (int)portrait.Job);
            if (card?.Clue is not null)
            {
                WriteNames(json, "links", level.Grid.CellsOf(card.Clue.SubjectsIn(level.Village)));
                WriteNames(json, "relationships", Relationships(level, card));
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteEnumeration(Utf8JsonWriter json, string key, int value)
    {
        if (value != 0)
        {
            json.WriteNumber(key, value);
        }
    }

    /// <summary>
    /// The cards the text names besides its subjects (the centre of a neighbourhood, the ends of a stretch),
    /// so that the clue is marked settled only once everything it mentions is revealed.
    /// </summary>
    private static IEnumerable<Cell> Relationships(Level level, Card card)
    {
        var subjects = card.Clue!.SubjectsIn(level.Village);
        return card.Clue.LandmarksIn(level.Village)
            .Where(c => c != card.At && (subjects & level.Grid.Bit(c)) == 0)
            .Distinct()
            .OrderBy(level.Grid.IndexOf);
    }

    private static void WriteNames(Utf8JsonWriter json, string key, IEnumerable<Cell> cells)
    {
        var names = cells.ToList();
        if (names.Count == 0)
        {
            return;
        }
        json.WriteStartArray(key);
        foreach (var cell in names)
        {
            json.WriteStringValue(cell.Name);
        }
        json.WriteEndArray();
    }
}
