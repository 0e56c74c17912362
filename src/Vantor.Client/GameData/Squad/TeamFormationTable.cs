/*
 * Groups the slot rows by formation name and indexes the descriptions by the enum. The enum's
 * member names tie the two together, so they must stay equal to the formation texts in the config.
 */
namespace Vantor.Client.GameData;

/// <summary>The slots and descriptions of the formations.</summary>
public class TeamFormationTable : Table<TeamFormationTable>
{
    Dictionary<enTeamFormation, Conf.PlayerEventFormationDesDefine> FormationToDes = [];

    /// <summary>The slots of each formation, by its name.</summary>
    public Dictionary<string, List<Conf.TeamFormationDefine>> TeamFormationDic { get; private set; } = [];

    public override void Initialize(Conf.Config config)
    {
        TeamFormationDic = config.TeamFormation.GroupsBy(row => row.Formation);
        var descriptions = config.PlayerEventFormationDes;
        // Parsing is case-sensitive: "a442" is accepted, while "A442" throws and stops the
        // filling.
        FormationToDes = descriptions.UniqueBy(row =>
            Enum.TryParse(row.Formation, out enTeamFormation formation)
                ? formation
                : throw descriptions.Fault(row, $"\"{row.Formation}\" is no formation")
        );
    }

    /// <summary>The formation's display text and its translated style.</summary>
    public string GetFormationStyle(enTeamFormation formation)
    {
        string name = formation.ToString();
        // The style comes from the first slot row that has one, so the other rows may leave it
        // blank. For a442 the result starts with "4-4-2A".
        string? style = TeamFormationDic.GetValueOrDefault(name)?.Find(row => row.Style.Length > 0)?.Style;
        return $"{FormationNames.DisplayText(name)} {LanguageManager.GetLanguageString(style)}";
    }

    /// <summary>Not translated.</summary>
    public string GetPlayerEventFormationDes(enTeamFormation enTeam) =>
        FormationToDes.GetValueOrDefault(enTeam)?.Des ?? "";
}
