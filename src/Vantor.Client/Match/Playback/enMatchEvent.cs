/*
 * Names the moments that a playback passes to ShowEvent; the replay passes referee_goal for its
 * celebration and match_end when it ends. Values count up from zero in order of declaration, so a
 * member inserted midway renumbers those after it.
 */
namespace Vantor.Client.Match;

/// <summary>What the event panels can announce.</summary>
public enum enMatchEvent
{
    dribble,
    referee_change,
    referee_goal,
    referee_foul,
    referee_foul_freekick,
    referee_foul_penalty,
    referee_yellowCard,
    referee_yellowCard_freekick,
    referee_yellowCard_penalty,
    referee_redCard,
    referee_redCard_freekick,
    referee_redCard_penalty,
    referee_yellow2red,
    referee_yellow2red_freekick,
    referee_yellow2red_penalty,
    referee_yellowCard_jiashuai,
    coach_wounder,
    match_begin,
    match_end,
    match_haltTime,
    match_corner,
    match_sideline,
    match_gatekick,
    match_injury,
    match_ExtraTime,
    match_ExtraTimeSecondHalf,
    match_PenaltyShootout,
    match_PenaltyShootout_step,
}
