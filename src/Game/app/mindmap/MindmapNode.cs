using Engine;

namespace Game.App;

/// <summary>
/// One node of a mind map, a named tree that describes game content: folders hold function nodes (type 2),
/// functions hold parameter nodes with code and variables. A node of type 1 closes its subtree to searches.
/// Saved as plain JSON without its parent and variable-node links, which <see cref="FromJson"/> rebuilds from
/// the child lists; absent lists read as empty.
/// </summary>
[Serializable]
public sealed class MindmapNode
{
    public const int FunctionType = 2;

    /// <summary>Searches and copies stop at a node of this type.</summary>
    public const int ClosedType = 1;

    private static readonly HashSet<string> FunctionFolders = new(StringComparer.Ordinal)
    {
        "Projectiles", "Weapons", "Enemies", "AIStates", "AITrees", "Players", "Items", "GameModes", "Levels", "Waves", "Heros",
    };

    private static readonly HashSet<string> FilterNames = new(StringComparer.Ordinal) { "Enemies", "Projectiles", "Weapons", "GameModes" };

    public List<MindmapNode> childs = [];
    public string? game;
    public string name;
    public string code;
    public int type;
    public string? image;
    public string? alias;
    public string? catergory;
    public string? description;
    public int indexVariable;
    public int totalVariable;
    public List<MindmapVariable> variables = [];
    public string? linkModuleName;
    public string? linkNodeOfModuleName;
    public List<MindmapNode> linkChilds = [];
    public string? filter;
    public bool closed;
    public bool childClosed;
    public int index;
    public bool deactive;
    public bool isLink;

    /// <summary>The node whose child list holds this one; a link inside the tree, so never saved.</summary>
    [NonSerialized]
    public MindmapNode? parent;

    [NonSerialized]
    public Dictionary<string, MindmapNode> dictChilds = new(StringComparer.Ordinal);

    [NonSerialized]
    public MindmapNode? variableNode;

    [NonSerialized]
    public List<SceneObject>? variableObjects;

    public MindmapNode()
        : this("", "", 0)
    {
    }

    public MindmapNode(string name, string content, int type)
    {
        this.name = name;
        code = content;
        this.type = type;
    }

    /// <summary>The alias without its spaces.</summary>
    public string AliasFunction() => (alias ?? "").Replace(" ", "", StringComparison.Ordinal);

    public MindmapVariable? GetVariable(int index) => variables?.Find(v => v.index == index);

    /// <summary>True for a node filed under one of the function folders.</summary>
    public bool IsFunctionNode() => parent is not null && FunctionFolders.Contains(parent.name);

    public bool IsFilterNode() => parent is { name: "GamePlay" } && FilterNames.Contains(name);

    /// <summary>Adds a child at the end and links it back to this node.</summary>
    public MindmapNode AddChild(MindmapNode child)
    {
        ArgumentNullException.ThrowIfNull(child);
        childs.Add(child);
        child.parent = this;
        return child;
    }

    /// <summary>The first function of that name, depth first, never below a closed node.</summary>
    public static MindmapNode? FindFunction(MindmapNode node, string functionName)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.name == functionName && node.type == FunctionType)
        {
            return node;
        }

        if (node.type == ClosedType || node.childs is null)
        {
            return null;
        }

        foreach (var child in node.childs)
        {
            if (FindFunction(child, functionName) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Gives the destination's same-named parameters the source's code, variable index and variables.</summary>
    public static void CopyParameter(MindmapNode source, MindmapNode destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        foreach (var parameter in source.childs ?? [])
        {
            if (parameter.childs is { Count: > 0 })
            {
                continue;
            }

            foreach (var target in destination.childs ?? [])
            {
                if (target.name == parameter.name)
                {
                    target.code = parameter.code;
                    target.indexVariable = parameter.indexVariable;
                    target.variables = parameter.variables;
                }
            }
        }
    }

    /// <summary>Copies the parameters of every function of the source tree into the destination's function of the same name.</summary>
    public static void CopyFunction(MindmapNode source, MindmapNode destinationRoot)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destinationRoot);
        if (source.type == FunctionType)
        {
            if (FindFunction(destinationRoot, source.name) is { } destination)
            {
                CopyParameter(source, destination);
            }

            return;
        }

        if (source.type == ClosedType)
        {
            return;
        }

        foreach (var child in source.childs ?? [])
        {
            CopyFunction(child, destinationRoot);
        }
    }

    /// <summary>
    /// Gives the target this node's structure and links while it keeps, where names match, the parameter
    /// values it had: those are first copied into this node's functions, whose child lists the target then shares.
    /// </summary>
    public void CopyToTarget(MindmapNode target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.name = name;
        target.code = code;
        target.type = type;
        CopyFunction(target, this);
        target.childs = childs;

        var links = linkChilds ?? [];
        target.linkChilds ??= [];
        foreach (var link in links)
        {
            if (!target.linkChilds.Exists(l => l.name == link.name))
            {
                target.linkChilds.Add(link);
            }
        }

        target.linkChilds.RemoveAll(l => !links.Exists(link => link.name == l.name));
        target.linkModuleName = linkModuleName;
        target.linkNodeOfModuleName = linkNodeOfModuleName;
    }

    public string ToJson() => PlainJson.ToJson(this);

    /// <summary>A tree read from its JSON, with every child linked back to its parent.</summary>
    public static MindmapNode FromJson(string text)
    {
        var root = PlainJson.FromJson<MindmapNode>(text);
        root.LinkChildren();
        return root;
    }

    private void LinkChildren()
    {
        var pending = new Stack<MindmapNode>();
        pending.Push(this);
        while (pending.TryPop(out var node))
        {
            node.childs ??= [];
            node.variables ??= [];
            node.linkChilds ??= [];
            foreach (var child in node.childs)
            {
                child.parent = node;
                pending.Push(child);
            }
        }
    }
}
