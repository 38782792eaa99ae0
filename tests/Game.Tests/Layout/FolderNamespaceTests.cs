/*
 * Holds the folders under src/Game and the game's namespaces to one table, Trees, from two sides.
 * One test reads the source text and compares each file's namespace line with what NamespaceOf
 * gives for its path; the other reflects over the assembly that holds GameContent. A new tree
 * therefore needs a row in Trees before its files and types pass. The source test finds the
 * repository by walking up from the test binaries, so it has to run from an output folder inside
 * the checkout.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Game.App;

namespace Game.Tests.Layout;

/// <summary>A file's folder tells its namespace and the namespace tells the folder tree.</summary>
public sealed partial class FolderNamespaceTests
{
    /// <summary>Each tree of <c>src/Game</c> and its namespace; a subfolder keeps its tree's namespace.</summary>
    private static readonly (string Tree, string Namespace)[] Trees =
    [
        ("framework", "Game.Framework"),
        ("app", "Game.App"),
        ("duskfang", "Game.Duskfang"),
        ("detective", "Game.Detective"),
        ("detective/loomwright", "Game.Loomwright"),
        ("detective/wendrake", "Game.Wendrake"),
        ("hub", "Game.Hub"),
        ("hub/kit", "Game.Pebblekit"),
    ];

    [Fact]
    public void Every_source_file_declares_the_namespace_of_its_folder_tree()
    {
        var root = Path.Combine(RepositoryRoot(), "src", "Game");
        var wrong = new List<string>();
        foreach (var file in SourceFiles(root))
        {
            // Trees is written with forward slashes, so Windows separators are turned before the
            // prefix match.
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            var expected = NamespaceOf(relative);
            var declared = NamespaceLine().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value).ToList();
            // Exactly one namespace line is allowed, so a file with none, such as one of global
            // usings only, fails just as one with two does.
            if (expected is null || declared.Count != 1 || declared[0] != expected)
            {
                wrong.Add($"{relative}: declares [{string.Join(", ", declared)}], its folder wants {expected ?? "no file here"}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Every_type_of_the_game_lives_in_one_of_the_trees_namespaces()
    {
        var namespaces = Trees.Select(t => t.Namespace).ToHashSet(StringComparer.Ordinal);
        // Nested types are left out because they share the namespace of the type that declares
        // them, and names starting with '<' belong to types the compiler makes.
        var strays = typeof(GameContent).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null)
            .Where(t => !t.Name.StartsWith('<') && t.DeclaringType is null)
            .Where(t => t.Namespace is null || !namespaces.Contains(t.Namespace))
            .Select(t => t.FullName)
            .ToList();

        Assert.True(strays.Count == 0, string.Join("\n", strays));
    }

    [Theory]
    [InlineData("app/AppManager.cs", "Game.App")]
    [InlineData("duskfang/ui/mainmenu/TopUI.cs", "Game.Duskfang")]
    [InlineData("detective/wendrake/SettingUI.cs", "Game.Wendrake")]
    [InlineData("detective/loomwrightish/X.cs", "Game.Detective")]
    [InlineData("hub/kit/Item.cs", "Game.Pebblekit")]
    [InlineData("Stray.cs", null)]
    [InlineData("other/Stray.cs", null)]
    public void A_path_maps_to_the_namespace_of_its_deepest_tree(string relative, string? expected) =>
        Assert.Equal(expected, NamespaceOf(relative));

    /// <summary>
    /// The longest matching tree wins: "detective/wendrake/SettingUI.cs" matches both "detective"
    /// and "detective/wendrake" and gets Game.Wendrake. The added slash keeps
    /// "detective/loomwrightish" out of "detective/loomwright". A path under no tree gives null.
    /// </summary>
    private static string? NamespaceOf(string relativePath) => Trees
        .Where(t => relativePath.StartsWith(t.Tree + "/", StringComparison.Ordinal))
        .OrderByDescending(t => t.Tree.Length)
        .Select(t => t.Namespace)
        .FirstOrDefault();

    private static IEnumerable<string> SourceFiles(string root) => Directory
        .EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
        .Where(f =>
        {
            // Looks at the first segment below the root alone, so an "obj" or "bin" folder deeper
            // down is still checked.
            var first = Path.GetRelativePath(root, f).Split(Path.DirectorySeparatorChar)[0];
            return first is not ("obj" or "bin");
        });

    private static string RepositoryRoot()
    {
        // Parent is null above the drive's root, which ends the walk and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Duskfang.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException($"No Duskfang.slnx above {AppContext.BaseDirectory}.");
    }

    /// <summary>
    /// Multiline lets ^ match at each line's start, so an indented or commented-out namespace
    /// doesn't count. The last class accepts both the file-scoped and the block form.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
