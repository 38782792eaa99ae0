using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using LevelDesigner.Board;

namespace LevelDesigner.Content;

/// <summary>
/// Writes the game's level table: a JSON array with one row per grid cell of every level, in level order and,
/// within a level, in deal order (column by column), so that the game hands out card names in the order its
/// cards are dealt. Every field is written, in the order the game's row record declares them.
/// </summary>
public static class LevelTable
{
    public const string HoleName = "Empty";

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(IEnumerable<Level> levels)
    {
        var rows = levels.OrderBy(l => l.Number).SelectMany(l => l.Grid.AllCells.Select(c => RowOf(l, c)));
        return "[\n  " + string.Join(",\n  ", rows) + "\n]\n";
    }

    private static string RowOf(Level level, Cell cell)
    {
        var card = level.CardAt(cell);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("level", level.Number);
            json.WriteString("objective", level.ObjectiveText);
            json.WriteNumber("timer", 0);
            json.WriteNumber("x", cell.Column);
            json.WriteNumber("y", cell.Row);
            json.WriteString("clue", card is null ? "" : level.ClueText(card));
            json.WriteBoolean("good", card is null || !card.IsWerewolf);
            json.WriteBoolean("open", card?.Open ?? false);
            json.WriteString("name", card is null ? HoleName : "");
            json.WriteString("calculateName", "");
            // A hole is dealt face down, so its looks never show; its gender still draws a name, and Random
            // draws one without the coin flip that would shift the names of the cards after it.
            json.WriteNumber("item", (int)(card?.Portrait.Item ?? Item.None));
            json.WriteNumber("color", (int)(card?.Portrait.Color ?? PortraitColor.Any));
            json.WriteNumber("gender", (int)(card?.Portrait.Gender ?? Gender.Random));
            json.WriteNumber("job", (int)(card?.Portrait.Job ?? Job.None));
            WriteNames(json, "links", card?.Clue is null ? [] : level.Grid.CellsOf(card.Clue.SubjectsIn(level.Village)));
            WriteNames(json, "relationships", card?.Clue is null ? [] : Relationships(level, card));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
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
        json.WriteStartArray(key);
        foreach (var cell in cells)
        {
            json.WriteStringValue(cell.Name);
        }
        json.WriteEndArray();
    }
}
