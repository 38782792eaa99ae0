namespace Engine;

public sealed partial class Runtime
{
    private DataFolder? _data;
    private KeyValueSettings? _settings;

    /// <summary>The writable data folder (<see cref="RuntimeOptions.DataFolder"/>).</summary>
    public DataFolder Data => _data ?? throw new InvalidOperationException("The data folder is not open yet.");

    /// <summary>The key-value settings, read at start and written on save and when the runtime ends.</summary>
    public KeyValueSettings Settings => _settings ?? throw new InvalidOperationException("The settings are not loaded yet.");

    partial void OnCreated()
    {
        _data = new DataFolder(Options.DataFolder);
        _settings = KeyValueSettings.Load(_data);
    }

    partial void OnDisposing() => _settings?.Save();
}
