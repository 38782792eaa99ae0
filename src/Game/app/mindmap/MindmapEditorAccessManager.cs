using Game.Framework;

namespace Game.App;

/// <summary>
/// The game's way to look mind-map items up by alias. The hub's managers template gives it the hub's item
/// catalogue; without one every alias finds nothing.
/// </summary>
public sealed class MindmapEditorAccessManager : SingletonMono<MindmapEditorAccessManager>
{
    /// <summary>The root of the item catalogue; none until the hub's managers bring it.</summary>
    public MindmapNode? catalogue;

    /// <summary>The first catalogue node, depth first, whose alias without spaces is the alias without spaces.</summary>
    public MindmapNode? GetItemByAlias(string alias)
    {
        ArgumentNullException.ThrowIfNull(alias);
        if (catalogue is null)
        {
            return null;
        }

        var wanted = alias.Replace(" ", "", StringComparison.Ordinal);
        var pending = new Stack<MindmapNode>();
        pending.Push(catalogue);
        while (pending.TryPop(out var node))
        {
            if (node.alias is not null && node.AliasFunction() == wanted)
            {
                return node;
            }

            for (var i = node.childs.Count - 1; i >= 0; i--)
            {
                pending.Push(node.childs[i]);
            }
        }

        return null;
    }
}
