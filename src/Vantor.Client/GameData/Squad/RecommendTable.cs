/*
 * Answers which skills and specialties suit a pitch place, from three dictionaries keyed by place.
 * Initialize turns each row's place code into the enum through FormationNames.ParsePlace, so a
 * code it does not know is filed under the goalkeeper's place.
 */
namespace Vantor.Client.GameData;

/// <summary>The skills and specialties that suit each pitch place.</summary>
public class RecommendTable : Table<RecommendTable>
{
    /// <summary>
    /// Ids with the same quotient count as one skill: 123 and 127 both give 12 and match, while 131
    /// gives 13 and does not.
    /// </summary>
    const uint IdsPerSkill = 10;

    Dictionary<Conf.EnPlayerPlaceType, List<Conf.RecommendSkillDefine>> _recommendSkillDic = [];
    Dictionary<Conf.EnPlayerPlaceType, Conf.RecommendPersonalityDefine> _recommendPersonalDic = [];
    Dictionary<Conf.EnPlayerPlaceType, Conf.SuitableSkillDefine> _suitableSkillDic = [];

    public override void Initialize(Conf.Config config)
    {
        // Sorted before grouping, so the groups are built in id order.
        _recommendSkillDic = config
            .RecommendSkill.OrderBy(row => row.Id)
            .GroupsBy(row => FormationNames.ParsePlace(row.EnPlayerPlace));
        _recommendPersonalDic = config.RecommendPersonality.UniqueBy(row =>
            FormationNames.ParsePlace(row.EnPlayerPlace)
        );
        _suitableSkillDic = config.SuitableSkill.UniqueBy(row => FormationNames.ParsePlace(row.EnPlayerPlace));
    }

    /// <summary>
    /// A known place returns the kept list itself, so a caller's changes to it would last.
    /// </summary>
    public List<Conf.RecommendSkillDefine> GetRecommendSkillListByPlace(Conf.EnPlayerPlaceType placeType) =>
        _recommendSkillDic.GetValueOrDefault(placeType) ?? [];

    public Conf.RecommendPersonalityDefine? GetRecommendPersonalityByPlace(Conf.EnPlayerPlaceType placeType) =>
        _recommendPersonalDic.GetValueOrDefault(placeType);

    /// <summary>True when the skill, at whatever level, suits the place.</summary>
    public bool CheckIsSuitableSkill(Conf.EnPlayerPlaceType placeType, uint skillID) =>
        _suitableSkillDic.TryGetValue(placeType, out var row)
        && row.Personality.Any(id => id / IdsPerSkill == skillID / IdsPerSkill);
}
