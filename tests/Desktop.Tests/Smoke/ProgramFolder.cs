namespace Desktop.Tests.Smoke;

/// <summary>A temporary folder for one window test: the program's data folder, its screenshots and scripts.</summary>
public sealed class ProgramFolder(VirtualDisplay display) : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("duskfang-desktop-").FullName;

    public string Shot(string name) => System.IO.Path.Combine(Path, name + ".png");

    public string Log => File.ReadAllText(System.IO.Path.Combine(Path, "data", "duskfang.log"));

    /// <summary>Starts the program on the test's display with this folder's data folder.</summary>
    public ProgramRun Run(params string[] args) =>
        ProgramRun.Start(display.Name, ["--data-dir", System.IO.Path.Combine(Path, "data"), .. args]);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A screenshot still open elsewhere only leaves a temporary folder behind.
        }
    }
}
