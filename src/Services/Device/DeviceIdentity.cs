using Engine;

namespace Services;

/// <summary>The device's unique identifier, as the backend's device login uses it.</summary>
public interface IDeviceIdentity
{
    string DeviceId { get; }
}

/// <summary>
/// A GUID kept in the file "device_id" of the data folder: made on first use, the same ever after for that
/// folder. A file that does not hold a GUID is kept as "device_id.bad" and replaced by a new one.
/// </summary>
public sealed class DataFolderDeviceIdentity : IDeviceIdentity
{
    public const string FileName = "device_id";

    private readonly DataFolder _folder;
    private string? _id;

    public DataFolderDeviceIdentity(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _folder = folder;
    }

    public string DeviceId => _id ??= ReadOrCreate();

    private string ReadOrCreate()
    {
        string? stored;
        try
        {
            stored = _folder.ReadText(FileName)?.Trim();
        }
        catch (InvalidDataException)
        {
            stored = "";
        }

        if (Guid.TryParseExact(stored, "N", out var existing))
        {
            return existing.ToString("N");
        }

        if (stored is not null)
        {
            // Whatever was there may be an identity someone wants back; a new one must not erase it.
            _folder.Copy(FileName, FileName + ".bad");
            Log.Warning($"The device identifier file did not hold an identifier; it is kept as \"{FileName}.bad\" and a new one was made.");
        }

        var made = Guid.NewGuid().ToString("N");
        _folder.WriteTextAtomic(FileName, made);
        return made;
    }
}
