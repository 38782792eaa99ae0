namespace Engine;

/// <summary>Static access to the running runtime's data folder (see <see cref="DataFolder"/>).</summary>
public static class DataFiles
{
    public static DataFolder Folder => Runtime.Current.Data;

    /// <summary>The data folder's absolute path.</summary>
    public static string Path => Folder.Path;

    public static string Resolve(string path) => Folder.Resolve(path);

    public static bool Exists(string file) => Folder.Exists(file);

    public static bool FolderExists(string folder) => Folder.FolderExists(folder);

    /// <summary>The whole text of a file, or null when there is no such file.</summary>
    public static string? ReadText(string file) => Folder.ReadText(file);

    public static byte[]? ReadBytes(string file) => Folder.ReadBytes(file);

    public static void WriteTextAtomic(string file, string text) => Folder.WriteTextAtomic(file, text);

    public static void WriteBytesAtomic(string file, ReadOnlySpan<byte> content) => Folder.WriteBytesAtomic(file, content);

    public static void Copy(string sourceFile, string destinationFile) => Folder.Copy(sourceFile, destinationFile);

    public static void Delete(string file) => Folder.Delete(file);

    public static void CreateFolder(string folder) => Folder.CreateFolder(folder);

    public static IReadOnlyList<string> ListFiles(string folder = ".", string pattern = "*") => Folder.ListFiles(folder, pattern);

    public static IReadOnlyList<string> ListFolders(string folder = ".", string pattern = "*") => Folder.ListFolders(folder, pattern);
}
