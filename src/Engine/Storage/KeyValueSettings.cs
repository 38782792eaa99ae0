using System.Buffers;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Typed values by key (an int, a float or a string; a key holds one kind at a time), kept in one file of the
/// data folder and written atomically by <see cref="Save"/>. Reading a key as another kind than it holds gives
/// the default. An unreadable file is logged, kept beside itself with ".bad" appended, and the game goes on with
/// empty settings; the next save replaces it. Main thread only.
/// </summary>
public sealed class KeyValueSettings
{
    /// <summary>The settings file in the data folder.</summary>
    public const string FileName = "settings.json";

    private const string IntGroup = "int";
    private const string FloatGroup = "float";
    private const string StringGroup = "string";

    private readonly DataFolder _folder;
    private readonly string _file;
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    private KeyValueSettings(DataFolder folder, string file)
    {
        _folder = folder;
        _file = file;
    }

    /// <summary>True when there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool HasUnsavedChanges => _dirty;

    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>Reads the settings file of the folder; a missing file gives empty settings.</summary>
    public static KeyValueSettings Load(DataFolder folder, string file = FileName)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var settings = new KeyValueSettings(folder, file);
        settings.ReadFile();
        return settings;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SettingKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingKind.String, out var v) ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new SettingValue(SettingKind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new SettingValue(SettingKind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new SettingValue(SettingKind.String, 0, 0f, value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _dirty |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes the settings when they changed; a failed write is logged and the values stay in memory
    /// for the next save. True when the file is up to date.</summary>
    public bool Save()
    {
        if (!_dirty)
        {
            return true;
        }

        try
        {
            _folder.WriteBytesAtomic(_file, Serialize());
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be saved to \"{_file}\": {e.Message}");
            return false;
        }
    }

    private bool TryGet(string key, SettingKind kind, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        _values[key] = value;
        _dirty = true;
    }

    private ReadOnlySpan<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, JsonText.WriterOptions))
        {
            writer.WriteStartObject();
            WriteGroup(writer, IntGroup, SettingKind.Int, static (w, v) => w.WriteNumberValue(v.Int));
            WriteGroup(writer, FloatGroup, SettingKind.Float, static (w, v) => JsonScalars.WriteFloat(w, v.Float));
            WriteGroup(writer, StringGroup, SettingKind.String, static (w, v) => w.WriteStringValue(v.Text));
            writer.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }

    private void WriteGroup(Utf8JsonWriter writer, string name, SettingKind kind, Action<Utf8JsonWriter, SettingValue> writeValue)
    {
        writer.WriteStartObject(name);
        foreach (var key in _values.Keys.Order(StringComparer.Ordinal))
        {
            var value = _values[key];
            if (value.Kind == kind)
            {
                writer.WritePropertyName(key);
                writeValue(writer, value);
            }
        }

        writer.WriteEndObject();
    }

    private void ReadFile()
    {
        byte[]? content;
        try
        {
            content = _folder.ReadBytes(_file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings file \"{_file}\" could not be read, so the settings start empty: {e.Message}");
            return;
        }

        if (content is null)
        {
            return;
        }

        try
        {
            Parse(content);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            _values.Clear();
            Log.Error($"The settings file \"{_file}\" is unreadable, so the settings start empty ({e.Message}); {KeepBadCopy()}");
            _dirty = true;
        }
    }

    private void Parse(byte[] content)
    {
        using var document = StrictJsonDocument.Parse(content);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the file holds no JSON object");
        }

        foreach (var group in root.EnumerateObject())
        {
            if (group.Value.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"\"{group.Name}\" holds no object");
            }

            foreach (var entry in group.Value.EnumerateObject())
            {
                _values[entry.Name] = ReadValue(group.Name, entry.Value)
                    ?? throw new FormatException($"the value of \"{entry.Name}\" is no {group.Name}");
            }
        }
    }

    private static SettingValue? ReadValue(string group, JsonElement element) => group switch
    {
        IntGroup when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i) =>
            new SettingValue(SettingKind.Int, i, 0f, null),
        FloatGroup when JsonScalars.TryReadFloat(element, out var f) =>
            new SettingValue(SettingKind.Float, 0, f, null),
        StringGroup when element.ValueKind == JsonValueKind.String =>
            new SettingValue(SettingKind.String, 0, 0f, element.GetString()),
        IntGroup or FloatGroup or StringGroup => null,
        _ => throw new FormatException($"\"{group}\" is no kind of setting"),
    };

    /// <summary>Keeps the unreadable file for a look later, since the next save replaces it; says what became of it.</summary>
    private string KeepBadCopy()
    {
        var bad = _file + ".bad";
        try
        {
            _folder.Copy(_file, bad);
            return $"it is kept as \"{bad}\".";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be kept as \"{bad}\": {e.Message}";
        }
    }

    private enum SettingKind
    {
        Int,
        Float,
        String,
    }

    private readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string? Text);
}
