/*
 * Builds small node trees and checks how a mindmap node answers lookups, classifies itself by its
 * parent folder, copies parameters, structure and links, and survives a trip through JSON. Node
 * makes a single node and Tree attaches children with AddChild, which gives them the parent link
 * that the folder checks rely on. That link is left out of the JSON, so reading must rebuild it.
 * The last two tests look items up through a scene component and therefore need a host.
 */
using Engine;
using Game.App;
using Harness;

namespace Game.Tests.Periphery;

public sealed class MindmapNodeTests
{
    /// <summary>
    /// The order of arguments differs: this helper takes the type before the code, the constructor
    /// the code before the type.
    /// </summary>
    private static MindmapNode Node(string name, int type = 0, string code = "") => new(name, code, type);

    private static MindmapNode Tree(string name, int type, params MindmapNode[] children)
    {
        var node = Node(name, type);
        foreach (var child in children)
        {
            // Goes through AddChild, since a child without its parent link would count as a root.
            node.AddChild(child);
        }

        return node;
    }

    /// <summary>
    /// Only the space character is dropped: a tab stays, and a null alias gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("Fire Ball", "FireBall")]
    [InlineData(" Ice  Spear ", "IceSpear")]
    [InlineData("Tab\tKept", "Tab\tKept")]
    [InlineData(null, "")]
    public void The_function_alias_drops_every_space(string? alias, string expected)
    {
        var node = Node("Item");
        node.alias = alias;

        Assert.Equal(expected, node.AliasFunction());
    }

    [Fact]
    public void A_variable_is_found_by_its_index_and_none_without_a_match_or_a_list()
    {
        var node = Node("Damage");
        // Two entries share index 2, so the lookup has to return the first of them, "b".
        node.variables = [new() { index = 1, variable = "a" }, new() { index = 2, variable = "b" }, new() { index = 2, variable = "c" }];

        Assert.Equal("b", node.GetVariable(2)!.variable);
        Assert.Null(node.GetVariable(3));
        node.variables = null!;
        Assert.Null(node.GetVariable(1));
    }

    [Theory]
    [InlineData("Levels", true)]
    [InlineData("Heros", true)]
    [InlineData("AITrees", true)]
    [InlineData("levels", false)]
    [InlineData("GamePlay", false)]
    public void A_function_node_is_one_filed_under_a_function_folder(string folder, bool expected)
    {
        // The node asked is the child: the answer depends on its parent's name, compared with
        // case, and not on its own.
        var node = Tree(folder, 0, Node("Level1")).childs[0];

        Assert.Equal(expected, node.IsFunctionNode());
    }

    [Fact]
    public void A_root_is_no_function_node_nor_filter_node()
    {
        // "Enemies" is a filter name under "GamePlay", but without a parent the node must answer
        // false and not throw.
        Assert.False(Node("Enemies").IsFunctionNode());
        Assert.False(Node("Enemies").IsFilterNode());
    }

    /// <summary>
    /// Both names must match: "Levels" fails under "GamePlay", and "Enemies" fails under "Content".
    /// </summary>
    [Theory]
    [InlineData("GamePlay", "Enemies", true)]
    [InlineData("GamePlay", "GameModes", true)]
    [InlineData("GamePlay", "Levels", false)]
    [InlineData("Content", "Enemies", false)]
    public void A_filter_node_is_one_of_four_folders_under_game_play(string parent, string name, bool expected)
    {
        Assert.Equal(expected, Tree(parent, 0, Node(name)).childs[0].IsFilterNode());
    }

    [Fact]
    public void A_function_search_goes_depth_first_and_never_below_a_closed_node()
    {
        var hidden = Node("Shoot", MindmapNode.FunctionType);
        var first = Node("Shoot", MindmapNode.FunctionType);
        // Three nodes are named "Shoot". The one under the closed node is skipped, and the deep
        // one wins over the root's direct child because its branch comes earlier.
        var root = Tree("Root", 0,
            Tree("Closed", MindmapNode.ClosedType, hidden),
            Tree("Weapons", 0, Tree("Deep", 0, first)),
            Node("Shoot", MindmapNode.FunctionType));

        Assert.Same(first, MindmapNode.FindFunction(root, "Shoot"));
        // Starting the search at the closed node itself must not open it either.
        Assert.Null(MindmapNode.FindFunction(root.childs[0], "Shoot"));
        Assert.Null(MindmapNode.FindFunction(root, "Shoots"));
    }

    [Fact]
    public void Copying_parameters_gives_only_leaf_values_and_shares_the_variable_list()
    {
        var variables = new List<MindmapVariable> { new() { index = 4, variable = "v" } };
        var speed = Node("Speed", code: "12");
        speed.indexVariable = 4;
        speed.variables = variables;
        var source = Tree("Shoot", MindmapNode.FunctionType, speed, Tree("Group", 0, Node("Inner", code: "x")));
        // Two "Speed" children show that one source value reaches each parameter of that name.
        // "Group" has a child, so neither its own code nor its inner value may be copied.
        var destination = Tree("Shoot", MindmapNode.FunctionType, Node("Speed", code: "1"), Node("Speed", code: "2"), Tree("Group", 0, Node("Inner", code: "y")));
        destination.childs[2].code = "group";

        MindmapNode.CopyParameter(source, destination);

        Assert.All(destination.childs.Take(2), p => Assert.Equal(("12", 4), (p.code, p.indexVariable)));
        // The list is shared, so a later change to it through either node shows in both.
        Assert.Same(variables, destination.childs[0].variables);
        Assert.Equal("group", destination.childs[2].code);
        Assert.Equal("y", destination.childs[2].childs[0].code);
    }

