namespace Vantor.Client.Squad;

/// <summary>A formation and who stands on its positions, which are in the order of its table rows.</summary>
public sealed partial class GFormation
{
    public GFormation() { }

    public GFormation(GFormation formation) => Clone(formation);

    public GFormation(Proto.Squad.Types.Formation? formation) => UpdateForMessage(formation);

    public enTeamFormation teamFormation { get; private set; }
    public int defNum { get; private set; }
    public int middleNum { get; private set; }
    public int attackNum { get; private set; }
    public List<FormationPos> allPos { get; } = [];

    /// <summary>Whether the record names a formation and has one shirt number for each of its positions.</summary>
    public static bool IsWellFormed(Proto.Squad.Types.Formation? formation) =>
        formation is not null
        && Enum.IsDefined(typeof(enTeamFormation), formation.Type)
        && (RowsOf(formation.Type) is not { } rows || rows.Count == formation.Players.Count);

    /// <summary>Becomes that formation, with nobody on it.</summary>
    public void Build(enTeamFormation tft)
    {
        ChangeFormation(tft);
        allPos.ForEach(pos => pos.playerNumber = 0);
    }

    /// <summary>Each footballer keeps his place in the list, and so moves to the new formation's position there.</summary>
    public void ChangeFormation(enTeamFormation formation)
    {
        teamFormation = formation;
        setNum();
        if (RowsOf(formation.ToString()) is not { } rows)
            return;
        Resize(rows.Count);
        foreach (var (pos, row) in allPos.Zip(rows))
            (pos.index, pos.offsetX, pos.offsetZ, pos.placeType) = (
                (int)row.Player,
                row.OffsetX,
                row.OffsetZ,
                row.Name
            );
    }

    /// <summary>An absent or malformed record changes nothing.</summary>
    public void UpdateForMessage(Proto.Squad.Types.Formation? formation)
    {
        if (!IsWellFormed(formation))
            return;
        ChangeFormation(Enum.Parse<enTeamFormation>(formation!.Type));
        foreach (var (pos, number) in allPos.Zip(formation.Players))
            pos.playerNumber = number;
    }

    public Proto.Squad.Types.Formation GetFormationMessage() =>
        new() { Type = teamFormation.ToString(), Players = { allPos.Select(pos => pos.playerNumber) } };

    /// <summary>True when the two are equal.</summary>
    public bool CompareTo(GFormation data) =>
        teamFormation == data.teamFormation
        && allPos.Count == data.allPos.Count
        && allPos.Zip(data.allPos).All(pair => pair.First.CompareTo(pair.Second));

    /// <summary>Makes this formation a copy of the other.</summary>
    public void Clone(GFormation formation)
    {
        teamFormation = formation.teamFormation;
        setNum();
        Resize(formation.allPos.Count);
        for (int i = 0; i < allPos.Count; i++)
            allPos[i].Clone(formation.allPos[i]);
    }

    static List<Conf.TeamFormationDefine>? RowsOf(string name) =>
        TeamFormationTable.Instance.TeamFormationDic.GetValueOrDefault(name);

    // A name is a variant letter and the three counts.
    void setNum()
    {
        if (NameOf(teamFormation) is [>= 'a', var defenders, var midfielders, var attackers])
            (defNum, middleNum, attackNum) = (defenders - '0', midfielders - '0', attackers - '0');
    }

    // Written once for each formation: a match copies the line-up at every substitution.
    static readonly Dictionary<enTeamFormation, string> names = [];

    static string NameOf(enTeamFormation formation)
    {
        if (!names.TryGetValue(formation, out var name))
            names[formation] = name = formation.ToString();
        return name;
    }

    // Footballers refer to their position objects, so those that can be kept are.
    void Resize(int count)
    {
        if (allPos.Count > count)
            allPos.RemoveRange(count, allPos.Count - count);
        while (allPos.Count < count)
            allPos.Add(new());
    }
}
