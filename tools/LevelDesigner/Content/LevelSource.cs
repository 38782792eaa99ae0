/*
 * Moves a level between its JSON text and the Level that the generator and the tables work on.
 * Reading goes through Parse and then ToLevel; writing goes through From and then ToJson.
 * CardSource does the same for one card, with the four parts of the portrait laid flat beside the
 * card's own fields.
 */
using System.Text;
using System.Text.Json;
using LevelDesigner.Board;
using LevelDesigner.Clues;

namespace LevelDesigner.Content;

/// <summary>A level as its source file holds it.</summary>
public sealed record LevelSource(
    int Level,
    int Columns,
    int Rows,
    IReadOnlyList<CardSource> Cards,
    IReadOnlyList<Cell>? Holes = null,
    string? Objective = null)
{
    /// <summary>
    /// A source that parsed may still describe a bad board: only here does the Level constructor
    /// throw InvalidDataException for a card off the grid, on a hole, given twice or missing.
    /// </summary>
    public Level ToLevel()
    {
        var grid = new Grid(Columns, Rows, Holes);
        return new Level(Level, grid, Cards.Select(c => c.ToCard()), Objective);
    }

    /// <summary>
    /// A board without holes gets null rather than an empty list, so that ToJson leaves the key
    /// out.
    /// </summary>
    public static LevelSource From(Level level) => new(
        level.Number,
        level.Grid.Columns,
        level.Grid.Rows,
        [.. level.Cards.Select(CardSource.From)],
        level.Grid.Holes == 0 ? null : [.. level.Grid.CellsOf(level.Grid.Holes)],
        level.Objective);

    public static LevelSource Parse(string json) =>
        JsonSerializer.Deserialize<LevelSource>(json, SourceJson.Options) ?? throw new JsonException("the file holds no level");

    /// <summary>The file text: the level's fields one to a line, then one line per card.</summary>
    public string ToJson()
    {
        // The keys are typed by hand and must stay the camel-case names of the record's
        // parameters, or Parse will not find them. Every field ends in a comma because the card
        // list follows.
        var text = new StringBuilder();
        text.Append("{\n");
        AppendField(text, "level", Level);
        AppendField(text, "columns", Columns);
        AppendField(text, "rows", Rows);
        if (Holes is not null)
        {
            AppendField(text, "holes", Holes);
        }
        if (Objective is not null)
        {
            AppendField(text, "objective", Objective);
        }
        text.Append("  \"cards\": [\n");
        text.AppendJoin(",\n", Cards.Select(c => "    " + JsonSerializer.Serialize(c, SourceJson.Options)));
        text.Append("\n  ]\n}\n");
        return text.ToString();
    }

    private static void AppendField<T>(StringBuilder text, string name, T value) =>
        text.Append("  \"").Append(name).Append("\": ").Append(JsonSerializer.Serialize(value, SourceJson.Options)).Append(",\n");
}

public sealed record CardSource(
    Cell At,
    Side Side,
    bool Open,
    Gender Gender,
    Job Job,
    PortraitColor Color,
    Item Item,
    Clue? Clue,
    int? Phrasing = null)
{
    public Card ToCard() => new(At, Side, Open, new Portrait(Gender, Job, Color, Item), Clue, Phrasing);

    public static CardSource From(Card card) => new(
        card.At,
        card.Side,
        card.Open,
        card.Portrait.Gender,
        card.Portrait.Job,
        card.Portrait.Color,
        card.Portrait.Item,
        card.Clue,
        card.Phrasing);
}
