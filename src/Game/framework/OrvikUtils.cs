using System.Globalization;
using Engine;

namespace Game.Framework;

/// <summary>Dates written as eight digits, and a folder copy.</summary>
public static class OrvikUtils
{
    /// <summary>
    /// The date of an eight-digit text in year, month, day order ("20240315" is 15 March 2024); characters
    /// after the eighth are ignored. A shorter text, a part that is not a number or an impossible date throws
    /// the platform's range or format error.
    /// </summary>
    public static DateTime ParseOrvikDate(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var year = int.Parse(text.AsSpan(0, 4), NumberStyles.Integer, CultureInfo.InvariantCulture);
        var month = int.Parse(text.AsSpan(4, 2), NumberStyles.Integer, CultureInfo.InvariantCulture);
        var day = int.Parse(text.AsSpan(6, 2), NumberStyles.Integer, CultureInfo.InvariantCulture);
        return new DateTime(year, month, day);
    }

    /// <summary>
    /// Copies the files of a folder into another (made when missing, files overwritten) and, when recursive,
    /// its subfolders too. The subfolders are listed before the destination exists, so copying a folder into
    /// one of its own subfolders does not copy the new copy again.
    /// </summary>
    public static void CopyDirectory(string sourceDir, string destinationDir, bool recursive)
    {
        var source = new DirectoryInfo(sourceDir);
        if (!source.Exists)
        {
            throw new DirectoryNotFoundException("Source directory not found: " + source.FullName);
        }

        var subdirectories = source.GetDirectories();
        Directory.CreateDirectory(destinationDir);
        foreach (var file in source.GetFiles())
        {
            var target = Path.Combine(destinationDir, file.Name);
            file.CopyTo(target, overwrite: true);
            Log.Info("Copied: " + target);
        }

        if (!recursive)
        {
            return;
        }

        foreach (var subdirectory in subdirectories)
        {
            CopyDirectory(subdirectory.FullName, Path.Combine(destinationDir, subdirectory.Name), recursive: true);
        }
    }
}
