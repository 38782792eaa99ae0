using System.Text;
using IOPath = System.IO.Path;

namespace Engine;

/// <summary>
/// The runtime's writable data folder. Every path may be relative to the folder or absolute inside it; a path
/// that leads outside is refused with an <see cref="ArgumentException"/>, so outside text (a file name from a
/// table or a server) can never reach other files. Whole-file writes are atomic: a reader sees the old file
/// or the new one, never a part. Text is UTF-8 without a byte-order mark. File-system failures other than a
/// refused path surface as <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
/// </summary>
public sealed class DataFolder
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private readonly string _rootWithSeparator;

    /// <summary>Uses (and creates when missing) the folder at <paramref name="root"/>.</summary>
    public DataFolder(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Path = IOPath.TrimEndingDirectorySeparator(IOPath.GetFullPath(root));
        _rootWithSeparator = Path + IOPath.DirectorySeparatorChar;
        Directory.CreateDirectory(Path);
    }

    /// <summary>The folder's absolute path, without a trailing separator.</summary>
    public string Path { get; }

    /// <summary>The absolute path of a file or folder inside the data folder.</summary>
    /// <exception cref="ArgumentException">The path is empty or leads outside the folder.</exception>
    public string Resolve(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var full = IOPath.GetFullPath(IOPath.IsPathRooted(path) ? path : IOPath.Combine(Path, path));
        var trimmed = IOPath.TrimEndingDirectorySeparator(full);
        if (!trimmed.Equals(Path, PathComparison) && !trimmed.StartsWith(_rootWithSeparator, PathComparison))
        {
            throw new ArgumentException($"The path '{path}' leads outside the data folder.", nameof(path));
        }

        return trimmed;
    }

    public bool Exists(string file) => File.Exists(Resolve(file));

    public bool FolderExists(string folder) => Directory.Exists(Resolve(folder));

    /// <summary>The whole text of a file, or null when there is no such file.</summary>
    /// <exception cref="InvalidDataException">The file is not valid text (UTF-8, or the encoding its byte-order mark names).</exception>
    public string? ReadText(string file)
    {
        var full = Resolve(file);
        return File.Exists(full) ? TextFile.ReadAll(full) : null;
    }

    /// <summary>The whole content of a file, or null when there is no such file.</summary>
    public byte[]? ReadBytes(string file)
    {
        var full = Resolve(file);
        return File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    /// <summary>Replaces the whole file with this text (UTF-8, no byte-order mark); creates missing folders.</summary>
    public void WriteTextAtomic(string file, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteBytesAtomic(file, Utf8NoBom.GetBytes(text));
    }

    /// <summary>Replaces the whole file with these bytes; creates missing folders.</summary>
    public void WriteBytesAtomic(string file, ReadOnlySpan<byte> content)
    {
        using var replacement = AtomicFileReplacement.Begin(Resolve(file));
        replacement.Stream.Write(content);
        replacement.Commit();
    }

    /// <summary>Copies a file, replacing the destination as a whole; creates missing folders.</summary>
    public void Copy(string sourceFile, string destinationFile)
    {
        var source = Resolve(sourceFile);
        var target = Resolve(destinationFile);
        using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var replacement = AtomicFileReplacement.Begin(target);
        input.CopyTo(replacement.Stream);
        replacement.Commit();
    }

    /// <summary>Deletes a file; a missing file is no error.</summary>
    public void Delete(string file) => File.Delete(Resolve(file));

    /// <summary>Creates a folder and any missing parents; an existing folder is no error.</summary>
    public void CreateFolder(string folder) => Directory.CreateDirectory(Resolve(folder));

    /// <summary>Absolute paths of the files directly in a folder, in ordinal order; none for a missing folder.</summary>
    public IReadOnlyList<string> ListFiles(string folder = ".", string pattern = "*") =>
        List(folder, pattern, Directory.GetFiles);

    /// <summary>Absolute paths of the folders directly in a folder, in ordinal order; none for a missing folder.</summary>
    public IReadOnlyList<string> ListFolders(string folder = ".", string pattern = "*") =>
        List(folder, pattern, Directory.GetDirectories);

    private IReadOnlyList<string> List(string folder, string pattern, Func<string, string, string[]> list)
    {
        ArgumentException.ThrowIfNullOrEmpty(pattern);
        if (pattern.Contains("..", StringComparison.Ordinal) || pattern.AsSpan().IndexOfAny('/', '\\') >= 0)
        {
            throw new ArgumentException($"The pattern '{pattern}' must name entries of the folder itself.", nameof(pattern));
        }

        var full = Resolve(folder);
        if (!Directory.Exists(full))
        {
            return [];
        }

        var entries = list(full, pattern);
        Array.Sort(entries, StringComparer.Ordinal);
        return entries;
    }
}