    [Fact]
    public void A_copy_gives_the_target_this_structure_while_it_keeps_its_own_parameter_values()
    {
        var template = Tree("Hero", 0, Tree("Attack", MindmapNode.FunctionType, Node("Power", code: "1"), Node("New", code: "n")));
        template.code = "template";
        template.linkModuleName = "Module";
        template.linkNodeOfModuleName = "Node";
        var target = Tree("Old", 3, Tree("Attack", MindmapNode.FunctionType, Node("Power", code: "9")));

        template.CopyToTarget(target);

        Assert.Equal(("Hero", "template", 0), (target.name, target.code, target.type));
        // The target takes over the template's own child list. Its former value 9 for "Power" is
        // therefore written into the shared node, which the template now shows too, while "New"
        // has no earlier value and keeps "n".
        Assert.Same(template.childs, target.childs);
        Assert.Equal(["9", "n"], target.childs[0].childs.Select(p => p.code));
        Assert.Equal(("Module", "Node"), (target.linkModuleName, target.linkNodeOfModuleName));
    }

    [Fact]
    public void After_a_copy_the_target_links_are_exactly_the_names_of_this_nodes_links_old_ones_first()
    {
        var template = Node("Hero");
        template.linkChilds = [Node("D"), Node("B"), Node("A")];
        var target = Node("Hero");
        var keptA = Node("A");
        var keptB = Node("B");
        target.linkChilds = [keptA, Node("C"), keptB];

        template.CopyToTarget(target);

        // Starting from A, C, B against the wanted D, B, A, the copy drops C, keeps A and B in the
        // target's order as the same objects, and appends the template's D.
        Assert.Equal(["A", "B", "D"], target.linkChilds.Select(l => l.name));
        Assert.Same(keptA, target.linkChilds[0]);
        Assert.Same(keptB, target.linkChilds[1]);
        Assert.Same(template.linkChilds[0], target.linkChilds[2]);
    }

    [Fact]
    public void A_tree_is_saved_without_its_parent_links_and_read_back_with_them()
    {
        var level = Node("Level1");
        level.alias = "Level One";
        level.variables = [new() { index = 1, variable = "boss" }];
        var tree = Tree("Content", 0, Tree("Levels", 0, level));
        // Set to a real node, so that its absence from the JSON cannot be put down to a null
        // value.
        tree.variableNode = level;

        var json = tree.ToJson();
        var read = MindmapNode.FromJson(json);

        // The search covers the whole text, so no name or value in this tree may contain these
        // words.
        Assert.DoesNotContain("parent", json, StringComparison.Ordinal);
        Assert.DoesNotContain("variableNode", json, StringComparison.Ordinal);
        Assert.DoesNotContain("dictChilds", json, StringComparison.Ordinal);
        var readLevel = read.childs[0].childs[0];
        Assert.Same(read.childs[0], readLevel.parent);
        // This holds only if the parent link was rebuilt, as it is the parent's name "Levels" that
        // makes the node a function node.
        Assert.True(readLevel.IsFunctionNode());
        Assert.Equal(("LevelOne", "boss"), (readLevel.AliasFunction(), readLevel.GetVariable(1)!.variable));
        Assert.Null(read.parent);
    }

    /// <summary>
    /// One text leaves the lists out and the other sets them to null; both must give empty lists
    /// that can be walked without a null check.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"Root"}""")]
    [InlineData("""{"name":"Root","childs":null,"variables":null,"linkChilds":null}""")]
    public void Absent_or_null_lists_read_as_empty(string json)
    {
        var read = MindmapNode.FromJson(json);

        Assert.Equal("Root", read.name);
        Assert.Empty(read.childs);
        Assert.Empty(read.variables);
        Assert.Empty(read.linkChilds);
    }

    [Fact]
    public void The_access_manager_finds_no_item_for_any_alias_without_a_catalogue()
    {
        using var host = new HeadlessHost();
        // Adding the component is what makes it the shared Instance, with no further call.
        var manager = new SceneObject("Mindmap").AddComponent<MindmapEditorAccessManager>();

        Assert.Same(manager, MindmapEditorAccessManager.Instance);
        Assert.Null(manager.GetItemByAlias("FireBall"));
        Assert.Null(manager.GetItemByAlias(""));
    }

    [Fact]
    public void A_given_catalogue_is_searched_by_alias_without_spaces()
    {
        using var host = new HeadlessHost();
        var manager = new SceneObject("Mindmap").AddComponent<MindmapEditorAccessManager>();
        var ball = Node("Ball");
        ball.alias = "Fire Ball";
        // The item lies one folder down, so the search must go below the top level and pass nodes
        // that have no alias.
        manager.catalogue = Tree("Items", 0, Node("Sword"), Tree("Magic", 0, ball));

        Assert.Same(ball, manager.GetItemByAlias("FireBall"));
        // Spaces are ignored in the text searched for as well as in the stored alias, so both
        // spellings find the same node.
        Assert.Same(ball, manager.GetItemByAlias("Fire Ball"));
        Assert.Null(manager.GetItemByAlias("Ice"));
    }
}
