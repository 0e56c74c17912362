/*
 * Numbers the steps of the tutorial explicitly, so that adding an entry does not shift the values
 * of the others.
 */
namespace Vantor.Client.Tutorial;

/// <summary>The main stages, which block play, and from 1000 the one-off guides.</summary>
public enum EnGuideStage
{
    none = 0,
    stage_train = 1,
    stage_build = 2,
    stage_money = 3,
    stage_transfer = 4,
    stage_formation = 5,
    stage_challenge = 6,
    stage_battle = 7,
    stage_friendMatch = 8,
    stage_fans = 9,
    stage_openSystem = 10,
    stage_nood = 11,
    stage_task = 12,
    /// <summary>
    /// Divides the ranges: the main stages run from 1 to 12 below it, the one-off guides from 1000
    /// to 1011 above.
    /// </summary>
    guide_over = 999,
    guide_trigger_league = 1000,
    guide_trigger_BusinessActivity = 1001,
    guide_trigger_sponsor = 1002,
    guide_trigger_warmUp = 1003,
    guide_trigger_smallGame = 1004,
    guide_trigger_jingbiao = 1005,
    guide_trigger_grandPrix = 1006,
    guide_trigger_veiwTeamList = 1007,
    guide_trigger_challenge = 1008,
    guide_trigger_homeSetup = 1009,
    guide_trigger_formation = 1010,
    guide_trigger_ZMDGiftBox = 1011,
    guide_none = 99999,
}
