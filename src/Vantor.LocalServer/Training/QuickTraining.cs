/*
 * Spends condition of the footballers on the training field for training score, and gives the club
 * training experience. Train picks the trainees, and Practice.Earn turns each one's score into
 * attribute points. Raise then adds the experience and moves the club up its levels. Row looks a
 * level up in the table, both for the score bonus and for the cost of the next level.
 */
using Kind = Conf.BuildingBaseId;

namespace Vantor.LocalServer.Training;

/// <summary>The assistant coach's quick training of the footballers on the training field.</summary>
public static class QuickTraining
{
    static int EnergyCost => Tables.Setting(Tables.All.BuildingMisc, "quickTrainingEnergy", 10);
    static int ScoreGain => Tables.Setting(Tables.All.BuildingMisc, "quickTrainingScore", 120);
    static int ExpGain => Tables.Setting(Tables.All.BuildingMisc, "quickTrainingExp", 40);

    [Handles(Proto.Types.CoachQuickTrainingReq)]
    static Proto.CoachQuickTrainingResponse Train(Call call)
    {
        call.Require(!Matches.IsPlaying(call), TrainingCodes.InMatch);
        call.Require(call.Now >= call.State<Timetable>().YogaEnd, TrainingCodes.DuringYoga);
        var roster = call.State<Roster>();
        // Ids that match no footballer on the roster give null, which OfType drops. Condition must
        // lie above the threshold, not at it.
        var trainees = call.State<Estate>()
            .Of(Kind.Train)
            .Occupants.Select(id => roster.Players.Find(player => player.Id == id))
            .OfType<Proto.Player>()
            .Where(player => player.Condition > Placements.RestThreshold)
            .ToList();
        call.Require(trainees.Count > 0, TrainingCodes.NobodyFit);

        var levels = call.State<Profile>().User.TrainingLevelInfo;
        var bonus = Row(levels.Level)?.Bonus ?? 0;
        // Whole-number percentage: 120 with a bonus of 15 gives 120 * 115 / 100 = 138.
        var score = (uint)(ScoreGain * (100 + bonus) / 100);
        var reply = new Proto.CoachQuickTrainingResponse();
        foreach (var player in trainees)
        {
            // Condition is unsigned, so the subtraction runs on int: 6 - 10 stops at 0 instead of
            // wrapping round.
            player.Condition = (uint)Math.Max(0, (int)player.Condition - EnergyCost);
            reply.Record.Add(
                new Proto.QuickTrainingShow
                {
                    AttrChange = Practice.Earn(call, player, score),
                    ScoreChangeList = { score },
                }
            );
        }
        Raise(levels, ExpGain);
        TaskProgress.Add(call, Conf.TaskType.QuickTraining);
        reply.TrainingLevelInfo = levels;
        return reply;
    }

    /// <summary>Adds experience and climbs the levels that it pays for, carrying the rest; the top level keeps none.</summary>
    public static void Raise(Proto.TrainingLevelInfo levels, long exp)
    {
        levels.Exp += exp;
        // The cost stands in the row of the level being reached. With costs of 100 and then 150,
        // 270 experience climbs two levels and leaves 20.
        while (Row(levels.Level + 1) is { } next && levels.Exp >= next.Exp)
        {
            levels.Exp -= next.Exp;
            levels.Level++;
        }
        if (Row(levels.Level + 1) is null)
            levels.Exp = 0;
    }

    static Conf.TrainingLevelDefine? Row(uint level) =>
        Tables.All.TrainingLevel.FirstOrDefault(row => row.Level == level);
}
