/*
 * Works out progress for goals that can be read from the club's present state, while null leaves a
 * task to the deeds that TaskProgress.Add counts. Progress first handles stages and buildings,
 * whose Value names a particular one, and then asks Figure for a plain number to set against the
 * row's condition.
 */
using static Conf.TaskType;
using Kind = Proto.Task.Types.Type;

namespace Vantor.LocalServer.LiveOps;

/// <summary>The goals that are a state of the club, so that one met before its task came up counts too.</summary>
static class TaskMeasures
{
    /// <summary>Null for a task that counts deeds.</summary>
    public static uint? Progress(Call call, TaskRow row)
    {
        var (count, value) = (row.Cond.Count, row.Cond.Value);
        var isLasting = row.Kind is Kind.Main or Kind.Achievement;
        switch (row.Goal)
        {
            // The stages won are taken as the first rows of the table, so the goal is met when the
            // named stage is among them. With no stage named, the case falls through to null and
            // deeds count.
            case MainInstance when value != 0:
                var won = Tables.All.Instance.Take(call.State<ChallengeState>().StoryStagesWon);
                return won.Any(stage => stage.Id == value) ? count : 0;
            case ConstructBuilding when isLasting:
                return LevelOf(call, (Conf.BuildingBaseId)value) > 0 ? count : 0;
            case UpgradeBuilding when row.Kind == Kind.Main:
                return Upgrades(call, (Conf.BuildingBaseId)value, count);
            case UpgradeStadium when isLasting:
                return Upgrades(call, Conf.BuildingBaseId.Stadium, count);
        }
        if (Figure(call, row.Goal) is not { } figure)
            return null;
        // Without a Value the figure itself is the progress, capped at the goal: 3 of 5 gives 3.
        // With a Value it is a threshold, so 12 against 10 gives the full count and 9 gives 0.
        return value == 0 ? (uint)Math.Min(figure, count)
            : figure >= value ? count
            : 0;
    }

    static long? Figure(Call call, Conf.TaskType goal) =>
        goal switch
        {
            TotalFans => Holdings.Count(call, ItemIds.Fans),
            FameLevel => Tables
                .All.FameLevel.LastOrDefault(row => row.Fame <= Holdings.Count(call, ItemIds.Fame))
                ?.FameLevel
                ?? 0,
            FootballerScore => call.State<Roster>().Players.Max(player => player.Score),
            RequiredFootballerCount => call.State<Roster>().Players.Count,
            TrainingLevel1 => call.State<Profile>().User.TrainingLevelInfo.Level,
            LeagueLevel => call.State<Profile>().User.Level,
            BattlePassLevel => call.Seasonal<PassState>().Level,
            OwnStadiums => call.State<Profile>().Club.Stadiums.Count,
            _ => null,
        };

    /// <summary>
    /// Level 1 counts as no upgrade, so level 4 gives 3, capped at count. Raising level 0 to 1
    /// first keeps the unsigned subtraction from wrapping round.
    /// </summary>
    static uint Upgrades(Call call, Conf.BuildingBaseId kind, uint count) =>
        Math.Min(count, Math.Max(1, LevelOf(call, kind)) - 1);

    static uint LevelOf(Call call, Conf.BuildingBaseId kind) => call.State<Estate>().Of(kind).Level;
}
