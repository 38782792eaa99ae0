using System.Globalization;
using System.Text;
using Engine;

namespace Game.Detective;

/// <summary>
/// A tool for the authors of daily challenges: it turns text copied from the challenge sheet into three
/// pipe-separated files in "Convert/" of the data folder (dialogue, objects, hints), once, when it starts.
/// The game never reads what it writes.
/// </summary>
public sealed class ConvertDetective : Behaviour
{
    public const string DialogFile = "Convert/sheet_dialog.txt";
    public const string HintFile = "Convert/sheet_hint.txt";
    public const string ObjectFile = "Convert/sheet_object.txt";

    private static readonly string[] BlockOpeners = ["Daily Challenge", "Thử thách hằng ngày"];

    /// <summary>The sheet text to convert.</summary>
    public TextAsset? convertData;

    /// <summary>The number the first challenge gets in the output lines.</summary>
    [field: Serialized]
    public int StartId { get; set; } = 1;

    /// <summary>Drops every bracketed remark (brackets do not nest) and squeezes runs of up to eight spaces to one.</summary>
    public static string RemoveBracket(string text)
    {
        var kept = new StringBuilder(text.Length);
        var inBracket = false;
        foreach (var c in text)
        {
            if (inBracket)
            {
                inBracket = c != ')';
            }
            else if (c == '(')
            {
                inBracket = true;
            }
            else
            {
                kept.Append(c);
            }
        }

        var squeezed = kept.ToString();
        for (var pass = 0; pass < 3; pass++)
        {
            squeezed = squeezed.Replace("  ", " ", StringComparison.Ordinal);
        }

        return squeezed;
    }

    /// <summary>Whether a line is a challenge's date.</summary>
    public static bool IsDay(string text) =>
        text.Contains("/2022", StringComparison.Ordinal) || text.Contains("/2023", StringComparison.Ordinal);

    /// <summary>Splits the sheet text into challenges and writes the three files.</summary>
    public void Map(string text)
    {
        var blocks = new List<DataDetective>();
        foreach (var piece in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var line = piece.Trim();
            if (BlockOpeners.Contains(line, StringComparer.Ordinal))
            {
                blocks.Add(new DataDetective());
            }
            else if (line.Length > 0 && blocks.Count > 0)
            {
                Place(blocks[^1], line);
            }
        }

        Log.Info($"ConvertDetective: {blocks.Count} challenges in the sheet text.");
        ConvertGoogleSheetDetective(blocks);
    }

    /// <summary>Writes the dialogue, hint and object files of the challenges, numbered from <see cref="StartId"/>.</summary>
    public void ConvertGoogleSheetDetective(List<DataDetective> blocks)
    {
        var dialogs = new StringBuilder();
        var objects = new StringBuilder();
        var hints = new StringBuilder();
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            var number = (i + StartId).ToString(CultureInfo.InvariantCulture);
            dialogs.Append(block.dialog).Append('\n');
            foreach (var item in new[] { block.object1, block.object2, block.object3 })
            {
                AppendLine(objects, number, item);
            }

            if (block.object4.Length > 0)
            {
                AppendLine(objects, number, block.object4);
            }

            foreach (var hint in block.hints)
            {
                AppendLine(hints, number, hint);
            }
        }

        SaveLog(dialogs.ToString(), DialogFile);
        SaveLog(hints.ToString(), HintFile);
        SaveLog(objects.ToString(), ObjectFile);
    }

    /// <summary>Replaces a file of the data folder with the text and a line end; the folders it needs are created.</summary>
    public void SaveLog(string text, string fileName)
    {
        Log.Info($"ConvertDetective: writing \"{fileName}\" in {DataFiles.Path}");
        DataFiles.WriteTextAtomic(fileName, text + "\n");
    }

    protected override void Start()
    {
        if (convertData is null)
        {
            Log.Error($"ConvertDetective on \"{SceneObject.Name}\" has no sheet text to convert.");
            return;
        }

        Map(convertData.Text);
    }

    // Title, dialogue, three objects, a fourth object unless the line is already the date, the date, then hints.
    private static void Place(DataDetective block, string line)
    {
        if (block.title.Length == 0)
        {
            block.title = line;
        }
        else if (block.dialog.Length == 0)
        {
            block.dialog = line;
        }
        else if (block.object1.Length == 0)
        {
            block.object1 = ObjectLine(line);
        }
        else if (block.object2.Length == 0)
        {
            block.object2 = ObjectLine(line);
        }
        else if (block.object3.Length == 0)
        {
            block.object3 = ObjectLine(line);
        }
        else if (block.object4.Length == 0 && block.day.Length == 0 && !IsDay(line))
        {
            block.object4 = ObjectLine(line);
        }
        else if (block.day.Length == 0)
        {
            block.day = line;
        }
        else
        {
            block.hints.Add(RemoveBracket(line));
        }
    }

    private static string ObjectLine(string line) => RemoveBracket(line).Replace(',', '|');

    private static void AppendLine(StringBuilder text, string number, string value) =>
        text.Append(number).Append('|').Append(value).Append('\n');
}
