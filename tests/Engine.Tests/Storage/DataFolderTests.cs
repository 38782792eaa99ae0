/*
 * Checks a folder wrapper that keeps paths inside its root and replaces files atomically. The
 * tests act through the wrapper and often verify with plain File calls, so that a fault in writing
 * cannot be hidden by the matching read. The root is a subfolder of a temporary folder, which
 * leaves room beside it for paths that try to get out. The last test reaches the same functions
 * through a running host and the static DataFiles.
 */
using System.Text;
using Harness;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly DataFolder _folder;

    /// <summary>
    /// xUnit creates the class anew for each test case, so each one begins with an empty folder.
    /// Constructing the DataFolder also creates it on disk, which tests that write there directly
    /// rely on.
    /// </summary>
    public DataFolderTests() => _folder = new DataFolder(Path.Combine(_temp.Path, "data"));

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("save.json", "save.json")]
    [InlineData("LevelDuskfang/Level.txt", "LevelDuskfang/Level.txt")]
    [InlineData("a/../b.txt", "b.txt")]
    [InlineData("./a/./b.txt", "a/b.txt")]
    [InlineData(".", "")]
    public void Relative_paths_resolve_inside_the_folder(string path, string expected)
    {
        var want = Path.TrimEndingDirectorySeparator(Path.Combine(_folder.Path, expected));
        Assert.Equal(want, _folder.Resolve(path));
        // An absolute path is accepted as well when it leads into the folder, and gives the same
        // result as the relative one.
        Assert.Equal(want, _folder.Resolve(_folder.Path + "/" + path));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("a/../../outside.txt")]
    [InlineData("..")]
    [InlineData("../data-other/file.txt")]
    [InlineData("{parent}/elsewhere.txt")]
    [InlineData("{root}-sibling/file.txt")]
    [InlineData("")]
    public void Paths_that_lead_outside_are_refused(string path)
    {
        // Attribute arguments must be constants, so the temporary paths are filled in here. With
        // {root} the path becomes ".../data-sibling/file.txt": it starts with the root's text but
        // lies outside, so comparing bare prefixes would let it through.
        var concrete = path.Replace("{parent}", _temp.Path, StringComparison.Ordinal)
            .Replace("{root}", _folder.Path, StringComparison.Ordinal);
        Assert.ThrowsAny<ArgumentException>(() => _folder.Resolve(concrete));
        // Writing has to refuse the path too, before it creates anything; the check below looks
        // where "../outside.txt" would have landed.
        Assert.ThrowsAny<ArgumentException>(() => _folder.WriteTextAtomic(concrete, "x"));
        Assert.False(File.Exists(Path.Combine(_temp.Path, "outside.txt")));
    }

    [Fact]
    public void A_missing_file_reads_as_null()
    {
        Assert.Null(_folder.ReadText("nothing.json"));
        Assert.Null(_folder.ReadBytes("nothing.json"));
        Assert.False(_folder.Exists("nothing.json"));
    }

    [Fact]
    public void Text_is_written_whole_as_utf8_without_a_byte_order_mark_into_new_folders()
    {
        const string text = "{\"name\":\"Ülrich – the miller\"}\n";
        _folder.WriteTextAtomic("LevelDuskfang/Name.txt", text);

        Assert.True(_folder.FolderExists("LevelDuskfang"));
        Assert.Equal(text, _folder.ReadText("LevelDuskfang/Name.txt"));
        // Compares raw bytes, because reading as text could hide a byte order mark. GetBytes adds
        // none, and "Ü" and the dash take several bytes each, so another encoding would show.
        Assert.Equal(Encoding.UTF8.GetBytes(text), File.ReadAllBytes(Path.Combine(_folder.Path, "LevelDuskfang", "Name.txt")));
        Assert.Equal([Path.Combine(_folder.Path, "LevelDuskfang", "Name.txt")], _folder.ListFiles("LevelDuskfang"));
    }

    [Fact]
    public void A_rewrite_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        // The first content is far longer than the second, so a rewrite that did not cut the file
        // would leave old characters behind.
        _folder.WriteTextAtomic("save.json", new string('x', 10_000));
        _folder.WriteTextAtomic("save.json", "short");

        Assert.Equal("short", _folder.ReadText("save.json"));
        Assert.Equal([Path.Combine(_folder.Path, "save.json")], _folder.ListFiles());
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_taken_over_by_the_next_write()
    {
        // The name is the one a write to save.json uses for its temporary file; the leftover must
        // neither block that write nor mix into its content.
        File.WriteAllText(Path.Combine(_folder.Path, "save.json.tmp"), "half a fi");

        _folder.WriteBytesAtomic("save.json", [1, 2, 3]);

        Assert.Equal([1, 2, 3], _folder.ReadBytes("save.json"));
        Assert.Equal([Path.Combine(_folder.Path, "save.json")], _folder.ListFiles());
    }

    [Fact]
    public void A_failed_write_throws_keeps_the_target_and_leaves_no_temporary_file()
    {
        // A folder in the target's place makes the final replace fail after the content was written.
        _folder.CreateFolder("save.json");
        File.WriteAllText(Path.Combine(_folder.Path, "save.json", "inner.txt"), "kept");

        Assert.ThrowsAny<IOException>(() => _folder.WriteTextAtomic("save.json", "new"));

        Assert.Equal("kept", _folder.ReadText("save.json/inner.txt"));
        // Folders are not listed here, so the save.json folder does not count, but a leftover
        // save.json.tmp would.
        Assert.Empty(_folder.ListFiles());
    }

    [Fact]
    public void Copy_replaces_the_destination_whole_and_a_missing_source_changes_nothing()
    {
        _folder.WriteTextAtomic("a.txt", "first");
        _folder.WriteTextAtomic("b/c.txt", "a much longer old content");

        _folder.Copy("a.txt", "b/c.txt");
        Assert.Equal("first", _folder.ReadText("b/c.txt"));

        // The missing source must be noticed before the destination is touched: its content stays,
        // and no temporary file appears next to it.
        Assert.Throws<FileNotFoundException>(() => _folder.Copy("missing.txt", "b/c.txt"));
        Assert.Equal("first", _folder.ReadText("b/c.txt"));
        Assert.Equal([Path.Combine(_folder.Path, "b", "c.txt")], _folder.ListFiles("b"));
    }

    [Fact]
    public void Listings_are_sorted_and_a_missing_folder_lists_nothing()
    {
        _folder.WriteTextAtomic("b.txt", "");
        _folder.WriteTextAtomic("a.json", "");
        _folder.WriteTextAtomic("a.txt", "");
        _folder.CreateFolder("Zeta");
        _folder.CreateFolder("alpha/inner");

        // The files were created in another order, so the listing itself has to sort them.
        Assert.Equal(["a.json", "a.txt", "b.txt"], _folder.ListFiles().Select(Path.GetFileName));
        Assert.Equal(["a.txt", "b.txt"], _folder.ListFiles(".", "*.txt").Select(Path.GetFileName));
        // Sorting goes by character code, which puts "Z" before "a"; a sort by language rules
        // would give alpha first. Only direct children are listed, so "inner" is missing.
        Assert.Equal(["Zeta", "alpha"], _folder.ListFolders().Select(Path.GetFileName));
        Assert.Empty(_folder.ListFiles("missing"));
        Assert.Empty(_folder.ListFolders("missing"));
        // A pattern may filter names but not lead to another folder.
        Assert.Throws<ArgumentException>(() => _folder.ListFiles(".", "../*"));
    }

    [Fact]
    public void Delete_removes_a_file_and_ignores_a_missing_one()
    {
        _folder.WriteTextAtomic("a.txt", "x");
        _folder.Delete("a.txt");
        // The second call meets a file that is already gone and must not throw.
        _folder.Delete("a.txt");
        Assert.False(_folder.Exists("a.txt"));
    }

    [Fact]
    public void The_runtime_opens_its_data_folder_and_game_code_reaches_it_statically()
    {
        // This host has a data folder of its own, apart from the _folder field. The static
        // DataFiles works on that folder, so the host must be alive while it is called.
        using var host = new HeadlessHost();

        Assert.Equal(Path.GetFullPath(host.DataFolder), host.Runtime.Data.Path);
        DataFiles.WriteTextAtomic("SaveData_Demo_User.json", "{}\n");
        // Reading from the host's path with plain File proves where the static call wrote.
        Assert.Equal("{}\n", File.ReadAllText(Path.Combine(host.DataFolder, "SaveData_Demo_User.json")));
        Assert.Equal(Path.Combine(DataFiles.Path, "SaveData_Demo_User.json"), DataFiles.ListFiles(".", "SaveData_*").Single());
    }
}
