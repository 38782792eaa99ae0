/*
 * Checks two helpers: one reads a date from the first eight characters of a text, the other copies
 * a folder. The copy tests work on real files below the headless host's data folder, where Folder
 * writes the source tree, and the same host captures the log lines that a copy writes.
 */
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

public sealed class OrvikUtilsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("20240315", 2024, 3, 15)]
    [InlineData("19991231", 1999, 12, 31)]
    [InlineData("20240229 and more", 2024, 2, 29)]
    public void Eight_digits_read_as_year_month_and_day(string text, int year, int month, int day) =>
        Assert.Equal(new DateTime(year, month, day), OrvikUtils.ParseOrvikDate(text));

    /// <summary>
    /// Assert.Throws wants the exact type. A text too short for the day, or a day or month that the
    /// calendar lacks, gives ArgumentOutOfRangeException; letters where digits belong give
    /// FormatException.
    /// </summary>
    [Theory]
    [InlineData("2024031", typeof(ArgumentOutOfRangeException))]
    [InlineData("20230229", typeof(ArgumentOutOfRangeException))]
    [InlineData("20241301", typeof(ArgumentOutOfRangeException))]
    [InlineData("2024AB15", typeof(FormatException))]
    [InlineData("year0315", typeof(FormatException))]
    public void A_text_that_is_no_date_fails_with_the_platform_error(string text, Type error) =>
        Assert.Throws(error, () => OrvikUtils.ParseOrvikDate(text));

    [Fact]
    public void A_folder_is_copied_whole_overwriting_what_is_there_and_each_file_is_logged()
    {
        var source = Folder("source", ("a.txt", "A"), ("deep/b.txt", "B"), ("deep/deeper/c.txt", "C"));
        var destination = Path.Combine(_host.DataFolder, "nested", "copy");
        // The destination already holds an a.txt, so a copy that refuses to overwrite would fail
        // here.
        Directory.CreateDirectory(destination);
        File.WriteAllText(Path.Combine(destination, "a.txt"), "old");

        OrvikUtils.CopyDirectory(source, destination, recursive: true);

        Assert.Equal("A", File.ReadAllText(Path.Combine(destination, "a.txt")));
        Assert.Equal("B", File.ReadAllText(Path.Combine(destination, "deep", "b.txt")));
        Assert.Equal("C", File.ReadAllText(Path.Combine(destination, "deep", "deeper", "c.txt")));
        Assert.Contains("Copied: " + Path.Combine(destination, "deep", "deeper", "c.txt"), _host.Logs.Entries.Select(e => e.Text));
    }

    [Fact]
    public void Without_recursion_only_the_files_of_the_folder_itself_are_copied()
    {
        var source = Folder("flat", ("a.txt", "A"), ("sub/b.txt", "B"));
        var destination = Path.Combine(_host.DataFolder, "flat-copy");

        OrvikUtils.CopyDirectory(source, destination, recursive: false);

        // Files and folders are both listed, so even an empty sub in the copy would fail the test.
        Assert.Equal(["a.txt"], Directory.GetFileSystemEntries(destination).Select(Path.GetFileName));
    }

    [Fact]
    public void Copying_a_folder_into_its_own_subfolder_does_not_copy_the_copy_again()
    {
        var source = Folder("self", ("a.txt", "A"), ("sub/b.txt", "B"));
        // The destination lies inside the source, so a walk that took in the new folder would copy
        // it into itself as copy/copy.
        var destination = Path.Combine(source, "copy");

        OrvikUtils.CopyDirectory(source, destination, recursive: true);

        Assert.True(File.Exists(Path.Combine(destination, "a.txt")));
        Assert.True(File.Exists(Path.Combine(destination, "sub", "b.txt")));
        Assert.False(Directory.Exists(Path.Combine(destination, "copy")));
    }

    [Fact]
    public void A_missing_source_fails_naming_its_full_path()
    {
        var missing = Path.Combine(_host.DataFolder, "nowhere");

        var error = Assert.Throws<DirectoryNotFoundException>(() => OrvikUtils.CopyDirectory(missing, Path.Combine(_host.DataFolder, "to"), recursive: true));

        Assert.Equal("Source directory not found: " + missing, error.Message);
        // The missing source must be noticed before anything is created, so a failed call leaves
        // no empty destination.
        Assert.False(Directory.Exists(Path.Combine(_host.DataFolder, "to")));
    }

    private string Folder(string name, params (string Path, string Text)[] files)
    {
        var root = Path.Combine(_host.DataFolder, name);
        foreach (var (relative, text) in files)
        {
            var path = Path.Combine(root, relative);
            // The relative path may name folders that do not exist yet; CreateDirectory makes the
            // whole chain and accepts one already there.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        return root;
    }
}
