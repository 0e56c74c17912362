using Family = System.Collections.Generic.Dictionary<string, Vantor.Client.Core.RedDotNode>;

namespace Vantor.Client.Core;

/// <summary>
/// The tree of attention badges. Features set its leaves through <see cref="ObserverConfig.change_redDot"/>, and
/// rebuild their family of run-time nodes with <see cref="ClearFamily"/> and <see cref="AddToFamily"/>.
/// </summary>
[GlobalManager(GlobalManagerAttribute.Service)]
public sealed class RedDotSystem : SingletonComponent<RedDotSystem>
{
    public readonly Family redDotNodes = [];
    public readonly Family daiban_redDotNodes = [];
    public readonly Family team_redDotNodes = [];
    public readonly Family rrefferee_redDotNodes = [];
    public readonly Family profilePicture_redDotNodes = [];

    readonly List<RedDotNode> templates = [];

    /// <summary>Customer service has something to say.</summary>
    public bool ClientHintRedDot { get; set; }

    public RedDotNode? danban_node_dyna => Template(Conf.EnRedDotType.Upcoming);
    public RedDotNode? profilePicture_redDotNode_item => Template(Conf.EnRedDotType.ClubSetup);
    public RedDotNode? rrefferee_node_sign => Template(Conf.EnRedDotType.HomeSetup, "homeSetup.referee.sign");
    public RedDotNode? team_node_team_player => PlayerTemplate("");
    public RedDotNode? team_node_team_player_skill => PlayerTemplate(".skill");
    public RedDotNode? team_node_team_player_skill_specific => PlayerTemplate(".skill.specific");
    public RedDotNode? team_node_team_player_skill_skillUnlock => PlayerTemplate(".skill.skillUnlock");
    public RedDotNode? team_node_team_player_contract => PlayerTemplate(".contract");
    public RedDotNode? team_node_team_player_contract_keep => PlayerTemplate(".contract.keep");

    /// <summary>Builds the static tree; the game data must be loaded.</summary>
    public void Init() => Init(RedDotTable.Instance.itemList);

    public void Init(IEnumerable<Conf.RedDotTableDefine> rows)
    {
        BuildRedDotNodes(rows);
        BuildNodeChilds();
        ObserverConfig.change_redDot.ListenUntilDestroyed(this, onHandleRedDotChange);
    }

    public RedDotNode? GetRedDotNodeData(string key) =>
        redDotNodes.GetValueOrDefault(key)
        ?? daiban_redDotNodes.GetValueOrDefault(key)
        ?? team_redDotNodes.GetValueOrDefault(key)
        ?? rrefferee_redDotNodes.GetValueOrDefault(key)
        ?? profilePicture_redDotNodes.GetValueOrDefault(key);

    public void AddNode(RedDotNode node)
    {
        redDotNodes[node.Key] = node;
        RedDotNode.Changed();
    }

    public void RemoveNode(string key)
    {
        redDotNodes.Remove(key);
        RedDotNode.Changed();
    }

    /// <summary>Forgets a family's nodes and puts out the static node they hung from.</summary>
    public void ClearFamily(Family family, string parentKey)
    {
        family.Clear();
        RedDotNode.Changed();
        GetRedDotNodeData(parentKey)?.ClearChild();
    }

    /// <summary>Hangs a copy of the template under a node and returns its key: the template's, a dot and the id.</summary>
    public string AddToFamily(Family family, RedDotNode? template, object id, string parentKey)
    {
        if (template is null)
        {
            Log.Missing("badge template under", parentKey);
            return "";
        }
        var node = template.Clone();
        (node.Key, node.parent) = ($"{template.Key}.{id}", parentKey);
        if (family.TryAdd(node.Key, node))
        {
            RedDotNode.Changed();
            GetRedDotNodeData(parentKey)?.BuildChilds(node.Key);
        }
        return node.Key;
    }

    /// <summary>
    /// The key that <see cref="AddToFamily"/> gives the template's copy for an id: the copy's own where the family
    /// holds it, so that a list's row that shows another footballer's badge makes no text.
    /// </summary>
    public string KeyInFamily(Family family, RedDotNode? template, string id)
    {
        string start = template?.Key ?? "";
        int length = start.Length + 1 + id.Length;
        Span<char> key = length <= 128 ? stackalloc char[length] : new char[length];
        start.CopyTo(key);
        key[start.Length] = '.';
        id.CopyTo(key[(start.Length + 1)..]);
        return family.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out var node) ? node.Key : new(key);
    }

    void BuildRedDotNodes(IEnumerable<Conf.RedDotTableDefine> rows)
    {
        templates.Clear();
        foreach (var node in rows.Select(row => new RedDotNode(row)))
        {
            AddNode(node);
            if (node is { isDynamic: true, isLeaf: true })
                templates.Add(node);
        }
    }

    void BuildNodeChilds()
    {
        foreach (var node in redDotNodes.Values)
            node.InitChilds();
        foreach (var node in redDotNodes.Values)
            redDotNodes.GetValueOrDefault(node.parent)?.BuildChilds(node.Key);
    }

    void onHandleRedDotChange(string key, bool isShow, object? obj)
    {
        if (GetRedDotNodeData(key) is not { } node)
            return;
        node.additional = obj;
        node.OnHandleChange(isShow);
    }

    RedDotNode? PlayerTemplate(string below) => Template(Conf.EnRedDotType.Team, "team.team.player" + below);

    // By hand, as a search that held what it looks for was made anew for every row of the squad list.
    RedDotNode? Template(Conf.EnRedDotType type, string? key = null)
    {
        for (int i = templates.Count - 1; i >= 0; i--)
        {
            if (templates[i].type == type && (key is null || templates[i].Key == key))
                return templates[i];
        }
        return null;
    }
}
