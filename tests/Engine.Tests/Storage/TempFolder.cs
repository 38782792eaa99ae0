using Harness;

namespace Engine.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = HeadlessHost.NewTempFolder();

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Only a temporary folder stays behind.
        }
    }
}
